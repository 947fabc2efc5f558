using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners kept, edges and centre stretched.</summary>
    Sliced,

    /// <summary>A part of the sprite shown by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>
/// A sprite (or, without one, a flat colour) over the rectangle: simple, nine-sliced or filled. One sprite
/// pixel is one canvas unit. Fill origins: horizontal 0 = left, 1 = right; vertical 0 = bottom, 1 = top;
/// radial 0 = bottom, 1 = right, 2 = top, 3 = left.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    private Sprite? sprite;
    private ImageType type;
    private FillMethod fillMethod = FillMethod.Radial360;
    private float fillAmount = 1f;
    private int fillOrigin;
    private bool fillClockwise = true;
    private bool fillCenter = true;
    private bool preserveAspect;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (SetMeshField(ref sprite, value))
            {
                SetLayoutDirty();
            }
        }
    }

    public ImageType Type
    {
        get => type;
        set => SetMeshField(ref type, value);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => SetMeshField(ref fillMethod, value);
    }

    public float FillAmount
    {
        get => fillAmount;
        set => SetMeshField(ref fillAmount, Math.Clamp(value, 0f, 1f));
    }

    public int FillOrigin
    {
        get => fillOrigin;
        set => SetMeshField(ref fillOrigin, value);
    }

    public bool FillClockwise
    {
        get => fillClockwise;
        set => SetMeshField(ref fillClockwise, value);
    }

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter
    {
        get => fillCenter;
        set => SetMeshField(ref fillCenter, value);
    }

    /// <summary>A simple image keeps the sprite's aspect inside its rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => SetMeshField(ref preserveAspect, value);
    }

    public float MinWidth => 0;

    public float PreferredWidth => sprite?.Rect.Width ?? 0;

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    public float PreferredHeight => sprite?.Rect.Height ?? 0;

    public float FlexibleHeight => -1;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null)
        {
            RectTransform.SetSize(new Vector2(sprite.Rect.Width, sprite.Rect.Height));
        }
    }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        var rect = RectTransform.Rect;
        var (uvMin, uvMax) = sprite?.UV ?? (Vector2.Zero, Vector2.One);
        var texture = sprite?.Texture;
        switch (type)
        {
            case ImageType.Sliced when sprite is not null && sprite.HasBorder:
                NineSlice.Build(mesh, rect, sprite, Color, fillCenter);
                break;
            case ImageType.Filled:
                ImageFill.Build(mesh, rect, uvMin, uvMax, Color, texture, fillMethod, fillOrigin, fillAmount, fillClockwise);
                break;
            default:
                if (preserveAspect && sprite is not null && sprite.Rect.Height > 0 && rect.Height > 0)
                {
                    rect = FitAspect(rect, sprite.Rect.Width / sprite.Rect.Height);
                }

                mesh.AddRect(rect, uvMin, uvMax, Color, texture);
                break;
        }
    }

    private static UIRect FitAspect(UIRect rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new UIRect(rect.X + ((rect.Width - w) / 2f), rect.Y, w, rect.Height);
        }

        var h = rect.Width / aspect;
        return new UIRect(rect.X, rect.Y + ((rect.Height - h) / 2f), rect.Width, h);
    }
}
