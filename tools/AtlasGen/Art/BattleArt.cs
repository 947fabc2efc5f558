/*
 * Paints the battle sprites. All pairs each sprite name with a size and a painter, and related
 * sprites share one painter that takes a tone and a flag or face to tell them apart. The painters
 * stack shapes from back to front on a canvas of fixed size, so coordinates are absolute and would
 * have to change along with the size given in All. Painters that need a glyph use the icon library
 * and are instance methods; the others are static.
 */
using SkiaSharp;

namespace AtlasGen.Art;

/// <summary>Battle and main-screen pieces: board tiles, support and auto buttons, level plates, fragment bars.</summary>
public sealed class BattleArt(IconLibrary icons)
{
    public IEnumerable<Sprite> All()
    {
        yield return SpriteCanvas.Draw("gezidi", 128, 128, c => Tile(c, false), [32, 32, 32, 32]);
        yield return SpriteCanvas.Draw("gezidi-2", 128, 128, c => Tile(c, true), [32, 32, 32, 32]);
        yield return SpriteCanvas.Draw("xiaopaimian2", 160, 160, c => SupportButton(c, Palette.Yellow, SupportFace.Ready));
        yield return SpriteCanvas.Draw("xiaopaimian1", 160, 160, c => SupportButton(c, Palette.Grey, SupportFace.Empty));
        yield return SpriteCanvas.Draw("xiaopaimian2-1", 160, 160, c => SupportButton(c, Palette.Red, SupportFace.Refused));
        yield return SpriteCanvas.Draw("xiaoanniu", 128, 128, c => AutoButton(c, true));
        yield return SpriteCanvas.Draw("xiaoanniu2", 128, 128, c => AutoButton(c, false));
        yield return SpriteCanvas.Draw("gq_1", 128, 128, c => LevelPlate(c, Tone.From("#6F86A6"), false));
        yield return SpriteCanvas.Draw("gq_2", 128, 128, c => LevelPlate(c, Palette.Yellow, true));
        // The plate has to come first: the mark's centre is about 45 pixels from the plate's
        // centre, right on its rim of radius 44, so a plate painted later would hide half of the
        // mark.
        yield return SpriteCanvas.Draw("gq_3", 128, 128, c =>
        {
            LevelPlate(c, Palette.Green, false);
            PassedMark(c);
        });
        yield return SpriteCanvas.Draw("djt_lvse", 96, 32, c => UiArt.BarFill(c, Palette.Green), [16, 15, 16, 15]);
        yield return SpriteCanvas.Draw("jidu_tiao", 96, 32, c => UiArt.BarFill(c, Palette.Blue), [16, 15, 16, 15]);
    }

    /// <summary>
    /// Selects more than the tone: Empty turns the sky and the glyph grey as well, while Refused
    /// keeps the Ready picture and lays a red veil and a cross over it.
    /// </summary>
    private enum SupportFace { Ready, Empty, Refused }

