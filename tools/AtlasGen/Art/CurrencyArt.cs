/*
 * Paints eight 128 x 128 icon sprites at fixed coordinates, working from back to front: shadow or
 * glow first, then fills, outlines and highlights. All is a lazy iterator that hands
 * SpriteCanvas.Draw a painter for each sprite name, so a sprite is requested only when the caller
 * enumerates that far. The coin, gem, chests and star are built from Shapes calls alone, while the
 * keys and the time card also fetch a vector glyph from the icon library and dress it through
 * GlyphPainter. The chest and key painters each serve two sprites that differ only in their tones.
 */
using SkiaSharp;

namespace AtlasGen.Art;

/// <summary>Currency and item icons: coin, gem, chests, keys, time card, activity star.</summary>
public sealed class CurrencyArt(IconLibrary icons)
{
    /// <summary>
    /// The painters use literal coordinates laid out around x = 64 and never read this value, so
    /// changing it alone does not rescale the artwork.
    /// </summary>
    private const int Size = 128;

    public IEnumerable<Sprite> All()
    {
        yield return SpriteCanvas.Draw("tb_jb", Size, Size, Coin);
        yield return SpriteCanvas.Draw("tb_zs", Size, Size, Gem);
        yield return SpriteCanvas.Draw("tb_armybox", Size, Size, c => Chest(c, Tone.From("#B0723A"), Palette.Rarity[1], Palette.Grey));
        yield return SpriteCanvas.Draw("tb_herobox", Size, Size, c => Chest(c, Tone.From("#7A3FB8"), Palette.Gold, Palette.Gold));
        yield return SpriteCanvas.Draw("tb_armykey", Size, Size, c => Key(c, Palette.Rarity[1]));
        yield return SpriteCanvas.Draw("tb_herokey", Size, Size, c => Key(c, Palette.Gold));
        yield return SpriteCanvas.Draw("tb_timecard", Size, Size, TimeCard);
        yield return SpriteCanvas.Draw("tb_active", Size, Size, ActivityStar);
    }

    private static void Coin(SKCanvas c)
    {
        var gold = Palette.Gold;
        // Same radius as the edge circle below but 6 units higher: this one ends at y = 116 and
        // the edge at y = 122. That leaves a crescent visible at the bottom, which reads as
        // thickness, provided the edge is painted first.
        using var rim = Shapes.Circle(64, 62, 54);
        Shapes.Shadow(c, rim, new SKColor(0, 0, 0, 90), 4, 5);
        // Edge of the coin (its thickness), then the face.
        using var edge = Shapes.Circle(64, 68, 54);
        Shapes.Fill(c, edge, gold.Dark);
        Shapes.Stroke(c, edge, gold.Ink, 3);
        Shapes.Fill(c, rim, Shapes.Vertical(rim.Bounds, gold.Highlight, gold.Light, gold.Base));
        Shapes.Stroke(c, rim, gold.Ink, 3);
        using var face = Shapes.Circle(64, 62, 42);
        Shapes.Fill(c, face, Shapes.Vertical(face.Bounds, gold.Base, gold.Light));
        Shapes.Stroke(c, face, gold.Dark, 3);
        using var star = Shapes.Star(64, 63, 27, 12);
        Shapes.Shadow(c, star, Hex.Alpha(gold.Ink, 0.4f), 1, 2);
        Shapes.Fill(c, star, Shapes.Vertical(star.Bounds, gold.Highlight, gold.Light));
        Shapes.Stroke(c, star, gold.Dark, 2.5f);
        // Runs after the star is painted, so the highlight passes over the star as well as the
        // metal.
        Shapes.Gloss(c, rim, 0.45f, 0.5f);
        Shapes.Sparkle(c, 38, 34, 10, SKColors.White);
    }

