/*
 * Turns the tables in IconChoices into unit, hero and skill sprites. All walks the four tables
 * lazily, looks up each icon by its id, derives a Tone from the colour string and passes both to
 * Unit, Hero or Skill. Each of those paints a tile first, then lets GlyphPainter place the symbol
 * over it. Table data decides the sprite names: armies and heroes carry explicit numbers, while
 * skills are numbered by position, so reordering a skill table changes which picture a name gets.
 */
using SkiaSharp;

namespace AtlasGen.Art;

/// <summary>Unit pictures (army_t, army_t_s), hero portraits (hero_n) and skill icons (askill_n, hskill_n).</summary>
public sealed class IconArt(IconLibrary icons)
{
    public IEnumerable<Sprite> All()
    {
        foreach (var (type, icon, color) in IconChoices.Armies)
        {
            // Worked out once, as both sizes of the unit picture use it.
            var tone = Tone.From(color);
            yield return SpriteCanvas.Draw($"army_{type}", 192, 192, c => Unit(c, 192, icons.Get(icon), tone));
            yield return SpriteCanvas.Draw($"army_{type}_s", 96, 96, c => Unit(c, 96, icons.Get(icon), tone));
        }
        foreach (var (n, icon, color) in IconChoices.Heroes)
            yield return SpriteCanvas.Draw($"hero_{n}", 192, 192, c => Hero(c, icons.Get(icon), Tone.From(color), n));
        for (var i = 0; i < IconChoices.ArmySkills.Length; i++)
        {
            // Declared inside the loop so each painter keeps its own pair; only the name uses i,
            // where index 0 becomes askill_1.
            var (icon, color) = IconChoices.ArmySkills[i];
            yield return SpriteCanvas.Draw($"askill_{i + 1}", 128, 128, c => Skill(c, icons.Get(icon), Tone.From(color), false));
        }
        for (var i = 0; i < IconChoices.HeroSkills.Length; i++)
        {
            var (icon, color) = IconChoices.HeroSkills[i];
            yield return SpriteCanvas.Draw($"hskill_{i + 1}", 128, 128, c => Skill(c, icons.Get(icon), Tone.From(color), true));
        }
    }

    /// <summary>Soldier picture: rounded tile in the type's colour, the white figure outlined in its dark ink.</summary>
    private static void Unit(SKCanvas c, int size, Icon icon, Tone tone)
    {
        // Coordinates are designed for 192 and multiplied by k, which is 0.5 for the 96 version,
        // so both sizes share one layout.
        var k = size / 192f;
        var tile = new SKRect(4 * k, 4 * k, size - 4 * k, size - 5 * k);
        using var body = Shapes.RoundRect(tile, 30 * k);
        Shapes.Fill(c, body, Shapes.Vertical(tile, tone.Light, tone.Base, tone.Dark));
        c.Save();
        // Keeps the light's rectangle and the rays inside the rounded corners. It is lifted before
        // the outline, which needs to straddle the edge.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var light = new SKPaint { IsAntialias = true, Shader = Shapes.Radial(tile.MidX, tile.Top + tile.Height * 0.3f, tile.Width * 0.6f, Hex.Alpha(tone.Highlight, 0.9f), Hex.Alpha(tone.Highlight, 0)) })
            c.DrawRect(tile, light);
        Shapes.Rays(c, tile.MidX, tile.Top + tile.Height * 0.35f, tile.Width, 12, Hex.Alpha(SKColors.White, 0.12f), 12);
        c.Restore();
        Shapes.InnerShade(c, body, Hex.Alpha(tone.Ink, 0.35f), 0.3f);
        var inset = tile;
        inset.Inflate(-4 * k, -4 * k);
        using var rim = Shapes.RoundRect(inset, 26 * k);
        Shapes.Stroke(c, rim, Hex.Alpha(SKColors.White, 0.4f), 2.5f * k);
        // The minimum keeps small outlines visible: at 96 the scaled width would be 1.5, so 2 is
        // used. The glyph outline below has a floor of 3, but its scaled 3.5 already exceeds that.
        Shapes.Stroke(c, body, tone.Ink, Math.Max(2, 3 * k));
        var glyph = new SKRect(22 * k, 18 * k, size - 22 * k, size - 24 * k);
        GlyphPainter.Draw(c, icon, glyph, new GlyphStyle(SKColors.White, tone.Highlight, tone.Ink, Math.Max(3, 7 * k))
        {
            ShadowOffset = 5 * k, ShadowBlur = 3 * k, Shadow = Hex.Alpha(tone.Ink, 0.6f),
        });
    }