    /// <summary>Board tile back: a bevelled stone slab; the highlighted one glows green-gold.</summary>
    private static void Tile(SKCanvas c, bool lit)
    {
        // Both tones list their five colours from lightest to darkest.
        var tone = lit ? new Tone(Hex.C("#FFFFE0"), Hex.C("#F4FF9A"), Hex.C("#B8EA4A"), Hex.C("#7CC22A"), Hex.C("#3E7A10"))
                       : new Tone(Hex.C("#FFFFFF"), Hex.C("#F4EBD2"), Hex.C("#E3D3AC"), Hex.C("#C2AB7C"), Hex.C("#7D6642"));
        var r = new SKRect(4, 4, 124, 124);
        using var slab = Shapes.RoundRect(r, 18);
        // Painted before the slab, which then covers the middle and leaves the glow showing around
        // the edge.
        if (lit) Shapes.Glow(c, slab, Hex.Alpha(tone.Light, 0.9f), 4);
        Shapes.Fill(c, slab, Hex.Alpha(tone.Dark, 0.95f));
        // The face ends at y 118 and the slab at 124, so a 6 pixel strip of the dark slab stays
        // visible below and gives the tile its thickness.
        var top = new SKRect(4, 4, 124, 118);
        using var face = Shapes.RoundRect(top, 18);
        Shapes.Fill(c, face, Shapes.Vertical(top, Hex.Alpha(tone.Light, 0.95f), Hex.Alpha(tone.Base, 0.95f)));
        // SKRect is a struct, so this is a copy; Inflate shrinks it in place to 16..112 by 16..106
        // and leaves top as it was.
        var inner = top;
        inner.Inflate(-12, -12);
        using var innerPath = Shapes.RoundRect(inner, 10);
        // The gradient runs from base to light, the reverse of the face around it, which makes the
        // middle look sunken.
        Shapes.Fill(c, innerPath, Shapes.Vertical(inner, Hex.Alpha(tone.Base, 0.6f), Hex.Alpha(tone.Light, 0.6f)));
        Shapes.Stroke(c, innerPath, Hex.Alpha(tone.Dark, 0.6f), 2);
        Shapes.Stroke(c, face, Hex.Alpha(SKColors.White, lit ? 0.95f : 0.6f), lit ? 4 : 2);
        Shapes.Stroke(c, slab, tone.Ink, 3);
    }

    private void SupportButton(SKCanvas c, Tone tone, SupportFace face)
    {
        using var outer = Shapes.Circle(80, 78, 70);
        Shapes.Shadow(c, outer, new SKColor(0, 0, 0, 110), 5, 5);
        // The same disc 6 pixels lower. The outer disc is filled over it, so only a dark crescent
        // at the bottom remains and the button seems raised.
        using var rimBase = Shapes.Circle(80, 84, 70);
        Shapes.Fill(c, rimBase, tone.Dark);
        Shapes.Stroke(c, rimBase, tone.Ink, 3);
        Shapes.Fill(c, outer, Shapes.Vertical(outer.Bounds, tone.Highlight, tone.Light, tone.Base));
        Shapes.Stroke(c, outer, tone.Ink, 3);
        using var inner = Shapes.Circle(80, 78, 56);
        var sky = face == SupportFace.Empty ? Palette.Grey : Palette.Blue;
        Shapes.Fill(c, inner, Shapes.Vertical(inner.Bounds, sky.Light, sky.Base, sky.Dark));
        Shapes.Stroke(c, inner, tone.Ink, 2.5f);
        // Keeps the rays inside the inner disc. Without the Restore the clip would stay on and cut
        // off the glyph, gloss and cross painted afterwards.
        c.Save();
        c.ClipPath(inner, SKClipOperation.Intersect, true);
        Shapes.Rays(c, 80, 60, 90, 12, Hex.Alpha(SKColors.White, 0.25f), 12);
        c.Restore();
        var glyphTone = face == SupportFace.Empty ? Palette.Grey : Palette.Cream;
        GlyphPainter.Draw(c, icons.Get("gi:parachute"), new SKRect(36, 30, 124, 122),
            new GlyphStyle(SKColors.White, glyphTone.Base, face == SupportFace.Empty ? Palette.Grey.Ink : Palette.Blue.Ink, 5) { ShadowOffset = 3 });
        // Comes after the glyph, so the shine lies over the parachute too; AutoButton does it the
        // other way round and keeps its glyph on top.
        Shapes.Gloss(c, outer, 0.42f, 0.3f);
        if (face == SupportFace.Refused)
        {
            // Has the same circle as the inner disc, so the rim is not tinted, and at 0.35 alpha
            // the parachute still shows through. The cross follows so that it stays clear of the
            // veil.
            using var veil = Shapes.Circle(80, 78, 56);
            Shapes.Fill(c, veil, Hex.Alpha(Palette.Red.Base, 0.35f));
            GlyphPainter.Draw(c, icons.Get("tb:x", 3.6f), new SKRect(52, 50, 108, 106), GlyphStyle.White(Palette.Red.Ink, 4));
        }
    }

