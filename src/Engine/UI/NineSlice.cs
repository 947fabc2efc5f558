/*
 * Cuts the rectangle and the sprite's texture area into matching 3 by 3 grids and adds a quad for
 * each cell that has area. Build gets the drawn border sizes from Fit, one axis at a time. The
 * middle cell also needs fillCenter.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Nine quads for a sliced sprite: the border keeps its pixel size (shrunk when the rectangle is smaller).</summary>
internal static class NineSlice
{
    public static void Build(UIMesh mesh, UIRect rect, Sprite sprite, Color color, bool fillCenter)
    {
        var b = sprite.Border;
        var (left, right) = Fit(b.Left, b.Right, rect.Width);
        var (bottom, top) = Fit(b.Bottom, b.Top, rect.Height);
        Span<float> xs = [rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax];
        // Listed top first although y points up, so that row 0 pairs with the top of the sprite in
        // vs.
        Span<float> ys = [rect.YMax, rect.YMax - top, rect.YMin + bottom, rect.YMin];

        var tw = (float)Math.Max(1, sprite.Texture.Width);
        var th = (float)Math.Max(1, sprite.Texture.Height);
        var r = sprite.Rect;
        // Takes the unshrunk borders, so a shrunk corner squeezes its piece of texture instead of
        // cropping it.
        Span<float> us = [r.X / tw, (r.X + b.Left) / tw, (r.Right - b.Right) / tw, r.Right / tw];
        Span<float> vs = [r.Y / th, (r.Y + b.Top) / th, (r.Bottom - b.Bottom) / th, r.Bottom / th];

        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter)
                {
                    continue;
                }

                // A zero border, or borders that use up the length, leave cells without area.
                if (xs[col + 1] - xs[col] <= 0 || ys[row] - ys[row + 1] <= 0)
                {
                    continue;
                }

                var cell = new UIRect(xs[col], ys[row + 1], xs[col + 1] - xs[col], ys[row] - ys[row + 1]);
                mesh.AddRect(cell, new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1]), color, sprite.Texture);
            }
        }
    }

    private static (float A, float B) Fit(float a, float b, float length)
    {
        var sum = a + b;
        if (sum <= length || sum <= 0)
        {
            return (a, b);
        }

        // Borders 30 and 10 in a length of 20 give k = 0.5, so 15 and 5, with no middle left.
        var k = length / sum;
        return (a * k, b * k);
    }
}
