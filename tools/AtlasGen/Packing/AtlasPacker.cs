/*
 * Places sprites on pages and then paints the pages. Pack sorts the sprites, asks one
 * MaxRectsPacker per page for room and opens a new page when none has any; Compose then draws each
 * page cropped to its content. Positions in the result point at the sprite itself, past the
 * gutter. An empty list gives no sprites and no pages.
 */
using SkiaSharp;

namespace AtlasGen.Packing;

/// <summary>
/// Packs sprites into as many pages as needed (at most MaxPageSize square each). Each sprite gets a
/// padding gutter whose inner pixel repeats the sprite's edge, so filtered or nine-sliced draws do not
/// pick up a neighbour.
/// </summary>
public static class AtlasPacker
{
    public const int MaxPageSize = 2048;
    /// <summary>
    /// Counted on each side of a sprite. The inner pixel gets the repeated edge and the outer one
    /// stays transparent, so two neighbours are at least 4 pixels apart.
    /// </summary>
    private const int Gutter = 2;

    public static (List<PackedSprite> Sprites, List<SKBitmap> Pages) Pack(IReadOnlyList<Sprite> sprites)
    {
        var dup = sprites.GroupBy(s => s.Name).FirstOrDefault(g => g.Count() > 1);
        if (dup != null) throw new InvalidOperationException($"Sprite name used twice: {dup.Key}");
        // Tall sprites go first, which leaves the small ones to fill the gaps. As names are
        // unique, the last key settles ties, and the layout does not depend on the input order.
        var order = sprites
            .OrderByDescending(s => s.Image.Height)
            .ThenByDescending(s => s.Image.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        var packers = new List<MaxRectsPacker>();
        var placed = new List<PackedSprite>();
        foreach (var sprite in order)
        {
            var w = sprite.Image.Width + Gutter * 2;
            var h = sprite.Image.Height + Gutter * 2;
            // With the gutters, the longest side a sprite may have is 2044.
            if (w > MaxPageSize || h > MaxPageSize)
                throw new InvalidOperationException($"Sprite {sprite.Name} is larger than a page");
            SKPointI? spot = null;
            var page = 0;
            // The loop steps page once more after a hit, so page ends one above the index: a hit
            // on page 0 leaves 1. The new-page branch sets it the same way, and the page - 1 below
            // corrects both.
            for (; page < packers.Count && spot == null; page++)
                spot = packers[page].Insert(w, h);
            if (spot == null)
            {
                packers.Add(new MaxRectsPacker(MaxPageSize, MaxPageSize));
                page = packers.Count;
                // This cannot fail, since the size check above ensures the box fits an empty page.
                spot = packers[^1].Insert(w, h);
            }
            placed.Add(new PackedSprite(sprite, page - 1, spot!.Value.X + Gutter, spot.Value.Y + Gutter));
        }
        var pages = new List<SKBitmap>();
        // A page is only opened for a sprite that then goes on it, so Compose never gets an empty
        // list, on which Max would throw.
        for (var p = 0; p < packers.Count; p++)
            pages.Add(Compose(placed.Where(s => s.Page == p).ToList()));
        placed.Sort((a, b) => string.CompareOrdinal(a.Sprite.Name, b.Sprite.Name));
        return (placed, pages);
    }

    private static SKBitmap Compose(List<PackedSprite> sprites)
    {
        var width = RoundUp(sprites.Max(s => s.X + s.Sprite.Image.Width) + Gutter);
        var height = RoundUp(sprites.Max(s => s.Y + s.Sprite.Image.Height) + Gutter);
        var page = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(page);
        canvas.Clear(SKColors.Transparent);
        // Src replaces the pixels instead of blending, so partly transparent sprites keep their
        // exact alpha.
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        foreach (var s in sprites)
        {
            using var image = SKImage.FromBitmap(s.Sprite.Image);
            int w = image.Width, h = image.Height, x = s.X, y = s.Y;
            canvas.DrawImage(image, x, y, SKSamplingOptions.Default, paint);
            // One-pixel edge repeat into the gutter.
            Copy(canvas, image, new SKRect(0, 0, w, 1), new SKRect(x, y - 1, x + w, y), paint);
            Copy(canvas, image, new SKRect(0, h - 1, w, h), new SKRect(x, y + h, x + w, y + h + 1), paint);
            Copy(canvas, image, new SKRect(0, 0, 1, h), new SKRect(x - 1, y, x, y + h), paint);
            Copy(canvas, image, new SKRect(w - 1, 0, w, h), new SKRect(x + w, y, x + w + 1, y + h), paint);
            // The corner pixels are in none of the four strips above, so they are copied one by
            // one.
            Copy(canvas, image, new SKRect(0, 0, 1, 1), new SKRect(x - 1, y - 1, x, y), paint);
            Copy(canvas, image, new SKRect(w - 1, 0, w, 1), new SKRect(x + w, y - 1, x + w + 1, y), paint);
            Copy(canvas, image, new SKRect(0, h - 1, 1, h), new SKRect(x - 1, y + h, x, y + h + 1), paint);
            Copy(canvas, image, new SKRect(w - 1, h - 1, w, h), new SKRect(x + w, y + h, x + w + 1, y + h + 1), paint);
        }
        canvas.Flush();
        return page;
    }

    private static void Copy(SKCanvas canvas, SKImage image, SKRect src, SKRect dst, SKPaint paint) =>
        canvas.DrawImage(image, src, dst, SKSamplingOptions.Default, paint);

    /// <summary>
    /// Rounds up to a multiple of 4: 1021 becomes 1024, and 1024 stays.
    /// </summary>
    private static int RoundUp(int v) => Math.Min(MaxPageSize, (v + 3) / 4 * 4);
}
