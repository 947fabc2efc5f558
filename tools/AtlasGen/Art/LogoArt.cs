/*
 * Paints the pieces of the logo atlas with the shared Shapes and Palette helpers and with glyphs
 * from the icon library. Neutral yields the language-free set; ForLanguage runs Neutral again and
 * swaps its emblem for a title written with a face of the CJK font file. Both are iterators, so
 * nothing is drawn, and no bad label or font is reported, until the caller enumerates them. The
 * icon library must stay undisposed until then.
 */
using SkiaSharp;

namespace AtlasGen.Art;

/// <summary>
/// The second atlas: a few decorative pieces ("logo", "banner", "sparkle", "divider"). Language variants
/// replace "logo" with the game's title written in that language.
/// </summary>
public sealed class LogoArt(IconLibrary icons, string cjkFontFile)
{
    /// <summary>Title text and the face of the CJK collection to write it with (2 simplified, 3 traditional).</summary>
    public static readonly (string Label, string Title, int Face)[] Languages =
    [
        ("CN", "合成大作战", 2),
        ("EN", "MERGE BATTLE", 2),
        ("TW", "合成大作戰", 3),
    ];

    public IEnumerable<Sprite> Neutral()
    {
        yield return SpriteCanvas.Draw("logo", 512, 256, Emblem);
        yield return SpriteCanvas.Draw("banner", 512, 128, Banner, [96, 40, 96, 40]);
        yield return SpriteCanvas.Draw("sparkle", 64, 64, c => Shapes.Sparkle(c, 32, 32, 28, SKColors.White));
        yield return SpriteCanvas.Draw("divider", 256, 32, Divider, [48, 0, 48, 0]);
    }

    /// <summary>
    /// Keeps the order and names of Neutral, so each language yields the same four sprite names. An
    /// unknown label makes First throw once enumeration starts.
    /// </summary>
    public IEnumerable<Sprite> ForLanguage(string label)
    {
        var (_, title, face) = Languages.First(l => l.Label == label);
        foreach (var s in Neutral())
        {
            if (s.Name != "logo")
            {
                yield return s;
                continue;
            }
            // The neutral emblem has already been drawn by this point and is not handed on, so its
            // image is released here.
            s.Image.Dispose();
            yield return SpriteCanvas.Draw("logo", 640, 256, c => TitleLogo(c, title, face));
        }
    }

    /// <summary>
    /// Layers run from back to front around x = 256, the middle of the 512-wide canvas: rays,
    /// laurels, shield, swords, sparkles.
    /// </summary>
    private void Emblem(SKCanvas c)
    {
        var gold = Palette.Gold;
        Shapes.Rays(c, 256, 128, 126, 20, Hex.Alpha(gold.Light, 0.7f), 8);
        GlyphPainter.Draw(c, icons.Get("gi:laurels"), new SKRect(126, 10, 386, 250), GlyphStyle.Of(Palette.Green, 5));
        using var shield = Shapes.Shield(new SKRect(186, 34, 326, 214));
        Shapes.Shadow(c, shield, new SKColor(0, 0, 0, 120), 6, 6);
        Shapes.Fill(c, shield, Shapes.Vertical(shield.Bounds, Palette.Blue.Light, Palette.Blue.Base, Palette.Blue.Ink));
        Shapes.Gloss(c, shield, 0.45f, 0.35f);
        // Both strokes follow the same outline, so the thin dark one must come second: it leaves a
        // gold band visible on either side of it.
        Shapes.Stroke(c, shield, gold.Base, 8);
        Shapes.Stroke(c, shield, gold.Ink, 2.5f);
        GlyphPainter.Draw(c, icons.Get("gi:crossed-swords"), new SKRect(196, 54, 316, 174), GlyphStyle.Of(gold, 5));
        Shapes.Sparkle(c, 340, 46, 16, SKColors.White);
        Shapes.Sparkle(c, 170, 196, 11, SKColors.White);
    }

