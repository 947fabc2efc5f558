/*
 * Paints badge sprites from vector shapes and library icons. All walks the two tables and hands
 * each row to a painter for a round or a shield badge, then adds three ribbons with one to three
 * stars. Every painter works from back to front, with shadow, fill, gloss, outline and finally the
 * glyph or stars, so changing the order of calls changes what covers what.
 */
using SkiaSharp;

namespace AtlasGen.Art;

/// <summary>Race icons of heroes (tb_sx*) and armies (zr_*), role icons (zy_*) and hero rarity badges (dw_*).</summary>
public sealed class BadgeArt(IconLibrary icons)
{
    /// <summary>Races 1..4: crown, skull, claw, cross.</summary>
    private static readonly (string Hero, string Army, string Icon, string Color)[] Races =
    [
        ("tb_sxhg", "zr_huangguan", "gi:queen-crown", "#F2B01E"),
        ("tb_sxkl", "zr_klou", "gi:death-skull", "#7A4FB0"),
        ("tb_sxgz", "zr_gouzhua", "gi:claw-slashes", "#D8482E"),
        ("tb_sxszj", "zr_shizjijia", "gi:iron-cross", "#2F86D8"),
    ];

    /// <summary>Role icons by sprite number: warrior, tank, archer, mage, assassin, healer.</summary>
    private static readonly (string Name, string Icon, string Color)[] Roles =
    [
        ("zy_1", "gi:broadsword", "#D8433A"),
        ("zy_2", "gi:checked-shield", "#3D7FD6"),
        ("zy_3", "gi:high-shot", "#3FAE3A"),
        ("zy_4", "gi:wizard-staff", "#8E4DE0"),
        ("zy_5", "gi:plain-dagger", "#4A4A6A"),
        ("zy_6", "gi:healing", "#E0589A"),
    ];

    /// <summary>
    /// An iterator: its body runs only as the caller enumerates it. It gives 17 sprites: two for
    /// each of 4 races, 6 roles and 3 ribbons.
    /// </summary>
    public IEnumerable<Sprite> All()
    {
        foreach (var (hero, army, icon, color) in Races)
        {
            var tone = Tone.From(color);
            yield return SpriteCanvas.Draw(hero, 96, 96, c => RoundBadge(c, icons.Get(icon), tone));
            yield return SpriteCanvas.Draw(army, 96, 96, c => ShieldBadge(c, icons.Get(icon), tone));
        }
        foreach (var (name, icon, color) in Roles)
            yield return SpriteCanvas.Draw(name, 96, 96, c => RoundBadge(c, icons.Get(icon), Tone.From(color)));
        // Hero rarity badges are shown at their own size, so they are drawn at 1:1.
        yield return SpriteCanvas.Draw("dw_xy", 120, 48, c => Ribbon(c, Palette.Rarity[1], 1));
        // The index into Palette.Rarity and the number of stars go up together, from 1 to 3.
        yield return SpriteCanvas.Draw("dw_cq", 120, 48, c => Ribbon(c, Palette.Rarity[2], 2));
        yield return SpriteCanvas.Draw("dw_hj", 120, 48, c => Ribbon(c, Palette.Rarity[3], 3));
    }

    /// <summary>
    /// On the 96 pixel canvas the disc covers 6 to 90 across and 4 to 88 down, which leaves 8
    /// pixels below it against 4 above.
    /// </summary>
    private static void RoundBadge(SKCanvas c, Icon icon, Tone tone)
    {
        using var disc = Shapes.Circle(48, 46, 42);
        Shapes.Shadow(c, disc, new SKColor(0, 0, 0, 100), 3, 3);
        Shapes.Fill(c, disc, Shapes.Vertical(disc.Bounds, tone.Light, tone.Base, tone.Dark));
        Shapes.Gloss(c, disc, 0.45f, 0.35f);
        using var ring = Shapes.Circle(48, 46, 36);
        Shapes.Stroke(c, ring, Hex.Alpha(SKColors.White, 0.5f), 2);
        // Outlined after the gloss, so that the gloss does not lighten the dark edge.
        Shapes.Stroke(c, disc, tone.Ink, 3);
        GlyphPainter.Draw(c, icon, new SKRect(20, 17, 76, 73), GlyphStyle.White(tone.Ink, 4));
    }

    /// <summary>
    /// Layered like the round badge. The inner line is inset 6 pixels at the top and sides but 8 at
    /// the bottom. The glyph box is 48 pixels square, against 56 on the disc, and its centre at y
    /// 42 lies above the shield's middle at y 48.
    /// </summary>
    private static void ShieldBadge(SKCanvas c, Icon icon, Tone tone)
    {
        using var shield = Shapes.Shield(new SKRect(10, 6, 86, 90));
        Shapes.Shadow(c, shield, new SKColor(0, 0, 0, 100), 3, 3);
        Shapes.Fill(c, shield, Shapes.Vertical(shield.Bounds, tone.Light, tone.Base, tone.Dark));
        Shapes.Gloss(c, shield, 0.42f, 0.35f);
        using var inner = Shapes.Shield(new SKRect(16, 12, 80, 82));
        Shapes.Stroke(c, inner, Hex.Alpha(SKColors.White, 0.5f), 2);
        Shapes.Stroke(c, shield, tone.Ink, 3);
        GlyphPainter.Draw(c, icon, new SKRect(24, 18, 72, 66), GlyphStyle.White(tone.Ink, 3.5f));
    }

    /// <summary>Ribbon with a gem in the middle and one to three stars.</summary>
    private static void Ribbon(SKCanvas c, Tone tone, int stars)
    {
        var band = new SKRect(10, 10, 110, 38);
        // The two tails mirror each other about x = 60 (2 and 118, 22 and 98, 9 and 111); the last
        // point cuts the notch at y 29, halfway between 16 and 42. They are painted before the
        // body, which starts at x 10 and so covers their inner ends.
        using var tails = Shapes.Polygon(new(2, 16), new(22, 16), new(22, 42), new(2, 42), new(9, 29));
        using var tails2 = Shapes.Polygon(new(118, 16), new(98, 16), new(98, 42), new(118, 42), new(111, 29));
        foreach (var t in new[] { tails, tails2 })
        {
            Shapes.Fill(c, t, tone.Dark);
            Shapes.Stroke(c, t, tone.Ink, 2);
        }
        using var body = Shapes.RoundRect(band, 6);
        Shapes.Shadow(c, body, new SKColor(0, 0, 0, 90), 2, 2);
        Shapes.Fill(c, body, Shapes.Vertical(band, tone.Highlight, tone.Light, tone.Base));
        Shapes.Gloss(c, body, 0.5f, 0.4f);
        Shapes.Stroke(c, body, tone.Ink, 2.5f);
        var gap = 22f;
        // Centres the row of stars on x = 60. One star stands at 60, two at 49 and 71, three at
        // 38, 60 and 82. With a radius of 10 even three reach only from 28 to 92, inside the
        // band's 10 to 110.
        var x0 = 60 - gap * (stars - 1) / 2f;
        for (var i = 0; i < stars; i++)
        {
            using var star = Shapes.Star(x0 + i * gap, 24.5f, 10, 4.4f);
            Shapes.Shadow(c, star, Hex.Alpha(tone.Ink, 0.5f), 1, 1);
            Shapes.Fill(c, star, Shapes.Vertical(star.Bounds, Palette.Gold.Highlight, Palette.Gold.Base));
            Shapes.Stroke(c, star, Palette.Gold.Ink, 1.5f);
        }
    }
}
