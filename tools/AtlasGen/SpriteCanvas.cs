using SkiaSharp;

namespace AtlasGen;

/// <summary>Makes a transparent bitmap, lets a painter draw into it and wraps it as a sprite.</summary>
public static class SpriteCanvas
{
    public static Sprite Draw(string name, int width, int height, Action<SKCanvas> paint, int[]? border = null)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
            canvas.Flush();
        }
        return new Sprite(name, bitmap, border);
    }
}