    private static void Gem(SKCanvas c)
    {
        var pink = Tone.From("#E0408A");
        var cyan = Tone.From("#3FC8F0");
        SKPoint top1 = new(34, 30), top2 = new(94, 30), left = new(12, 56), right = new(116, 56), bottom = new(64, 118);
        // These points split the outline into eight triangles without gaps: five between y = 30
        // and y = 56, and three that meet at the bottom tip. Moving a point means moving it for
        // each facet and edge line that shares it.
        SKPoint mid1 = new(46, 56), mid2 = new(82, 56), apexTop = new(64, 30);
        using var outline = Shapes.Polygon(top1, top2, right, bottom, left);
        Shapes.Shadow(c, outline, new SKColor(0, 0, 0, 90), 4, 5);
        // A base coat under the facets, so their antialiased seams blend with cyan instead of
        // letting the shadow show through.
        Shapes.Fill(c, outline, cyan.Base);
        // Facets, lit from the top left.
        void Facet(SKColor color, params SKPoint[] pts)
        {
            using var p = Shapes.Polygon(pts);
            Shapes.Fill(c, p, color);
        }
        Facet(cyan.Highlight, top1, apexTop, mid1);
        Facet(cyan.Light, apexTop, top2, mid2);
        Facet(Hex.Lighter(cyan.Highlight, 0.4f), apexTop, mid2, mid1);
        Facet(cyan.Light, left, top1, mid1);
        Facet(cyan.Base, top2, right, mid2);
        Facet(cyan.Light, left, mid1, bottom);
        // The lower centre facet is the one place pink enters, mixed 35% into the cyan.
        Facet(Hex.Mix(cyan.Base, pink.Base, 0.35f), mid1, mid2, bottom);
        Facet(cyan.Dark, mid2, right, bottom);
        using (var edges = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Hex.Alpha(SKColors.White, 0.6f) })
        {
            c.DrawLine(left, right, edges);
            c.DrawLine(mid1, bottom, edges);
            c.DrawLine(mid2, bottom, edges);
            c.DrawLine(apexTop, mid1, edges);
            c.DrawLine(apexTop, mid2, edges);
        }
        // The outline follows the white edge lines so that it covers their ends at the left and
        // right corners.
        Shapes.Stroke(c, outline, cyan.Ink, 3.5f);
        Shapes.Sparkle(c, 40, 42, 12, SKColors.White);
        Shapes.Sparkle(c, 98, 92, 8, SKColors.White);
    }

    private static void Chest(SKCanvas c, Tone wood, Tone metal, Tone lockTone)
    {
        var body = new SKRect(14, 58, 114, 114);
        var lid = new SKRect(14, 24, 114, 64);
        // One silhouette around lid and body casts the shadow; separate shadows would darken the
        // chest where the two parts meet.
        using var whole = Shapes.RoundRect(new SKRect(14, 24, 114, 114), 12);
        Shapes.Shadow(c, whole, new SKColor(0, 0, 0, 100), 4, 5);
        using var bodyPath = Shapes.RoundRect(body, 8);
        Shapes.Fill(c, bodyPath, Shapes.Vertical(body, wood.Base, wood.Dark));
        Shapes.Stroke(c, bodyPath, wood.Ink, 3);
        // The lid reaches y = 64 while the body starts at y = 58, so painting it second hides the
        // body's top edge.
        using var lidPath = Shapes.RoundRect(lid, 16);
        Shapes.Fill(c, lidPath, Shapes.Vertical(lid, wood.Light, wood.Base));
        Shapes.Gloss(c, lidPath, 0.5f, 0.35f);
        Shapes.Stroke(c, lidPath, wood.Ink, 3);
        // Metal bands and the lock.
        foreach (var x in new[] { 30f, 98f })
        {
            // Each strap is 14 wide, and their centres at 30 and 98 lie 34 either side of the
            // middle. They run the full height, over both lid and body.
            var band = new SKRect(x - 7, 24, x + 7, 114);
            using var bandPath = Shapes.RoundRect(band, 4);
            Shapes.Fill(c, bandPath, Shapes.Vertical(band, metal.Highlight, metal.Base, metal.Dark));
            Shapes.Stroke(c, bandPath, metal.Ink, 2.5f);
        }
        // Spans y = 56 to 66, which hides the lid's lower edge at 64. It is painted over the
        // straps, and the lock then goes over it.
        var rimBand = new SKRect(12, 56, 116, 66);
        using var rimPath = Shapes.RoundRect(rimBand, 4);
        Shapes.Fill(c, rimPath, Shapes.Vertical(rimBand, metal.Highlight, metal.Dark));
        Shapes.Stroke(c, rimPath, metal.Ink, 2.5f);
        var lockRect = new SKRect(50, 50, 78, 82);
        using var lockPath = Shapes.RoundRect(lockRect, 7);
        Shapes.Fill(c, lockPath, Shapes.Vertical(lockRect, lockTone.Highlight, lockTone.Base, lockTone.Dark));
        Shapes.Stroke(c, lockPath, lockTone.Ink, 2.5f);
        using var hole = Shapes.Circle(64, 63, 4.5f);
        Shapes.Fill(c, hole, lockTone.Ink);
        using var slot = Shapes.RoundRect(new SKRect(62, 63, 66, 74), 2);
        Shapes.Fill(c, slot, lockTone.Ink);
        Shapes.Sparkle(c, 104, 28, 9, SKColors.White);
    }

    private void Key(SKCanvas c, Tone tone)
    {
        // GlyphPainter scales the icon to fit this box without distortion, and the outline spreads
        // 5 units beyond it, within the margin of 10.
        var dest = new SKRect(10, 10, 118, 118);
        GlyphPainter.Draw(c, icons.Get("gi:skeleton-key"), dest, new GlyphStyle(tone.Highlight, tone.Base, tone.Ink, 5)
        {
            ShadowOffset = 4, Shadow = new SKColor(0, 0, 0, 100), Sheen = 0.5f,
        });
        Shapes.Sparkle(c, 96, 30, 9, SKColors.White);
    }

    private void TimeCard(SKCanvas c)
    {
        var tone = Tone.From("#20B0B8");
        var card = new SKRect(22, 10, 106, 118);
        using var path = Shapes.RoundRect(card, 12);
        Shapes.Shadow(c, path, new SKColor(0, 0, 0, 100), 4, 5);
        Shapes.Fill(c, path, Shapes.Vertical(card, tone.Light, tone.Base, tone.Dark));
        Shapes.Gloss(c, path, 0.4f, 0.35f);
        // SKRect is a struct, so this is a copy and the Inflate call leaves card unchanged for the
        // fills above and the glyph below.
        var inner = card;
        inner.Inflate(-6, -6);
        using var innerPath = Shapes.RoundRect(inner, 8);
        Shapes.Stroke(c, innerPath, Hex.Alpha(SKColors.White, 0.6f), 2.5f);
        Shapes.Stroke(c, path, tone.Ink, 3);
        GlyphPainter.Draw(c, icons.Get("gi:hourglass"), new SKRect(30, 24, 98, 104), new GlyphStyle(Palette.Gold.Highlight, Palette.Gold.Base, Palette.Gold.Ink, 4)
        {
            ShadowOffset = 3,
        });
    }

    private static void ActivityStar(SKCanvas c)
    {
        var gold = Palette.Yellow;
        // Slightly larger than the star itself (58 against 56), so the glow starts just outside
        // the shape that later covers its centre.
        using var glow = Shapes.Star(64, 68, 58, 26);
        Shapes.Glow(c, glow, Hex.Alpha(gold.Light, 0.7f), 8);
        using var star = Shapes.Star(64, 68, 56, 25);
        Shapes.Shadow(c, star, new SKColor(0, 0, 0, 100), 4, 5);
        Shapes.Fill(c, star, Shapes.Vertical(star.Bounds, gold.Highlight, gold.Light, gold.Dark));
        Shapes.Stroke(c, star, gold.Ink, 4);
        using var inner = Shapes.Star(64, 68, 36, 16);
        // Both stops are translucent, so the star's own gradient still shows through and the
        // centre looks raised.
        Shapes.Fill(c, inner, Shapes.Vertical(inner.Bounds, Hex.Alpha(SKColors.White, 0.7f), Hex.Alpha(gold.Light, 0.2f)));
        Shapes.Sparkle(c, 100, 22, 10, SKColors.White);
        Shapes.Sparkle(c, 22, 96, 7, SKColors.White);
    }
}
