using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The UI of the current engine: its canvases, its draw pass and its pointer event system. It installs
/// itself into the engine's frame (events in the input phase, drawing as a draw pass) the first time a
/// canvas or the event system is used, and starts anew when the runtime is reset.
/// </summary>
public sealed class UISystem
{
    /// <summary>UI draws after the world views (draw passes of lower order).</summary>
    public const int DrawOrder = 5000;

    private static UISystem? current;
    private static EngineLoop? currentLoop;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sorted = new();

    static UISystem()
    {
        Runtime.Resetting += () =>
        {
            current = null;
            currentLoop = null;
            LayoutRebuilder.Reset();
        };
    }

    private UISystem(EngineLoop loop)
    {
        Events = new UIEventSystem(this);
        DrawPass = new UIDrawPass(this);
        Raycaster = new UIRaycaster(this);
        loop.AddSystem(FramePhase.Input, Events);
        loop.AddDrawPass(DrawPass);
    }

    public static UISystem Current
    {
        get
        {
            var loop = Runtime.Current;
            if (current is null || currentLoop != loop)
            {
                currentLoop = loop;
                current = new UISystem(loop);
            }

            return current;
        }
    }

    public UIEventSystem Events { get; }

    public UIDrawPass DrawPass { get; }

    internal UIRaycaster Raycaster { get; }

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Every UI object with a hit-test graphic under <paramref name="uiPoint"/>, topmost first.</summary>
    public List<UIRaycastHit> RaycastAll(Vector2 uiPoint)
    {
        var hits = new List<UIRaycastHit>();
        Raycaster.RaycastAll(uiPoint, hits);
        return hits;
    }

    /// <summary>The canvases drawn on their own, in drawing order (bottom first).</summary>
    public IReadOnlyList<Canvas> SortedCanvases()
    {
        sorted.Clear();
        foreach (var c in canvases)
        {
            if (c.IsActiveAndEnabled && c.IsSortingRoot)
            {
                sorted.Add(c);
            }
        }

        sorted.Sort(static (a, b) =>
        {
            var byLayer = a.SortingLayerIndex.CompareTo(b.SortingLayerIndex);
            if (byLayer != 0)
            {
                return byLayer;
            }

            var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
            return byOrder != 0 ? byOrder : a.Serial.CompareTo(b.Serial);
        });
        return sorted;
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
    }
}