    /// <summary>Hero portrait: a sunburst medallion in the hero's colour, the face in warm light tones.</summary>
    private static void Hero(SKCanvas c, Icon icon, Tone tone, int n)
    {
        const int size = 192;
        var tile = new SKRect(4, 4, size - 4, size - 5);
        using var body = Shapes.RoundRect(tile, 26);
        Shapes.Fill(c, body, Shapes.Radial(tile.MidX, tile.Top + 70, 140, tone.Highlight, tone.Base, tone.Ink));
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // The last argument depends on the hero number, 7 for hero 1 and 84 for hero 12, so the
        // sunbursts are not identical.
        Shapes.Rays(c, tile.MidX, tile.Top + 80, 170, 18, Hex.Alpha(SKColors.White, 0.22f), 9, n * 7);
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Hex.Alpha(tone.Highlight, 0.35f) })
            c.DrawCircle(tile.MidX, tile.Top + 88, 78, ring);
        c.Restore();
        Shapes.InnerShade(c, body, Hex.Alpha(tone.Ink, 0.5f), 0.35f);
        Shapes.Stroke(c, body, tone.Ink, 3);
        var glyph = new SKRect(20, 14, size - 20, size - 22);
        GlyphPainter.Draw(c, icon, glyph, new GlyphStyle(Hex.C("#FFF6E6"), Hex.C("#F2C9A0"), tone.Ink, 6)
        {
            ShadowOffset = 5, ShadowBlur = 4, Shadow = Hex.Alpha(SKColors.Black, 0.45f),
        });
    }

    /// <summary>Skill icon: dark tile in the skill's element colour with the symbol glowing on it.</summary>
    private static void Skill(SKCanvas c, Icon icon, Tone tone, bool hero)
    {
        const int size = 128;
        var tile = new SKRect(3, 3, size - 3, size - 4);
        // A radius of 64 is more than half of the 122 x 121 tile, so hero skills come out
        // practically round, while army skills keep a rounded square.
        using var body = Shapes.RoundRect(tile, hero ? 64 : 20);
        Shapes.Fill(c, body, Shapes.Radial(tile.MidX, tile.Top + 44, 96, Hex.Darker(tone.Base, 0.1f), tone.Ink, Hex.Darker(tone.Ink, 0.45f)));
        Shapes.Gloss(c, body, 0.45f, 0.22f);
        Shapes.Stroke(c, body, hero ? Palette.Gold.Light : Hex.Lighter(tone.Base, 0.25f), hero ? 5 : 4);
        // A thin dark line along the middle of the wider coloured border, splitting it in two.
        Shapes.Stroke(c, body, Hex.Darker(tone.Ink, 0.4f), 1.5f);
        // The round tile has less room in its corners, so its glyph box is 84 square instead of
        // 96.
        var glyph = hero ? new SKRect(22, 20, size - 22, size - 24) : new SKRect(16, 14, size - 16, size - 18);
        // With a shadow offset of 0 GlyphPainter skips the shadow and paints only the glow behind
        // the outlined symbol.
        GlyphPainter.Draw(c, icon, glyph, new GlyphStyle(SKColors.White, tone.Highlight, Hex.Darker(tone.Ink, 0.4f), 4)
        {
            Glow = Hex.Alpha(tone.Light, 0.95f), GlowBlur = 6, ShadowOffset = 0,
        });
    }
}
