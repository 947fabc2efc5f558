using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree drawn on the reference layout. A canvas at the top of its hierarchy covers the
/// whole reference layout (its rectangle is sized to it, its pivot in the middle, so that UI space is the
/// canvas in canvas units with y up and the origin at the lower-left). Canvases draw ordered by sorting
/// layer, then sorting order, then creation; a canvas inside another draws as part of it unless it
/// overrides the sorting.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static int nextSerial;
    private string sortingLayerName = SortingLayers.Default;

    /// <summary>The reference layout every canvas is laid out on; the game sets its own at start-up.</summary>
    public static Vector2 ReferenceSize { get; set; } = new(1280, 720);

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            if (SortingLayers.IndexOf(value) < 0)
            {
                EngineLog.Warning($"Sorting layer '{value}' is not defined; canvas '{GameObject.Name}' sorts as Default.");
            }

            sortingLayerName = value ?? SortingLayers.Default;
        }
    }

    public int SortingOrder { get; set; }

    /// <summary>A canvas inside another sorts on its own when this is set.</summary>
    public bool OverrideSorting { get; set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>True when this canvas is drawn on its own (top of its tree, or overriding the sorting).</summary>
    public bool IsSortingRoot => OverrideSorting || ParentCanvas is null;

    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null)
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>The canvas at the top of this one's tree.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = ParentCanvas; c is not null; c = c.ParentCanvas)
            {
                root = c;
            }

            return root;
        }
    }

    internal int Serial { get; private set; }

    internal int SortingLayerIndex => Math.Max(0, SortingLayers.IndexOf(sortingLayerName));

    protected override void OnCreate()
    {
        Serial = nextSerial++;
        if (Transform is RectTransform rt)
        {
            rt.SetRootSize(ReferenceSize);
            if (Transform.Parent is null)
            {
                rt.Pivot = new Vector2(0.5f, 0.5f);
                rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
                rt.AnchoredPosition = ReferenceSize / 2f;
            }
        }
        else
        {
            EngineLog.Error($"Canvas on '{GameObject.Name}' needs a UI object (made with UIObjects.Create).");
        }
    }

    protected override void OnEnable() => UISystem.Current.Register(this);

    protected override void OnDisable() => UISystem.Current.Unregister(this);

    protected override void OnDestroy() => UISystem.Current.Unregister(this);
}
