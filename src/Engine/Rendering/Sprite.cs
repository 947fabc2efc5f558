using System.Numerics;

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

    /// <summary>
    /// The sprite's corners as fractions of its texture (top-left, bottom-right); the whole texture when its size is unknown.
    /// </summary>
    public (Vector2 Min, Vector2 Max) UV
    {
        get
        {
            if (Texture.Width <= 0 || Texture.Height <= 0)
            {
                return (Vector2.Zero, Vector2.One);
            }

            var w = (float)Texture.Width;
            var h = (float)Texture.Height;
            return (new Vector2(Rect.X / w, Rect.Y / h), new Vector2(Rect.Right / w, Rect.Bottom / h));
        }
    }

    public bool HasBorder => Border.Left > 0 || Border.Top > 0 || Border.Right > 0 || Border.Bottom > 0;

    public override string ToString() => Name;
}

/// <summary>Nine-slice border widths in pixels.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);
