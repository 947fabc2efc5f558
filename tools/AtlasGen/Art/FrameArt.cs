/*
 * Draws rarity-coloured card faces, card backs and square frames, each built on the same metal
 * rim. Rim paints the whole body and returns the path of the inner window, which the caller owns,
 * paints over and disposes. Window fills that opening on faces and square frames, whereas CardBack
 * paints its own field, lattice and medallion there. Plate and Corners come last because they sit
 * on top of the window and rim. Rarity is an index from 0 to 3 that selects both the tone and the
 * number of gems.
 */
using SkiaSharp;

namespace AtlasGen.Art;

/// <summary>
/// Rarity frames: card fronts (kp_*1), chest reveal cards (kp_ls, kp_zs, kp_hs, and kp_bm1 for rarity 1),
/// card backs (kp_bm2, kp_bm3), list frames (kp_*2) and small reserve frames (kuang_*).
/// </summary>
public sealed class FrameArt(IconLibrary icons)
{
    private const int CardW = 240, CardH = 320;
    /// <summary>
    /// One array instance is passed along with all the card faces, so it must not be edited in
    /// place. Its 78 is larger than the 72 units between the plate's top and the bottom of the
    /// card.
    /// </summary>
    private static readonly int[] CardBorder = [34, 34, 34, 78];

    public IEnumerable<Sprite> All()
    {
        // The painter lambdas capture r, a single variable shared by all passes, so each must run
        // before the loop advances. code and tone are declared inside the body and are therefore
        // separate for each pass.
        for (var r = 0; r < 4; r++)
        {
            var code = Palette.RarityCode[r];
            var tone = Palette.Rarity[r];
            yield return SpriteCanvas.Draw($"kp_{code}1", CardW, CardH, c => CardFront(c, tone, r), CardBorder);
            yield return SpriteCanvas.Draw($"kp_{code}2", 192, 192, c => SquareFrame(c, 192, tone, r, 12, 24), [40, 40, 40, 40]);
            yield return SpriteCanvas.Draw($"kuang_{code}", 128, 128, c => SquareFrame(c, 128, tone, r, 8, 18), [28, 28, 28, 28]);
        }
        // Chest reveal cards: rarity 1 uses the first card back, so that one is drawn as a reveal card too.
        yield return SpriteCanvas.Draw("kp_bm1", CardW, CardH, c => RevealCard(c, Palette.Rarity[0], 0), CardBorder);
        yield return SpriteCanvas.Draw("kp_ls", CardW, CardH, c => RevealCard(c, Palette.Rarity[1], 1), CardBorder);
        yield return SpriteCanvas.Draw("kp_zs", CardW, CardH, c => RevealCard(c, Palette.Rarity[2], 2), CardBorder);
        yield return SpriteCanvas.Draw("kp_hs", CardW, CardH, c => RevealCard(c, Palette.Rarity[3], 3), CardBorder);
        yield return SpriteCanvas.Draw("kp_bm2", CardW, CardH, c => CardBack(c, Palette.Rarity[1], Palette.Rarity[1]));
        yield return SpriteCanvas.Draw("kp_bm3", CardW, CardH, c => CardBack(c, Palette.Rarity[2], Palette.Rarity[3]));
    }

    /// <summary>Metal rim with bevel, returns the inner window path.</summary>
    private static SKPath Rim(SKCanvas c, SKRect outer, float radius, float thickness, Tone rim)
    {
        using var body = Shapes.RoundRect(outer, radius);
        Shapes.Shadow(c, body, new SKColor(0, 0, 0, 70), 3, 3);
        // This fills the window area too, so a caller that leaves the returned path unpainted
        // would show solid metal there.
        Shapes.Fill(c, body, Shapes.Vertical(outer, [rim.Highlight, rim.Light, rim.Base, rim.Dark], [0f, 0.25f, 0.6f, 1f]));
        Shapes.Stroke(c, body, rim.Ink, 3);
        var bevel = outer;
        bevel.Inflate(-4, -4);
        using var bevelPath = Shapes.RoundRect(bevel, radius - 3);
        Shapes.Stroke(c, bevelPath, Hex.Alpha(SKColors.White, 0.55f), 2);
        var inner = outer;
        inner.Inflate(-thickness, -thickness);
        // The inner corner tightens with thickness so that the rim keeps an even look: radius 22
        // and thickness 14 give 22 - 8.4 = 13.6. The floor of 4 stops a thick rim from producing a
        // sharp or negative radius.
        return Shapes.RoundRect(inner, Math.Max(4, radius - thickness * 0.6f));
    }

