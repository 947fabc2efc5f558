using System.Numerics;

namespace Engine.UI;

/// <summary>A UI object under the pointer: the graphic hit and its object.</summary>
public readonly record struct UIRaycastHit(GameObject GameObject, Graphic Graphic, int Depth);

/// <summary>
/// Finds the graphics under a point of UI space, in the reverse of drawing order (topmost first): active
/// and enabled graphics whose hit flag is set, inside every rectangle mask above them, below no canvas
/// group that stops hits. Transparent graphics are hit too (a clear full-screen image blocks input).
/// </summary>
internal sealed class UIRaycaster(UISystem system)
{
    private readonly List<RectTransform> masks = new();

    public void RaycastAll(Vector2 point, List<UIRaycastHit> hits)
    {
        LayoutRebuilder.RebuildDirty();
        hits.Clear();
        var depth = 0;
        var canvases = system.SortedCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!CanvasGroup.AllowsRaycasts(canvas.Transform.Parent))
            {
                continue;
            }

            masks.Clear();
            Visit(canvas.Transform, point, canvas, hits, ref depth);
        }

        hits.Reverse();
    }

    private void Visit(Transform t, Vector2 point, Canvas drawing, List<UIRaycastHit> hits, ref int depth)
    {
        if (t is not RectTransform rt || !t.GameObject.ActiveInHierarchy)
        {
            return;
        }

        var isMask = false;
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas c when c != drawing && c.OverrideSorting && c.IsActiveAndEnabled:
                    return;
                case CanvasGroup g when g.IsActiveAndEnabled && !g.BlocksRaycasts:
                    return;
                case RectMask m when m.IsActiveAndEnabled:
                    isMask = true;
                    break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled && g.RaycastTarget && InsideMasks(point)
                && rt.UIPointToLocal(point, out var local) && g.IsRaycastHit(local))
            {
                hits.Add(new UIRaycastHit(t.GameObject, g, depth));
            }
        }

        depth++;
        if (isMask)
        {
            masks.Add(rt);
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            Visit(t.Children[i], point, drawing, hits, ref depth);
        }

        if (isMask)
        {
            masks.RemoveAt(masks.Count - 1);
        }
    }

    private bool InsideMasks(Vector2 point)
    {
        foreach (var m in masks)
        {
            if (!m.ContainsUIPoint(point))
            {
                return false;
            }
        }

        return true;
    }
}