    /// <summary>
    /// The on state is green with a sparkle, the off state grey without one. The base ring, 5
    /// pixels lower, gives the raised edge and ends at y 121, within the 128 pixel canvas.
    /// </summary>
    private void AutoButton(SKCanvas c, bool on)
    {
        var tone = on ? Palette.Green : Palette.Grey;
        using var outer = Shapes.Circle(64, 62, 54);
        Shapes.Shadow(c, outer, new SKColor(0, 0, 0, 100), 4, 4);
        using var baseRing = Shapes.Circle(64, 67, 54);
        Shapes.Fill(c, baseRing, tone.Dark);
        Shapes.Stroke(c, baseRing, tone.Ink, 3);
        Shapes.Fill(c, outer, Shapes.Vertical(outer.Bounds, tone.Highlight, tone.Light, tone.Base));
        Shapes.Gloss(c, outer, 0.45f, 0.4f);
        Shapes.Stroke(c, outer, tone.Ink, 3);
        GlyphPainter.Draw(c, icons.Get("tb:repeat", 3f), new SKRect(26, 24, 102, 100), GlyphStyle.White(tone.Ink, 4.5f));
        if (on) Shapes.Sparkle(c, 100, 26, 9, SKColors.White);
    }

    /// <summary>Small tick badge at the lower right of a passed level's plate, clear of its number.</summary>
    private void PassedMark(SKCanvas c)
    {
        using var disc = Shapes.Circle(98, 92, 17);
        Shapes.Shadow(c, disc, new SKColor(0, 0, 0, 90), 2, 2);
        Shapes.Fill(c, disc, Shapes.Vertical(disc.Bounds, Palette.Yellow.Light, Palette.Yellow.Dark));
        Shapes.Stroke(c, disc, Palette.Yellow.Ink, 2.5f);
        // The 26 pixel box is centred on the disc at (98, 92).
        GlyphPainter.Draw(c, icons.Get("tb:check", 4f), new SKRect(85, 79, 111, 105), GlyphStyle.White(Palette.Green.Ink, 2.5f));
    }

    /// <summary>
    /// The current level gets a larger plate (radius 50 against 44, inner 38 against 33), rays
    /// behind it and two sparkles.
    /// </summary>
    private static void LevelPlate(SKCanvas c, Tone tone, bool current)
    {
        var cx = 64f;
        var cy = 62f;
        if (current)
        {
            // Comes first, so that the plate covers the middle of the rays and they seem to shine
            // from behind it.
            Shapes.Rays(c, cx, cy, 64, 14, Hex.Alpha(tone.Light, 0.8f), 12);
        }
        using var outer = Shapes.Circle(cx, cy, current ? 50 : 44);
        Shapes.Shadow(c, outer, new SKColor(0, 0, 0, 100), 4, 4);
        Shapes.Fill(c, outer, Shapes.Vertical(outer.Bounds, tone.Highlight, tone.Base, tone.Dark));
        Shapes.Stroke(c, outer, tone.Ink, 3);
        using var inner = Shapes.Circle(cx, cy, current ? 38 : 33);
        // Runs from dark to base while the outer disc runs from highlight to dark; the opposite
        // shading makes the centre look hollow.
        Shapes.Fill(c, inner, Shapes.Vertical(inner.Bounds, tone.Dark, tone.Base));
        Shapes.Stroke(c, inner, Hex.Alpha(SKColors.White, 0.6f), 2.5f);
        // Waits until the inner disc is done, so that one shine lies across both.
        Shapes.Gloss(c, outer, 0.45f, 0.4f);
        if (current)
        {
            Shapes.Sparkle(c, 104, 26, 10, SKColors.White);
            Shapes.Sparkle(c, 24, 100, 7, SKColors.White);
        }
    }
}
