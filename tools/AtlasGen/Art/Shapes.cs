/*
 * Gives painters path builders, gradient shaders and drawing helpers that work on a canvas they
 * pass in. Path methods return a new SKPath that the caller owns and disposes. A piece is usually
 * layered as Shadow, Fill, Gloss, then Stroke, each call using the same path. Helpers that move or
 * clip the canvas save and restore it, so no state leaks into the next call.
 */
using SkiaSharp;

namespace AtlasGen.Art;

/// <summary>Paths and fills shared by every painter: rounded bodies, gradients, gloss, shadows, stars, rays.</summary>
public static class Shapes
{
    public static SKPath RoundRect(SKRect r, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(r, radius, radius, SKPathDirection.Clockwise);
        // Detach hands over the finished path, so disposing the builder does not affect it.
        return path.Detach();
    }

    public static SKPath Circle(float cx, float cy, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddCircle(cx, cy, radius, SKPathDirection.Clockwise);
        return path.Detach();
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(points, true);
        return path.Detach();
    }

    /// <summary>
    /// Corners alternate between the outer and inner radius, 180 / points degrees apart: 36 for
    /// five points. Starting at -90 puts the first tip at the top, since y grows downwards.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = -90)
    {
        var pts = new SKPoint[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>A shield outline: flat top with rounded corners, sides curving to a point.</summary>
    public static SKPath Shield(SKRect r)
    {
        using var path = new SKPathBuilder();
        // Corner size follows the width alone, so corners stay even on tall shields; a width of
        // 140 gives 16.8.
        var k = r.Width * 0.12f;
        path.MoveTo(r.Left + k, r.Top);
        path.LineTo(r.Right - k, r.Top);
        path.QuadTo(r.Right, r.Top, r.Right, r.Top + k);
        path.LineTo(r.Right, r.Top + r.Height * 0.45f);
        path.CubicTo(r.Right, r.Top + r.Height * 0.75f, r.MidX + r.Width * 0.2f, r.Bottom - r.Height * 0.08f, r.MidX, r.Bottom);
        // Repeats the right side mirrored and in reverse order, which carries the outline from the
        // point back up to the left.
        path.CubicTo(r.MidX - r.Width * 0.2f, r.Bottom - r.Height * 0.08f, r.Left, r.Top + r.Height * 0.75f, r.Left, r.Top + r.Height * 0.45f);
        path.LineTo(r.Left, r.Top + k);
        path.QuadTo(r.Left, r.Top, r.Left + k, r.Top);
        path.Close();
        return path.Detach();
    }

    /// <summary>
    /// Colours are spaced evenly over the height of r, three of them at 0, 0.5 and 1. Outside r the
    /// end colours continue, so r may be smaller or larger than the shape being filled.
    /// </summary>
    public static SKShader Vertical(SKRect r, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), colors, null, SKShaderTileMode.Clamp);

    /// <summary>
    /// Each colour needs its own stop, in rising order from 0 to 1.
    /// </summary>
    public static SKShader Vertical(SKRect r, SKColor[] colors, float[] stops) =>
        SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), colors, stops, SKShaderTileMode.Clamp);

    public static SKShader Diagonal(SKRect r, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom), colors, null, SKShaderTileMode.Clamp);

    public static SKShader Radial(float cx, float cy, float radius, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, colors, null, SKShaderTileMode.Clamp);

    public static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawPath(path, paint);
    }

    public static void Fill(SKCanvas c, SKPath path, SKShader shader)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// The stroke is centred on the path, so a width of 8 reaches 4 pixels outside it; leave that
    /// margin at the canvas edge.
    /// </summary>
    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Unlike the colour version this sets no round cap, so open paths end flat.
    /// </summary>
    public static void Stroke(SKCanvas c, SKPath path, SKShader shader, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Shader = shader, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
        };
        c.DrawPath(path, paint);
    }

    /// <summary>Soft blurred copy of a path, offset downwards: the drop shadow under a piece.</summary>
    public static void Shadow(SKCanvas c, SKPath path, SKColor color, float blur, float dy)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        // The offset applies to this copy only; Restore puts the canvas back for the piece.
        c.Save();
        c.Translate(0, dy);
        c.DrawPath(path, paint);
        c.Restore();
    }

    /// <summary>Outer glow around a path.</summary>
    public static void Glow(SKCanvas c, SKPath path, SKColor color, float blur)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Outer, blur),
        };
        c.DrawPath(path, paint);
    }

    /// <summary>Shiny band over the top part of a piece (clipped to it).</summary>
    public static void Gloss(SKCanvas c, SKPath path, float fraction = 0.5f, float alpha = 0.45f)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        var band = new SKRect(b.Left, b.Top, b.Right, b.Top + b.Height * fraction);
        // Insets of 4% at the sides and 3% at the top leave a rim of the piece visible. The corner
        // radius is half the band height: a piece 84 tall with fraction 0.45 has a band of 37.8
        // and a radius of 18.9.
        using var gloss = RoundRect(new SKRect(b.Left + b.Width * 0.04f, b.Top + b.Height * 0.03f, b.Right - b.Width * 0.04f, band.Bottom),
            b.Height * fraction * 0.5f);
        Fill(c, gloss, Vertical(band, Hex.Alpha(SKColors.White, alpha), Hex.Alpha(SKColors.White, alpha * 0.15f)));
        c.Restore();
    }

    /// <summary>Dark band at the bottom inside a piece: the shade side of a bevel.</summary>
    public static void InnerShade(SKCanvas c, SKPath path, SKColor color, float fraction = 0.35f)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        var band = new SKRect(b.Left, b.Bottom - b.Height * fraction, b.Right, b.Bottom);
        // Fades from the same colour at zero alpha, so the shade has no visible upper edge.
        using var paint = new SKPaint { IsAntialias = true, Shader = Vertical(band, color.WithAlpha(0), color) };
        c.DrawRect(band, paint);
        c.Restore();
    }

    /// <summary>Light rays spreading from a point.</summary>
    public static void Rays(SKCanvas c, float cx, float cy, float radius, int count, SKColor color, float widthDeg, float startDeg = 0)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < count; i++)
        {
            var a = (startDeg + i * 360f / count) * MathF.PI / 180f;
            // Half the ray's angle in radians, as the wedge extends by w on both sides of a. With
            // 20 rays of 8 degrees, centres are 18 degrees apart and gaps are 10.
            var w = widthDeg * MathF.PI / 360f;
            builder.MoveTo(cx, cy);
            builder.LineTo(cx + radius * MathF.Cos(a - w), cy + radius * MathF.Sin(a - w));
            builder.LineTo(cx + radius * MathF.Cos(a + w), cy + radius * MathF.Sin(a + w));
            builder.Close();
        }
        // All wedges form one path drawn once, so a translucent colour does not build up where
        // they meet.
        using var path = builder.Detach();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [color, color.WithAlpha(0)], null, SKShaderTileMode.Clamp),
        };
        c.DrawPath(path, paint);
    }

    /// <summary>A four-point sparkle.</summary>
    public static void Sparkle(SKCanvas c, float cx, float cy, float size, SKColor color)
    {
        // Four tips with an inner radius of only 22% give thin arms; a size of 28 has an inner
        // radius of about 6.
        using var path = Star(cx, cy, size, size * 0.22f, 4, -90);
        using var glow = new SKPaint { IsAntialias = true, Color = color.WithAlpha(120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.3f) };
        // The blurred copy goes first so the sharp star stays crisp on top. WithAlpha replaces the
        // alpha of the given colour rather than scaling it.
        c.DrawPath(path, glow);
        Fill(c, path, color);
    }
}
