/*
 * Draws the general interface sprites in code. All yields them one by one, each from a
 * SpriteCanvas.Draw call that takes a name, a pixel size, a paint callback and, for stretchable
 * pieces, four border widths that end up in the atlas index. The callbacks paint from back to
 * front in fixed coordinates, so a new canvas size also needs new numbers in its helper and new
 * borders. Symbols come from the icon library given to the constructor, and colours mostly from
 * Palette tones.
 */
using SkiaSharp;

namespace AtlasGen.Art;

/// <summary>Generic screen pieces: panels, buttons, bars, toggles, small icons and badges.</summary>
public sealed class UiArt(IconLibrary icons)
{
    /// <summary>
    /// Being an iterator, this does no work until it is enumerated, and a second enumeration runs
    /// the drawing calls again. Collect the result once if it is needed more than once. Names must
    /// be unique within an atlas, because AtlasPacker.Pack throws on a repeated one.
    /// </summary>
    public IEnumerable<Sprite> All()
    {
        // Borders of 3 on an 8 pixel square leave a 2 x 2 centre to stretch.
        yield return SpriteCanvas.Draw("ui_white", 8, 8, c => c.Clear(SKColors.White), [3, 3, 3, 3]);
        yield return SpriteCanvas.Draw("ui_circle", 64, 64, c =>
        {
            // Radius 31 in a 64 pixel canvas leaves one pixel on each side, so the smoothed edge
            // is not cut off.
            using var p = Shapes.Circle(32, 32, 31);
            Shapes.Fill(c, p, SKColors.White);
        });
        yield return SpriteCanvas.Draw("ui_shadow", 96, 96, c =>
        {
            // The box stops 22 pixels short of the canvas edges to give the blur room to fade out.
            // Its corners end at 22 + 14 = 36, inside the border of 40, so stretching leaves them
            // alone.
            using var p = Shapes.RoundRect(new SKRect(22, 22, 74, 74), 14);
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };
            c.DrawPath(p, paint);
        }, [40, 40, 40, 40]);
        yield return SpriteCanvas.Draw("ui_panel", 128, 128, c => Panel(c, Palette.Cream, Hex.C("#8A6236"), true), [40, 40, 40, 40]);
        yield return SpriteCanvas.Draw("ui_panel_dark", 128, 128, c => Panel(c, Palette.Navy, Hex.C("#0B1220"), false), [40, 40, 40, 40]);
        yield return SpriteCanvas.Draw("ui_frame", 128, 128, Frame, [40, 40, 40, 40]);
        // The borders add up to 88 both ways, leaving 72 x 8 pixels to stretch. The lower corners
        // of the face start at y = 50, 46 pixels above the canvas bottom, which is why one border
        // is 48 and not 40.
        yield return SpriteCanvas.Draw("btn_yellow", 160, 96, c => Button(c, Palette.Yellow), [44, 40, 44, 48]);
        yield return SpriteCanvas.Draw("btn_blue", 160, 96, c => Button(c, Palette.Blue), [44, 40, 44, 48]);
        yield return SpriteCanvas.Draw("btn_green", 160, 96, c => Button(c, Palette.Green), [44, 40, 44, 48]);
        yield return SpriteCanvas.Draw("btn_red", 160, 96, c => Button(c, Palette.Red), [44, 40, 44, 48]);
        yield return SpriteCanvas.Draw("btn_grey", 160, 96, c => Button(c, Palette.Grey), [44, 40, 44, 48]);
        yield return SpriteCanvas.Draw("bar_bg", 96, 40, BarBackground, [20, 19, 20, 19]);
        yield return SpriteCanvas.Draw("bar_fill", 96, 32, c => BarFill(c, Palette.Yellow), [16, 15, 16, 15]);
        yield return SpriteCanvas.Draw("slider_knob", 64, 64, SliderKnob);
        yield return SpriteCanvas.Draw("toggle_on", 128, 72, c => Toggle(c, true));
        yield return SpriteCanvas.Draw("toggle_off", 128, 72, c => Toggle(c, false));
        yield return SpriteCanvas.Draw("checkmark", 64, 64, c =>
            GlyphPainter.Draw(c, icons.Get("tb:check", 3.4f), new SKRect(6, 6, 58, 58), GlyphStyle.Of(Palette.Green, 4)));
        yield return SpriteCanvas.Draw("icon_close", 96, 96, CloseButton);
        yield return SpriteCanvas.Draw("icon_back", 96, 96, c => WhiteIcon(c, "tb:arrow-back-up", 96, Palette.Blue.Ink, 3.2f));
        // Stroke 0 makes WhiteIcon ask for the icon without a line width; the outline icons around
        // it pass 3.2.
        yield return SpriteCanvas.Draw("icon_settings", 96, 96, c => WhiteIcon(c, "tbf:settings", 96, Palette.Navy.Ink, 0));
        yield return SpriteCanvas.Draw("icon_sound_on", 96, 96, c => WhiteIcon(c, "tb:volume", 96, Palette.Navy.Ink, 3.2f));
        // Uses the same 10 to 86 box that WhiteIcon gives icon_sound_on, so the two can swap
        // without a jump, but takes grey fills in place of white.
        yield return SpriteCanvas.Draw("icon_sound_off", 96, 96, c =>
            GlyphPainter.Draw(c, icons.Get("tb:volume-off", 3.2f), new SKRect(10, 10, 86, 86),
                new GlyphStyle(Palette.Grey.Light, Palette.Grey.Base, Palette.Grey.Ink, 5) { ShadowOffset = 3 }));
        yield return SpriteCanvas.Draw("icon_lock", 96, 96, c =>
            GlyphPainter.Draw(c, icons.Get("tbf:lock"), new SKRect(10, 8, 86, 86), GlyphStyle.Of(Palette.Gold, 5)));
        yield return SpriteCanvas.Draw("icon_add", 96, 96, c =>
            GlyphPainter.Draw(c, icons.Get("tb:plus", 4f), new SKRect(8, 8, 88, 88), GlyphStyle.Of(Palette.Green, 5)));
        yield return SpriteCanvas.Draw("icon_arrow", 96, 96, c =>
            GlyphPainter.Draw(c, icons.Get("tbf:arrow-big-right"), new SKRect(8, 8, 88, 88), GlyphStyle.Of(Palette.Yellow, 5)));
        yield return SpriteCanvas.Draw("icon_star", 96, 96, c =>
            GlyphPainter.Draw(c, icons.Get("tbf:star"), new SKRect(6, 6, 90, 90), GlyphStyle.Of(Palette.Yellow, 4.5f) with { Sheen = 0.5f }));
        yield return SpriteCanvas.Draw("dot_red", 40, 40, RedDot);
        yield return SpriteCanvas.Draw("tips_bg", 96, 96, TipsBackground, [32, 32, 32, 32]);
        yield return SpriteCanvas.Draw("toast_bg", 128, 72, ToastBackground, [36, 34, 36, 34]);
    }

    /// <summary>
    /// The light flag picks the inner gradient and rim: highlight to light with a dark rim, or base
    /// to dark with a faint highlight rim. Corners end at most 32 pixels from the left and right
    /// and 34 from the bottom, within the borders of 40 that All passes.
    /// </summary>
    private static void Panel(SKCanvas c, Tone tone, SKColor ink, bool light)
    {
        var r = new SKRect(6, 5, 122, 120);
        using var body = Shapes.RoundRect(r, 26);
        Shapes.Shadow(c, body, new SKColor(0, 0, 0, 90), 4, 4);
        Shapes.Fill(c, body, Shapes.Vertical(r, tone.Light, tone.Base));
        // SKRect is a struct, so this is a copy and shrinking it leaves r as it was. The 7 pixel
        // inset is what shows as the outer band of the panel.
        var inner = r;
        inner.Inflate(-7, -7);
        using var innerPath = Shapes.RoundRect(inner, 20);
        Shapes.Fill(c, innerPath, Shapes.Vertical(inner, light ? tone.Highlight : tone.Base, light ? tone.Light : tone.Dark));
        Shapes.Stroke(c, innerPath, light ? Hex.Alpha(tone.Dark, 0.7f) : Hex.Alpha(tone.Highlight, 0.35f), 2);
        // The outer outline comes last so that neither fill covers its inner half.
        Shapes.Stroke(c, body, ink, 3.5f);
    }

    private static void Frame(SKCanvas c)
    {
        var gold = Palette.Gold;
        var r = new SKRect(5, 5, 123, 123);
        using var outer = Shapes.RoundRect(r, 24);
        var hole = r;
        hole.Inflate(-14, -14);
        using var inner = Shapes.RoundRect(hole, 12);
        // Cutting the inner shape out of the outer one leaves a ring 14 pixels wide. Filling that
        // ring, and not the outer shape, keeps the middle of the sprite open for whatever lies
        // behind it.
        using var ring = outer.Op(inner, SKPathOp.Difference);
        Shapes.Shadow(c, ring, new SKColor(0, 0, 0, 90), 3, 3);
        Shapes.Fill(c, ring, Shapes.Vertical(r, gold.Highlight, gold.Light, gold.Base, gold.Dark));
        Shapes.Stroke(c, outer, gold.Ink, 3);
        Shapes.Stroke(c, inner, gold.Ink, 2.5f);
        var mid = r;
        // An inset of 7 is half the ring's 14, and radius 18 is halfway between 24 and 12, so the
        // pale line runs along the middle of the ring.
        mid.Inflate(-7, -7);
        using var midPath = Shapes.RoundRect(mid, 18);
        Shapes.Stroke(c, midPath, Hex.Alpha(SKColors.White, 0.6f), 1.5f);
    }

    private static void Button(SKCanvas c, Tone tone)
    {
        // Face and base are both 148 x 74, with the base 8 pixels lower. The face is painted
        // second and hides all but the strip from y = 80 to 88, which reads as the button's
        // thickness.
        var face = new SKRect(6, 6, 154, 80);
        var baseRect = new SKRect(6, 14, 154, 88);
        using var basePath = Shapes.RoundRect(baseRect, 30);
        Shapes.Shadow(c, basePath, new SKColor(0, 0, 0, 80), 3, 3);
        Shapes.Fill(c, basePath, tone.Dark);
        Shapes.Stroke(c, basePath, tone.Ink, 3);
        using var facePath = Shapes.RoundRect(face, 30);
        Shapes.Fill(c, facePath, Shapes.Vertical(face, tone.Highlight, tone.Light, tone.Base));
        Shapes.Gloss(c, facePath, 0.48f, 0.5f);
        Shapes.Stroke(c, facePath, tone.Ink, 3);
    }

    private static void BarBackground(SKCanvas c)
    {
        var r = new SKRect(2, 2, 94, 38);
        // Radius 18 is half of the 36 pixel height, so the ends are full half circles. They end at
        // x = 20, exactly the side border given in All.
        using var p = Shapes.RoundRect(r, 18);
        Shapes.Fill(c, p, Shapes.Vertical(r, Hex.C("#1A2233"), Hex.C("#33405A")));
        c.Save();
        // Makes an inner shadow: the clip keeps the blurred stroke inside the bar, and moving the
        // stroke down by 2 makes it heavier along the top. The clip has to be set before
        // Translate, or it would move down too. Restore then undoes both, so the final outline is
        // drawn unclipped and in place.
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(0, 0, 0, 110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
        {
            c.Translate(0, 2);
            c.DrawPath(p, inner);
        }
        c.Restore();
        Shapes.Stroke(c, p, Hex.C("#0B0F18"), 2.5f);
    }

    /// <summary>Glossy fill of a progress bar; also used by the fragment bars.</summary>
    public static void BarFill(SKCanvas c, Tone tone)
    {
        var r = new SKRect(1, 1, 95, 31);
        using var p = Shapes.RoundRect(r, 15);
        // Each colour needs its own stop. Over the 30 pixel height, light falls at y = 11.5 and
        // base at y = 22, which keeps the dark part to the lowest third.
        Shapes.Fill(c, p, Shapes.Vertical(r, [tone.Highlight, tone.Light, tone.Base, tone.Dark], [0f, 0.35f, 0.7f, 1f]));
        Shapes.Gloss(c, p, 0.45f, 0.55f);
        Shapes.Stroke(c, p, Hex.Alpha(tone.Ink, 0.8f), 2);
    }

    private static void SliderKnob(SKCanvas c)
    {
        using var p = Shapes.Circle(32, 31, 26);
        Shapes.Shadow(c, p, new SKColor(0, 0, 0, 110), 3, 3);
        Shapes.Fill(c, p, Shapes.Vertical(p.Bounds, SKColors.White, Hex.C("#D8DEE6")));
        Shapes.Stroke(c, p, Palette.Gold.Base, 5);
        // The thin ink line follows the same circle as the wide gold one, so it must come second
        // or the gold would cover it.
        Shapes.Stroke(c, p, Palette.Gold.Ink, 1.5f);
        using var dot = Shapes.Circle(32, 31, 9);
        Shapes.Fill(c, dot, Shapes.Vertical(dot.Bounds, Palette.Gold.Light, Palette.Gold.Dark));
    }

    private static void Toggle(SKCanvas c, bool on)
    {
        var tone = on ? Palette.Green : Palette.Grey;
        var track = new SKRect(4, 8, 124, 64);
        using var t = Shapes.RoundRect(track, 28);
        Shapes.Fill(c, t, Shapes.Vertical(track, tone.Dark, tone.Base, tone.Light));
        Shapes.Stroke(c, t, tone.Ink, 3);
        // The track's round ends have their centres at 4 + 28 = 32 and 124 - 28 = 96, so the knob
        // sits concentric with an end sideways. Its y of 34 is 2 above the track's middle.
        var cx = on ? 96f : 32f;
        using var knob = Shapes.Circle(cx, 34, 24);
        Shapes.Shadow(c, knob, new SKColor(0, 0, 0, 110), 3, 3);
        Shapes.Fill(c, knob, Shapes.Vertical(knob.Bounds, SKColors.White, Hex.C("#DCE2EA")));
        Shapes.Stroke(c, knob, tone.Ink, 2.5f);
    }

    private void CloseButton(SKCanvas c)
    {
        var red = Palette.Red;
        using var p = Shapes.Circle(48, 46, 40);
        Shapes.Shadow(c, p, new SKColor(0, 0, 0, 100), 3, 4);
        Shapes.Fill(c, p, Shapes.Vertical(p.Bounds, red.Light, red.Base, red.Dark));
        Shapes.Gloss(c, p, 0.5f, 0.45f);
        Shapes.Stroke(c, p, SKColors.White, 5);
        // A slightly larger circle puts the ink line around the outside of the white rim, so the
        // rim stays visible on pale backgrounds.
        using var edge = Shapes.Circle(48, 46, 43);
        Shapes.Stroke(c, edge, red.Ink, 2.5f);
        GlyphPainter.Draw(c, icons.Get("tb:x", 3.6f), new SKRect(20, 18, 76, 74), GlyphStyle.White(red.Ink, 3));
    }

    private void WhiteIcon(SKCanvas c, string id, int size, SKColor ink, float stroke)
    {
        // A width is passed on only when it is above zero; otherwise the library's own default
        // applies.
        var icon = stroke > 0 ? icons.Get(id, stroke) : icons.Get(id);
        GlyphPainter.Draw(c, icon, new SKRect(10, 10, size - 10, size - 10), GlyphStyle.White(ink, 5));
    }

    private static void RedDot(SKCanvas c)
    {
        using var p = Shapes.Circle(20, 20, 16);
        Shapes.Shadow(c, p, new SKColor(0, 0, 0, 90), 2, 2);
        Shapes.Fill(c, p, Shapes.Vertical(p.Bounds, Palette.Red.Light, Palette.Red.Dark));
        Shapes.Gloss(c, p, 0.5f, 0.45f);
        // The white rim goes on after the gloss so that the gloss does not lie over it.
        Shapes.Stroke(c, p, SKColors.White, 3);
    }

    private static void TipsBackground(SKCanvas c)
    {
        var r = new SKRect(6, 5, 90, 88);
        using var p = Shapes.RoundRect(r, 22);
        Shapes.Shadow(c, p, new SKColor(0, 0, 0, 90), 3, 3);
        Shapes.Fill(c, p, Shapes.Vertical(r, Hex.C("#FFFDF5"), Hex.C("#F3E6C6")));
        Shapes.Stroke(c, p, Hex.C("#8A6236"), 3);
    }

    private static void ToastBackground(SKCanvas c)
    {
        var r = new SKRect(2, 2, 126, 70);
        using var p = Shapes.RoundRect(r, 32);
        // Alpha 225 of 255 lets about 12% of the screen behind show through.
        Shapes.Fill(c, p, Shapes.Vertical(r, new SKColor(20, 26, 40, 225), new SKColor(10, 14, 24, 225)));
        Shapes.Stroke(c, p, new SKColor(255, 255, 255, 70), 2);
    }
}
