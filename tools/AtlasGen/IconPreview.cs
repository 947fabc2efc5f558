/*
 * Renders the requested icons in a grid, ten to a row, and saves it as one PNG, using the same
 * icon and glyph drawing as the real sprites.
 */
using AtlasGen.Art;
using SkiaSharp;

namespace AtlasGen;

/// <summary>Draws candidate icons side by side (--preview-icons a,b,c) to choose art before wiring it in.</summary>
public static class IconPreview
{
    public static void Write(IconLibrary icons, string[] ids, string file)
    {
        const int cell = 112;
        // Adding 9 before dividing rounds the rows up: 23 icons give 10 columns and 3 rows, 1120 x
        // 336 pixels.
        var sprite = SpriteCanvas.Draw("preview", cell * Math.Min(ids.Length, 10), cell * ((ids.Length + 9) / 10), c =>
        {
            c.Clear(new SKColor(70, 80, 100));
            for (var i = 0; i < ids.Length; i++)
            {
                var x = i % 10 * cell;
                var y = i / 10 * cell;
                GlyphPainter.Draw(c, icons.Get(ids[i]), new SKRect(x + 8, y + 8, x + cell - 8, y + cell - 8), GlyphStyle.White(SKColors.Black, 3));
            }
        });
        using var image = SKImage.FromBitmap(sprite.Image);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
        sprite.Image.Dispose();
    }
}