    private static void Window(SKCanvas c, SKPath window, Tone tone)
    {
        var b = window.Bounds;
        Shapes.Fill(c, window, Shapes.Radial(b.MidX, b.Top + b.Height * 0.38f, b.Height * 0.75f, tone.Highlight, tone.Light, tone.Dark));
        // Inner shadow along the top edge so the window looks set into the rim.
        c.Save();
        c.ClipPath(window, SKClipOperation.Intersect, true);
        using var edge = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Hex.Alpha(tone.Ink, 0.45f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3),
        };
        // The clip was set before this shift, so it stays on the true window. Moving the blurred
        // stroke down 2 brings more of it inside at the top and pushes it out at the bottom.
        c.Translate(0, 2);
        c.DrawPath(window, edge);
        c.Restore();
        // Drawn after Restore; under the clip only the inner half of this line would survive.
        Shapes.Stroke(c, window, tone.Ink, 2);
    }

    /// <summary>
    /// Paints a diamond whose points lie r from its centre. Only the shape scales with r; the
    /// shadow and line widths stay fixed.
    /// </summary>
    private static void Gem(SKCanvas c, float x, float y, float r, Tone tone)
    {
        using var gem = Shapes.Polygon(new(x, y - r), new(x + r, y), new(x, y + r), new(x - r, y));
        Shapes.Shadow(c, gem, new SKColor(0, 0, 0, 80), 1.5f, 1.5f);
        Shapes.Fill(c, gem, Shapes.Diagonal(gem.Bounds, tone.Highlight, tone.Base, tone.Dark));
        Shapes.Stroke(c, gem, tone.Ink, 1.5f);
        using var shine = Shapes.Polygon(new(x, y - r * 0.7f), new(x + r * 0.35f, y - r * 0.1f), new(x - r * 0.35f, y - r * 0.1f));
        Shapes.Fill(c, shine, Hex.Alpha(SKColors.White, 0.7f));
    }

    private static void Plate(SKCanvas c, SKRect plate, Tone tone)
    {
        using var path = Shapes.RoundRect(plate, 10);
        Shapes.Fill(c, path, Shapes.Vertical(plate, Hex.Alpha(tone.Dark, 0.95f), Hex.Alpha(tone.Ink, 0.95f)));
        Shapes.Stroke(c, path, Hex.Alpha(tone.Light, 0.9f), 2);
        Shapes.Gloss(c, path, 0.45f, 0.18f);
    }

    private static void CardFront(SKCanvas c, Tone tone, int rarity)
    {
        var outer = new SKRect(4, 4, CardW - 4, CardH - 6);
        using var window = Rim(c, outer, 22, 14, tone);
        Window(c, window, tone);
        // The plate spans 20 to 220 by 248 to 298, which leaves 2 units inside the window's 18 to
        // 222 and its bottom at 300.
        Plate(c, new SKRect(20, CardH - 72, CardW - 20, CardH - 22), tone);
        Corners(c, outer, tone, rarity);
    }

    /// <summary>
    /// Rarities 0 and 1 get four corner gems in the frame's tone. Rarity 2 turns them gold and adds
    /// one at the top centre, making five. Rarity 3 recolours the top gem and adds one on each
    /// side, making seven.
    /// </summary>
    private static void Corners(SKCanvas c, SKRect outer, Tone tone, int rarity)
    {
        var gemTone = rarity == 0 ? Palette.Rarity[0] : Palette.Gold;
        foreach (var (x, y) in new[] { (outer.Left + 11, outer.Top + 11), (outer.Right - 11, outer.Top + 11), (outer.Left + 11, outer.Bottom - 11), (outer.Right - 11, outer.Bottom - 11) })
            Gem(c, x, y, 7, rarity >= 2 ? gemTone : tone);
        if (rarity >= 2) Gem(c, outer.MidX, outer.Top + 7, 9, rarity == 3 ? Palette.Rarity[2] : Palette.Gold);
        if (rarity == 3)
        {
            Gem(c, outer.Left + 7, outer.MidY - 20, 6, Palette.Rarity[2]);
            Gem(c, outer.Right - 7, outer.MidY - 20, 6, Palette.Rarity[2]);
        }
    }

    private static void RevealCard(SKCanvas c, Tone tone, int rarity)
    {
        var outer = new SKRect(4, 4, CardW - 4, CardH - 6);
        using var window = Rim(c, outer, 18, 14, rarity == 0 ? tone : Palette.Gold);
        Window(c, window, tone);
        var b = window.Bounds;
        c.Save();
        // The rays are as long as the window is high, far more than half its width, so without
        // this clip they would run across the rim.
        c.ClipPath(window, SKClipOperation.Intersect, true);
        Shapes.Rays(c, b.MidX, b.Top + b.Height * 0.4f, b.Height, 16, Hex.Alpha(SKColors.White, 0.35f), 9, 5);
        using var halo = new SKPaint { IsAntialias = true, Shader = Shapes.Radial(b.MidX, b.Top + b.Height * 0.4f, b.Width * 0.45f, Hex.Alpha(SKColors.White, 0.55f), Hex.Alpha(SKColors.White, 0)) };
        c.DrawRect(b, halo);
        c.Restore();
        // Inner coloured line inside the gold rim.
        var line = outer;
        // An inset of 9 puts the line between the bevel at 4 and the window at 14.
        line.Inflate(-9, -9);
        using var linePath = Shapes.RoundRect(line, 12);
        Shapes.Stroke(c, linePath, tone.Base, 3);
        Plate(c, new SKRect(20, CardH - 72, CardW - 20, CardH - 22), tone);
        // Raising the index to at least 2 gives even the lowest rarity gold corners and a top gem;
        // only 3 still adds the side gems.
        Corners(c, outer, tone, Math.Max(rarity, 2));
    }

    private void CardBack(SKCanvas c, Tone field, Tone trim)
    {
        var outer = new SKRect(4, 4, CardW - 4, CardH - 6);
        using var window = Rim(c, outer, 22, 12, trim);
        var b = window.Bounds;
        Shapes.Fill(c, window, Shapes.Vertical(b, field.Base, field.Dark, field.Ink));
        c.Save();
        c.ClipPath(window, SKClipOperation.Intersect, true);
        using (var lattice = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Hex.Alpha(field.Light, 0.28f) })
        {
            // Each start point on the top edge sends one 45 degree line right and one left.
            // Starting a card height before the left edge and continuing almost a card height past
            // the right lets both directions cover the card down to its bottom corners.
            for (var k = -CardH; k < CardW + CardH; k += 22)
            {
                c.DrawLine(k, 0, k + CardH, CardH, lattice);
                c.DrawLine(k, 0, k - CardH, CardH, lattice);
            }
        }
        Shapes.Rays(c, b.MidX, b.MidY, b.Height * 0.7f, 12, Hex.Alpha(field.Highlight, 0.25f), 12);
        c.Restore();
        Shapes.Stroke(c, window, field.Ink, 2);
        // Medallion with crossed swords.
        using var disc = Shapes.Circle(b.MidX, b.MidY, 74);
        Shapes.Shadow(c, disc, new SKColor(0, 0, 0, 110), 5, 4);
        Shapes.Fill(c, disc, Shapes.Vertical(disc.Bounds, trim.Highlight, trim.Base, trim.Dark));
        Shapes.Stroke(c, disc, trim.Ink, 3);
        using var innerDisc = Shapes.Circle(b.MidX, b.MidY, 60);
        Shapes.Fill(c, innerDisc, Shapes.Radial(b.MidX, b.MidY - 15, 60, field.Light, field.Dark));
        Shapes.Stroke(c, innerDisc, trim.Ink, 2);
        GlyphPainter.Draw(c, icons.Get("gi:crossed-swords"), new SKRect(b.MidX - 46, b.MidY - 46, b.MidX + 46, b.MidY + 46),
            GlyphStyle.Of(trim, 3.5f));
        // The fixed 2 gives both backs gold gems and no side gems, whatever the trim.
        Corners(c, outer, trim, 2);
    }

    private static void SquareFrame(SKCanvas c, int size, Tone tone, int rarity, float thickness, float radius)
    {
        var outer = new SKRect(3, 3, size - 3, size - 4);
        using var window = Rim(c, outer, radius, thickness, tone);
        Window(c, window, tone);
        if (rarity >= 2)
        {
            // Gems scale with the frame while thickness and radius come from the caller. At size
            // 192, g is 8 and the top left gem is centred at 3 + 11.2 = 14.2, so it ends at 22.2,
            // inside the 40 border.
            var g = size / 24f;
            foreach (var (x, y) in new[] { (outer.Left + g * 1.4f, outer.Top + g * 1.4f), (outer.Right - g * 1.4f, outer.Top + g * 1.4f), (outer.Left + g * 1.4f, outer.Bottom - g * 1.4f), (outer.Right - g * 1.4f, outer.Bottom - g * 1.4f) })
                Gem(c, x, y, g, rarity == 3 ? Palette.Rarity[2] : Palette.Gold);
        }
    }
}
