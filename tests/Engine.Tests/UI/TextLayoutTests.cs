/*
 * Checks how text becomes placed glyphs and how glyphs become a mesh. Layout tests go through Lay,
 * which runs the layout alone with fixed measures, so expected positions can be worked out by
 * hand. Mesh tests need a scene and a Text component, whose mesh passes through the modifiers on
 * the same object. A line feed produces a glyph and a quad of its own, so it counts in indices and
 * totals.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Typography;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Layout with the fixed fallback measures: at size 20 a Latin letter is 11 wide, a space 6, a CJK character 20.</summary>
public class TextLayoutTests
{
    /// <summary>
    /// Uses size 20 and white unless change alters the settings, which happens before the layout
    /// runs. The box is 500 high, so only the width limits the tests.
    /// </summary>
    private static TextLayout Lay(string text, float width, Action<TextSettings>? change = null)
    {
        var settings = new TextSettings { Size = 20, Color = Color.White };
        change?.Invoke(settings);
        var layout = new TextLayout();
        layout.Layout(text, settings, new UIRect(0, 0, width, 500));
        return layout;
    }

    [Fact]
    public void Colour_tags_colour_their_characters_and_make_no_glyphs()
    {
        var layout = Lay("<color=#ff0000>ab</color>c<color=#006bd8>蓝</color><foo>", 1000);
        // Known tags vanish, while the unknown <foo> stays as plain text. Tags take no room
        // either, so c starts at 22, right after two letters of 11.
        Assert.Equal("abc蓝<foo>", string.Concat(layout.Glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint))));
        Assert.Equal(Color.Red, layout.Glyphs[0].Color);
        Assert.Equal(Color.Red, layout.Glyphs[1].Color);
        Assert.Equal(Color.White, layout.Glyphs[2].Color);
        Assert.Equal(Color.FromHex("#006bd8"), layout.Glyphs[3].Color);
        Assert.Equal(new[] { 0f, 11f, 22f, 33f }, layout.Glyphs.Take(4).Select(g => g.X));
    }

    [Fact]
    public void Tagged_colours_fade_with_the_text_and_without_rich_text_tags_are_shown()
    {
        var faded = Lay("<color=#ff0000>a</color>", 1000, s => s.Color = Color.White.WithAlpha(0.5f));
        // The tag sets the colour, but its alpha is multiplied by that of the text: 1 × 0.5.
        Assert.Equal(0.5f, faded.Glyphs[0].Color.A, 3);
        var plain = Lay("<b>a</b>", 1000, s => s.RichText = false);
        // Three characters for the opening tag, one letter and four for the closing tag.
        Assert.Equal(8, plain.Glyphs.Count);
    }

    /// <summary>
    /// Each number is the line of one glyph. "aaa bbb" needs 33 + 6 + 33 = 72, so it breaks at 50
    /// and fits at 80. A closing mark may not start a line and pulls the character before it down;
    /// an opening bracket may not end one and moves on. "aaaaaa" has no break point and is cut
    /// where a fourth letter would reach 44 of 40.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb", 50, new[] { 0, 0, 0, 0, 1, 1, 1 })]
    [InlineData("aaa bbb", 80, new[] { 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData("中文中文中", 50, new[] { 0, 0, 1, 1, 2 })]
    [InlineData("中文中文。", 80, new[] { 0, 0, 0, 1, 1 })]
    [InlineData("中文中，」", 80, new[] { 0, 0, 1, 1, 1 })]
    [InlineData("中文「中文", 60, new[] { 0, 0, 1, 1, 1 })]
    [InlineData("中文中文, ok", 80, new[] { 0, 0, 0, 1, 1, 1, 1, 1 })]
    [InlineData("aaaaaa", 40, new[] { 0, 0, 0, 1, 1, 1 })]
    [InlineData("10/20/30", 60, new[] { 0, 0, 0, 1, 1, 1, 1, 1 })]
    [InlineData("ab\ncd", 1000, new[] { 0, 0, 0, 1, 1 })]
    public void Lines_wrap_at_spaces_slashes_and_CJK_characters_keeping_marks_with_their_words_and_at_line_feeds(
        string text, float width, int[] lines)
    {
        var layout = Lay(text, width);
        Assert.Equal(lines, layout.Glyphs.Select(g => g.Line));
        // The last line must start at 0, so a space at the break belongs to the line before it.
        Assert.Equal(0f, layout.Glyphs.First(g => g.Line == lines[^1]).X);
    }

    [Fact]
    public void Centred_text_that_wraps_balances_its_lines_and_other_text_fills_each_line()
    {
        // Seven CJK characters and a full stop in 120: greedy lines of 6 and 2, balanced ones of 4 and 4.
        const string text = "中文中文中文中。";
        var centred = Lay(text, 120, s => s.HorizontalAlign = 0.5f);
        Assert.Equal(new[] { 0, 0, 0, 0, 1, 1, 1, 1 }, centred.Glyphs.Select(g => g.Line));
        // Four characters of 20 make 80, leaving 20 on each side of the 120.
        Assert.Equal(20f, centred.Glyphs[0].X, 3);
        Assert.Equal(80f, centred.Width, 3);

        var left = Lay(text, 120);
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 1, 1 }, left.Glyphs.Select(g => g.Line));

        // Lines a feed starts keep to themselves; a centred line that fits stays whole.
        Assert.Equal(new[] { 0, 0, 0, 1, 1 }, Lay("ab\ncd", 1000, s => s.HorizontalAlign = 0.5f).Glyphs.Select(g => g.Line));
        // The text is 72 wide and fits in 80, so balancing must not split it.
        Assert.Equal(1, Lay("aaa bbb", 80, s => s.HorizontalAlign = 0.5f).LineCount);
    }

    [Fact]
    public void Letter_spacing_adds_between_characters_and_trailing_spaces_do_not_widen_a_line()
    {
        var spaced = Lay("abc", 1000, s => s.LetterSpacing = 2);
        Assert.Equal(new[] { 0f, 13f, 26f }, spaced.Glyphs.Select(g => g.X));
        // Spacing falls only between characters: 3 × 11 + 2 × 2 = 37, with nothing after the last.
        Assert.Equal(37f, spaced.Width, 3);

        var wrapped = Lay("aaa bbb", 50);
        // The first line is 39 wide with its space, but only the letters count.
        Assert.Equal(33f, wrapped.Width, 3);
    }

    [Fact]
    public void Alignment_and_line_spacing_place_the_lines()
    {
        var centred = Lay("ab", 100, s => s.HorizontalAlign = 0.5f);
        // Half of what is left beside two letters: (100 - 22) / 2.
        Assert.Equal(39f, centred.Glyphs[0].X, 3);
        var one = Lay("a\nb", 100);
        var wide = Lay("a\nb", 100, s => s.LineSpacing = 1.5f);
        // Index 2 is the b, because the line feed is glyph 1. Baselines get smaller downwards, so
        // the upper one comes first in the subtraction.
        var gap = one.Glyphs[0].Baseline - one.Glyphs[2].Baseline;
        Assert.Equal(20f, gap, 3);
        Assert.Equal(30f, wide.Glyphs[0].Baseline - wide.Glyphs[2].Baseline, 3);
    }

    /// <summary>A letter-spacing effect written against the triangle stream, as the game's texts use it.</summary>
    private sealed class StreamSpacing : Behaviour, IMeshModifier
    {
        public float Spacing { get; set; } = 2;

        /// <summary>
        /// Moves each character to the right by Spacing times its index within its line. It reads
        /// the mesh as a triangle stream with six vertices per quad but writes to the mesh itself,
        /// which has four, so every index has to be converted.
        /// </summary>
        public void ModifyMesh(UIMesh mesh)
        {
            var stream = new List<UIVertex>();
            mesh.GetTriangleStream(stream);
            var content = GameObject.GetComponent<Text>()!.Content;
            var start = 0;
            foreach (var line in content.Split('\n'))
            {
                // A line owns one quad per character plus one for its line feed. The last line has
                // no feed, so its end lies past the stream, and the loop also checks the count:
                // for "abc" end is 23 but the stream has 18 vertices.
                var end = start + (6 * (line.Length + 1)) - 1;
                // Starts at the second quad, since the first character of a line stays in place.
                for (var j = start + 6; j <= end && j < stream.Count; j++)
                {
                    var v = stream[j];
                    v.Position.X += Spacing * ((j - start) / 6);
                    // Stream positions 0, 1 and 2 of a quad are its first three corners and
                    // position 4 is the last. Positions 3 and 5 repeat corners already written and
                    // are passed over.
                    if (j % 6 is 0 or 1 or 2)
                    {
                        mesh.SetVertex((4 * (j / 6)) + (j % 6), v);
                    }
                    else if (j % 6 == 4)
                    {
                        mesh.SetVertex((4 * (j / 6)) + 3, v);
                    }
                }

                start = end + 1;
            }
        }
    }

    [Fact]
    public void The_mesh_has_a_quad_per_shown_character_and_modifiers_can_move_each_glyph()
    {
        var scene = new UITestScene();
        var rt = UIObjects.Create("t", scene.Canvas.Transform).Rect();
        rt.SizeDelta = new Vector2(400, 100);
        var text = rt.GameObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Content = "<color=red>ab</color>\ncd";
        // Four letters and the line feed; the tags add none.
        Assert.Equal(5, text.Mesh.QuadCount);

        text.Content = "abc";
        var before = Enumerable.Range(0, 3).Select(q => text.Mesh.GetVertex(q * 4).Position.X).ToArray();
        rt.GameObject.AddComponent<StreamSpacing>();
        // Has the mesh built again, so that the next read includes the modifier just added.
        text.SetVerticesDirty();
        var after = Enumerable.Range(0, 3).Select(q => text.Mesh.GetVertex(q * 4).Position.X).ToArray();
        // With the default spacing of 2 the three glyphs move by 0, 2 and 4.
        Assert.Equal(new[] { 0f, 2f, 4f }, after.Zip(before, (a, b) => MathF.Round(a - b, 3)));
        // Corners 0 and 3 share the left edge, so equal values prove that the fourth corner moved
        // along with the others.
        Assert.Equal(text.Mesh.GetVertex(4).Position.X, text.Mesh.GetVertex(7).Position.X, 3);
    }

    [Fact]
    public void A_shadow_draws_a_copy_underneath()
    {
        var scene = new UITestScene();
        var text = UIObjects.Create("t", scene.Canvas.Transform).AddComponent<Text>();
        text.Content = "ab";
        var shadow = text.GameObject.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(3, -3);
        Assert.Equal(4, text.Mesh.QuadCount);
        // The copy takes the first two quads, so it is drawn first and lies underneath; the real
        // text begins at vertex 8.
        Assert.Equal(text.Mesh.GetVertex(8).Position.X + 3, text.Mesh.GetVertex(0).Position.X, 3);
        text.GameObject.AddComponent<Outline>();
        // The outline adds four copies to what is there: 4 + 4 × 4 = 20.
        Assert.Equal(20, text.Mesh.QuadCount);
    }
}
