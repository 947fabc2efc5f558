using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws the canvases: first the layouts that changed are rebuilt, then each canvas in sorting order,
/// its objects depth first in sibling order (so later siblings draw on top), faded by canvas groups and
/// clipped by rectangle masks.
/// </summary>
public sealed class UIDrawPass : IDrawPass
{
    private readonly UISystem system;
    private IRenderer2D? renderer;
    private float canvasHeight;

    internal UIDrawPass(UISystem system)
    {
        this.system = system;
    }

    public int Order => UISystem.DrawOrder;

    /// <summary>Graphics drawn in the last frame (for figures and tests).</summary>
    public int GraphicsDrawn { get; private set; }

    public void Draw(IRenderer2D target)
    {
        LayoutRebuilder.RebuildDirty();
        renderer = target;
        canvasHeight = Canvas.ReferenceSize.Y;
        GraphicsDrawn = 0;
        var canvases = system.SortedCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var root = canvas.Transform;
            var parentWorld = root.Parent?.LocalToWorld ?? Matrix4x4.Identity;
            var alpha = CanvasGroup.InheritedAlpha(root.Parent);
            DrawNode(root, parentWorld, alpha, canvas);
        }

        renderer = null;
    }

    /// <summary>The map from a world matrix of UI space (y up) to the canvas the renderer draws on (y down).</summary>
    internal static Matrix3x2 ToCanvas(in Matrix4x4 world, float canvasHeight)
    {
        var m = UIMatrix.Project(world);
        return m * new Matrix3x2(1, 0, 0, -1, 0, canvasHeight);
    }

    private void DrawNode(Transform t, in Matrix4x4 parentWorld, float alpha, Canvas drawing)
    {
        if (t is not RectTransform || !t.GameObject.ActiveInHierarchy)
        {
            return;
        }

        var world = t.LocalMatrix * parentWorld;
        RectMask? mask = null;
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas c when c != drawing && c.OverrideSorting && c.IsActiveAndEnabled:
                    return;
                case CanvasGroup g when g.IsActiveAndEnabled:
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    break;
                case RectMask m when m.IsActiveAndEnabled:
                    mask = m;
                    break;
            }
        }

        if (alpha <= 0f)
        {
            return;
        }

        var toCanvas = ToCanvas(world, canvasHeight);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled)
            {
                g.Draw(renderer!, toCanvas, alpha);
                GraphicsDrawn++;
            }
        }

        if (t.ChildCount == 0)
        {
            return;
        }

        if (mask is not null)
        {
            renderer!.PushClip(CanvasBounds((RectTransform)t, toCanvas));
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            DrawNode(t.Children[i], world, alpha, drawing);
        }

        if (mask is not null)
        {
            renderer!.PopClip();
        }
    }

    private static RectF CanvasBounds(RectTransform rt, in Matrix3x2 toCanvas)
    {
        var (min, max) = UIMatrix.Bounds(rt.Rect, toCanvas);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
