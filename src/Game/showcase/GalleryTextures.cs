/*
 * Computes small pictures pixel by pixel and hands them to the texture factory, as two sprites and
 * a plain texture. Each public method fills a byte array of four channels per pixel through Put
 * and then creates the texture from it. The panel and the disc smooth their edges by turning the
 * distance to the outline into alpha; for the panel that distance comes from RoundedDistance.
 */
using Engine.Rendering;

/// <summary>Pictures the gallery draws with, made in code so that it needs no art files.</summary>
public static class GalleryTextures
{
    /// <summary>A rounded panel with a light rim, 48 × 48, sliced 16 px from each edge.</summary>
    public static Sprite Panel(Color fill, Color rim)
    {
        const int size = 48;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = RoundedDistance(x + 0.5f, y + 0.5f, size, size, 12);
                // d is negative inside the outline. Coverage is 1 at half a pixel inside, 0.5 on
                // the edge and 0 at half a pixel outside, which smooths the curve.
                var inside = Math.Clamp(0.5f - d, 0f, 1f);
                // The rim is strongest 2.5 pixels inside the edge and fades out at 1 and 4 pixels
                // inside.
                var rimAmount = Math.Clamp(1f - Math.Abs(d + 2.5f) / 1.5f, 0f, 1f);
                var c = Color.Lerp(fill, rim, rimAmount);
                Put(pixels, size, x, y, c with { A = c.A * inside });
            }
        }

        var texture = Textures.Factory.CreateFromPixels("gallery_panel", size, size, pixels);
        // The 16 pixel border is wider than the corner radius of 12, so the rounded corners stay
        // out of the stretched parts.
        return new Sprite("gallery_panel", texture, new RectF(0, 0, size, size), new Border(16, 16, 16, 16));
    }

    /// <summary>A disc with a soft highlight, 96 × 96.</summary>
    public static Sprite Disc(Color color)
    {
        const int size = 96;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - (size / 2f)) / (size / 2f);
                var dy = (y + 0.5f - (size / 2f)) / (size / 2f);
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                // (1 - r) * 48 is the distance to the edge in pixels, so alpha falls from 1 to 0
                // over the last one.
                var alpha = Math.Clamp((1f - r) * size / 2f, 0f, 1f);
                var light = Math.Clamp(1f - MathF.Sqrt(((dx + 0.35f) * (dx + 0.35f)) + ((dy + 0.35f) * (dy + 0.35f))), 0f, 1f);
                var c = Color.Lerp(color, Color.White, light * 0.6f);
                Put(pixels, size, x, y, c with { A = alpha });
            }
        }

        var texture = Textures.Factory.CreateFromPixels("gallery_disc", size, size, pixels);
        return new Sprite("gallery_disc", texture, new RectF(0, 0, size, size));
    }

    /// <summary>A colourful test card: a hue gradient with a checker over it, 128 × 128.</summary>
    public static Texture Card()
    {
        const int size = 128;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var hue = x / (float)size;
                var c = Hue(hue);
                c = Color.Lerp(c, Color.Black, y / (float)size * 0.6f);
                if (((x / 16) + (y / 16)) % 2 == 0)
                {
                    c = Color.Lerp(c, Color.White, 0.25f);
                }

                Put(pixels, size, x, y, c);
            }
        }

        return Textures.Factory.CreateFromPixels("gallery_card", size, size, pixels);
    }

    /// <summary>
    /// Each channel is a clamped ramp over h from 0 to 1: 0 gives red, 1/3 green and 2/3 blue.
    /// </summary>
    private static Color Hue(float h)
    {
        var r = Math.Clamp(Math.Abs((h * 6f) - 3f) - 1f, 0f, 1f);
        var g = Math.Clamp(2f - Math.Abs((h * 6f) - 2f), 0f, 1f);
        var b = Math.Clamp(2f - Math.Abs((h * 6f) - 4f), 0f, 1f);
        return new Color(r, g, b);
    }

    /// <summary>
    /// Signed distance to a rounded rectangle, negative inside. With 48 by 48 and radius 12, the
    /// centre gives -24 and the middle of a side 0.
    /// </summary>
    private static float RoundedDistance(float x, float y, float w, float h, float radius)
    {
        var qx = Math.Abs(x - (w / 2f)) - ((w / 2f) - radius);
        var qy = Math.Abs(y - (h / 2f)) - ((h / 2f) - radius);
        var outside = MathF.Sqrt((Math.Max(qx, 0) * Math.Max(qx, 0)) + (Math.Max(qy, 0) * Math.Max(qy, 0)));
        return outside + Math.Min(Math.Max(qx, qy), 0) - radius;
    }

    private static void Put(byte[] pixels, int width, int x, int y, Color c)
    {
        var i = ((y * width) + x) * 4;
        pixels[i] = (byte)Math.Clamp((int)(c.R * 255), 0, 255);
        pixels[i + 1] = (byte)Math.Clamp((int)(c.G * 255), 0, 255);
        pixels[i + 2] = (byte)Math.Clamp((int)(c.B * 255), 0, 255);
        pixels[i + 3] = (byte)Math.Clamp((int)(c.A * 255), 0, 255);
    }
}
