/*
 * Draws one untextured quad whose upper two vertices carry one colour and lower two the other,
 * leaving the shading between to vertex interpolation; both colour setters mark the vertices dirty
 * so that OnPopulateMesh runs again.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Core;

/// <summary>
/// A flat rectangle shaded from <see cref="TopColor"/> to <see cref="BottomColor"/> (skies, and fades over the edge of a picture).
/// </summary>
public sealed class VerticalGradient : Graphic
{
    private Color topColor = Color.White;
    private Color bottomColor = Color.White;

    public Color TopColor
    {
        get => topColor;
        set
        {
            topColor = value;
            SetVerticesDirty();
        }
    }

    public Color BottomColor
    {
        get => bottomColor;
        set
        {
            bottomColor = value;
            SetVerticesDirty();
        }
    }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        var r = RectTransform.Rect;
        // The inherited Color multiplies both ends, so tinting the graphic as a whole keeps its
        // gradient.
        var top = topColor * Color;
        var bottom = bottomColor * Color;
        // Corners run clockwise from the top left: YMax is the upper edge, while the second
        // texture coordinate is 0 there and 1 at YMin.
        mesh.AddQuad(
            new UIVertex(new Vector3(r.XMin, r.YMax, 0), top, Vector2.Zero),
            new UIVertex(new Vector3(r.XMax, r.YMax, 0), top, new Vector2(1, 0)),
            new UIVertex(new Vector3(r.XMax, r.YMin, 0), bottom, Vector2.One),
            new UIVertex(new Vector3(r.XMin, r.YMin, 0), bottom, new Vector2(0, 1)),
            UIQuadInfo.ForTexture(null));
    }
}
