namespace Engine.Rendering;

/// <summary>
/// A named rectangle of a texture (x, y from the texture's top-left, in pixels), with an optional
/// nine-slice border (left, top, right, bottom) in pixels.
/// </summary>
public sealed class Sprite(string name, Texture texture, RectF rect, Border border = default)
{
    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    public RectF Rect { get; } = rect;

    public Border Border { get; } = border;

    public bool HasBorder => Border.Left > 0 || Border.Top > 0 || Border.Right > 0 || Border.Bottom > 0;

    public override string ToString() => Name;
}

/// <summary>Nine-slice border widths in pixels.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);
