using SkiaSharp;

namespace AtlasGen.Art;

/// <summary>Draws a white vector icon with a gradient fill, a round outline, a soft shadow and an optional glow.</summary>
public static class GlyphPainter
{
    public static void Draw(SKCanvas c, Icon icon, SKRect dest, GlyphStyle s)
    {
        var m = Fit(icon.ViewBox, dest);
        if (s.Glow is { } glow)
        {
            using var glowPaint = Tint(glow, SKImageFilter.CreateBlur(s.GlowBlur, s.GlowBlur));
            c.DrawPicture(icon.Picture, in m, glowPaint);
            c.DrawPicture(icon.Picture, in m, glowPaint);
        }
        if (s.ShadowOffset > 0)
        {
            var shadowMatrix = m.PostConcat(SKMatrix.CreateTranslation(0, s.ShadowOffset + s.OutlineWidth * 0.5f));
            using var shadowPaint = Tint(s.Shadow, SKImageFilter.CreateBlur(s.ShadowBlur, s.ShadowBlur));
            DrawOutlined(c, icon, shadowMatrix, shadowPaint, s.OutlineWidth);
        }
        if (s.OutlineWidth > 0)
        {
            using var outlinePaint = Tint(s.Outline, null);
            c.SaveLayer(null);
            DrawOutlined(c, icon, m, outlinePaint, s.OutlineWidth);
            c.Restore();
        }
        // Gradient fill: draw the shape, then paint the gradient only where it is.
        c.SaveLayer(null);
        c.DrawPicture(icon.Picture, in m);
        using (var fill = new SKPaint { BlendMode = SKBlendMode.SrcIn, Shader = Shapes.Vertical(dest, s.Top, s.Bottom) })
            c.DrawRect(dest, fill);
        if (s.Sheen > 0)
        {
            var top = new SKRect(dest.Left, dest.Top, dest.Right, dest.MidY);
            using var sheen = new SKPaint
            {
                BlendMode = SKBlendMode.SrcATop,
                Shader = Shapes.Vertical(top, Hex.Alpha(SKColors.White, s.Sheen), Hex.Alpha(SKColors.White, 0)),
            };
            c.DrawRect(top, sheen);
        }
        c.Restore();
    }

    /// <summary>Draws the icon filled with one colour and no dressing.</summary>
    public static void Flat(SKCanvas c, Icon icon, SKRect dest, SKColor color)
    {
        var m = Fit(icon.ViewBox, dest);
        using var paint = Tint(color, null);
        c.DrawPicture(icon.Picture, in m, paint);
    }

    /// <summary>The icon dilated by radius: copies around two rings, so thin parts keep a closed outline.</summary>
    private static void DrawOutlined(SKCanvas c, Icon icon, SKMatrix m, SKPaint paint, float radius)
    {
        if (radius <= 0)
        {
            c.DrawPicture(icon.Picture, in m, paint);
            return;
        }
        foreach (var (r, steps) in new[] { (radius, 24), (radius * 0.5f, 12) })
        {
            for (var i = 0; i < steps; i++)
            {
                var a = i * 2 * MathF.PI / steps;
                var shifted = m.PostConcat(SKMatrix.CreateTranslation(r * MathF.Cos(a), r * MathF.Sin(a)));
                c.DrawPicture(icon.Picture, in shifted, paint);
            }
        }
    }

    private static SKPaint Tint(SKColor color, SKImageFilter? filter) => new()
    {
        IsAntialias = true,
        ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn),
        ImageFilter = filter,
    };

    /// <summary>Maps the view box into dest, keeping the aspect ratio, centred.</summary>
    public static SKMatrix Fit(SKRect box, SKRect dest)
    {
        var scale = Math.Min(dest.Width / box.Width, dest.Height / box.Height);
        var tx = dest.MidX - box.MidX * scale;
        var ty = dest.MidY - box.MidY * scale;
        return SKMatrix.CreateScaleTranslation(scale, scale, tx, ty);
    }
}