    /// <summary>
    /// The tails are drawn first because the body, starting at x = 50, covers their inner ends,
    /// which reach x = 84. The right tail mirrors the left across the 512 width: 4 becomes 508 and
    /// 84 becomes 428.
    /// </summary>
    private static void Banner(SKCanvas c)
    {
        var red = Palette.Red;
        var gold = Palette.Gold;
        using var leftTail = Shapes.Polygon(new(4, 34), new(84, 34), new(84, 112), new(4, 112), new(30, 73));
        using var rightTail = Shapes.Polygon(new(508, 34), new(428, 34), new(428, 112), new(508, 112), new(482, 73));
        foreach (var t in new[] { leftTail, rightTail })
        {
            Shapes.Shadow(c, t, new SKColor(0, 0, 0, 90), 4, 4);
            Shapes.Fill(c, t, Shapes.Vertical(t.Bounds, red.Base, red.Ink));
            Shapes.Stroke(c, t, red.Ink, 3);
        }
        var body = new SKRect(50, 16, 462, 100);
        using var bodyPath = Shapes.RoundRect(body, 14);
        Shapes.Shadow(c, bodyPath, new SKColor(0, 0, 0, 110), 5, 5);
        Shapes.Fill(c, bodyPath, Shapes.Vertical(body, red.Light, red.Base, red.Dark));
        Shapes.Gloss(c, bodyPath, 0.45f, 0.35f);
        // SKRect is a struct, so this is a copy and Inflate leaves body unchanged. Negative values
        // shrink it by 7 on each side, to 57..455 across and 23..93 down.
        var trim = body;
        trim.Inflate(-7, -7);
        using var trimPath = Shapes.RoundRect(trim, 9);
        Shapes.Stroke(c, trimPath, gold.Light, 3);
        Shapes.Stroke(c, bodyPath, red.Ink, 3.5f);
    }

    private static void Divider(SKCanvas c)
    {
        var gold = Palette.Gold;
        using var line = Shapes.RoundRect(new SKRect(8, 14, 248, 18), 2);
        // The gradient runs sideways and is transparent at both ends, so the line fades out from
        // the diamond at its centre.
        Shapes.Fill(c, line, SKShader.CreateLinearGradient(new SKPoint(8, 0), new SKPoint(248, 0),
            [gold.Base.WithAlpha(0), gold.Light, gold.Base.WithAlpha(0)], null, SKShaderTileMode.Clamp));
        using var diamond = Shapes.Polygon(new(128, 4), new(140, 16), new(128, 28), new(116, 16));
        Shapes.Fill(c, diamond, Shapes.Vertical(diamond.Bounds, gold.Highlight, gold.Dark));
        Shapes.Stroke(c, diamond, gold.Ink, 2);
    }

    /// <summary>
    /// Draws on a 640 x 256 canvas, so 320 and 128 are its centre. The swords and rays go first to
    /// stay behind the lettering.
    /// </summary>
    private void TitleLogo(SKCanvas c, string title, int face)
    {
        var gold = Palette.Yellow;
        Shapes.Rays(c, 320, 128, 126, 24, Hex.Alpha(gold.Light, 0.7f), 7);
        GlyphPainter.Draw(c, icons.Get("gi:crossed-swords"), new SKRect(220, 8, 420, 208),
            GlyphStyle.Of(Palette.Grey, 5) with { Sheen = 0.6f });
        // A collection file holds several faces, and the index picks one; FromFile returns null
        // when it cannot open it.
        using var typeface = SKTypeface.FromFile(cjkFontFile, face)
            ?? throw new FileNotFoundException($"Cannot open face {face} of {cjkFontFile}");
        using var font = new SKFont(typeface, 100) { Embolden = true };
        var width = font.MeasureText(title);
        // Shrinks long titles to fit 590 of the 640 pixels, leaving room for the outline. A title
        // measuring 1180 at size 100 drops to size 50.
        if (width > 590) font.Size = 100 * 590 / width;
        // Measured again because centring needs the width at the final size.
        width = font.MeasureText(title);
        // Text is placed by its baseline, so it sits below the middle by 0.36 of the font size: y
        // = 164 at size 100.
        var baseline = 128 + font.Size * 0.36f;
        using var text = font.GetTextPath(title, new SKPoint(320 - width / 2, baseline));
        var bounds = text.Bounds;
        Shapes.Shadow(c, text, new SKColor(0, 0, 0, 140), 6, 8);
        // Strokes are centred on the outline, so half of each shows outside: 11 pixels of brown,
        // then 5 of white over it, leaving a 6-pixel brown rim. The order must stay widest first,
        // with the fill after both.
        Shapes.Stroke(c, text, Hex.C("#5A2A00"), 22);
        Shapes.Stroke(c, text, SKColors.White, 10);
        Shapes.Fill(c, text, Shapes.Vertical(bounds, [gold.Highlight, gold.Light, gold.Base, gold.Dark], [0f, 0.4f, 0.65f, 1f]));
        Shapes.Stroke(c, text, Hex.Alpha(Hex.C("#8A4A00"), 0.8f), 2);
        Shapes.Sparkle(c, bounds.Right - 10, bounds.Top + 6, 16, SKColors.White);
        Shapes.Sparkle(c, bounds.Left + 16, bounds.Bottom - 4, 10, SKColors.White);
    }
}
