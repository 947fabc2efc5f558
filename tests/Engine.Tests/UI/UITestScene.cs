using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless engine with one canvas and helpers to place UI objects and move the pointer.</summary>
internal sealed class UITestScene
{
    public UITestScene()
    {
        Host = new HeadlessHost();
        Canvas = UIObjects.CreateCanvas("Canvas");
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public UISystem UI => UISystem.Current;

    /// <summary>An image centred at <paramref name="center"/> (UI space, y up) of <paramref name="size"/>.</summary>
    public Image Image(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var rt = UIObjects.Create(name, parent ?? Canvas.Transform).Rect();
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        if (parent is not null)
        {
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        }

        rt.AnchoredPosition = center;
        rt.SizeDelta = size;
        return rt.GameObject.AddComponent<Image>();
    }

    public List<string> HitNames(Vector2 uiPoint) => UI.RaycastAll(uiPoint).Select(h => h.GameObject.Name).ToList();

    /// <summary>Puts the pointer at a UI-space point for the next frame and runs it.</summary>
    public void Pointer(Vector2 uiPoint, bool down)
    {
        Engine.Input.Pointer.Set(UIEventSystem.UIToCanvas(uiPoint), down);
        Host.Step();
    }
}
