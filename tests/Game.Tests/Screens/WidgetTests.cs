/*
 * Runs the small animated widgets frame by frame and checks their state on the way and at the end:
 * counting text, sliders, typed text, button swell, tab switches, tweens and letter spacing.
 * WidgetTests fixes the frame length, so a number of steps equals a known time and midway values
 * can be predicted. TextSpacingTests needs no clock; it compares the glyph positions in text
 * meshes built with and without the effect.
 */
using System.Numerics;
using Core;
using Core.Tween;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Game.Tests.Screens;

/// <summary>The screen a bottom tab opens (its class name is the tab's value).</summary>
public sealed class HeroPanel : ProbePanel
{
}

public sealed class WidgetTests : ScreensFixture
{
    /// <summary>
    /// At 0.05 s a frame, ten steps make half a second; the step counts and midway values in this
    /// class depend on it.
    /// </summary>
    public WidgetTests() => Host.FrameSeconds = 0.05f;

    private static Text MakeText(string content = "")
    {
        var text = UIObjects.Create("Text").AddComponent<Text>();
        text.Content = content;
        return text;
    }

    [Fact]
    public void A_counting_number_steps_every_twentieth_of_a_second_and_ends_on_its_target()
    {
        var text = MakeText();
        var counter = text.GameObject.AddComponent<TweenValueText>(t => t.unit = true);
        var shown = new List<string>();

        // Going from 0 to 1000 in 0.5 s is about 100 per frame. The loop covers 14 frames, or 0.7
        // s, so the count has finished and cleared its timer by the final checks. The text is
        // recorded before each step, which makes shown[0] the state before any frame has run.
        counter.SetText(1000, 0.5f, false);
        for (var i = 0; i < 14; i++)
        {
            shown.Add(text.Content);
            Host.Step();
        }

        Assert.Equal("0", shown[0]);
        Assert.Contains(shown, s => s is "100" or "150" or "200");
        Assert.Equal("1K", text.Content);
        Assert.Null(counter.timer);
    }

    [Fact]
    public void A_new_target_within_a_tenth_of_a_second_retargets_the_count_and_a_reset_starts_from_zero()
    {
        var text = MakeText();
        var counter = text.GameObject.AddComponent<TweenValueText>();
        counter.SetText(1000, 0.5f, false);
        Host.Step();
        var started = counter.beginTime;

        // Only 0.05 s have passed, so the running count keeps its start time. Its old target,
        // 1000, becomes the value to count from, even though the text has not reached it yet.
        counter.SetText(2000, 0.5f, false);
        Assert.Equal(started, counter.beginTime);
        Assert.Equal((1000, 2000), (counter.oldValue, counter.tarValue));
        Host.StepSeconds(0.5f);
        Assert.Equal("2000", text.Content);

        // The last argument forces the start back to 0, where it would otherwise carry on from the
        // 2000 just reached.
        counter.SetText(300, 0.5f, true);
        Assert.Equal(0, counter.oldValue);
    }

    [Fact]
    public void A_value_set_at_once_is_where_the_next_count_starts()
    {
        var text = MakeText();
        var counter = text.GameObject.AddComponent<TweenValueText>(t => t.FormatStr = "x{0}");
        // A duration of 0 writes the text immediately, before any frame, and still has to be
        // remembered as the starting point of the next count.
        counter.SetText(500, 0, false);
        Assert.Equal("x500", text.Content);
        Host.StepSeconds(0.05f);

        counter.SetText(800, 0.5f, false);
        Host.Step();
        var midway = int.Parse(text.Content[1..], System.Globalization.CultureInfo.InvariantCulture);
        // A linear count from 0 would be near 80 after one frame, so the lower bound of 500 proves
        // that the earlier value was used. The slice above removes the x that FormatStr puts in
        // front.
        Assert.InRange(midway, 500, 799);
        Host.StepSeconds(0.6f);
        Assert.Equal("x800", text.Content);
    }

    [Fact]
    public void A_slider_glides_to_its_share_and_a_fill_without_time_keeps_the_stored_target()
    {
        var slider = UIObjects.Create("Bar").AddComponent<Slider>();
        var glide = slider.GameObject.AddComponent<TweenValueSlider>();

        glide.SetValue(50, 100, 0.5f);
        Host.StepSeconds(0.6f);
        Assert.Equal(0.5f, slider.Value, 4);

        // With no duration the slider jumps to 90 / 100 = 0.9, but tarValue stays at the 50 of the
        // last timed call. Code that reads tarValue must not take it for the value on display.
        glide.SetValue(90, 100, 0);
        Assert.Equal((0.9f, 50), (MathF.Round(slider.Value, 4), glide.tarValue));
    }

    [Fact]
    public void A_typed_text_shows_one_more_character_each_interval_then_calls_back()
    {
        var text = MakeText();
        var writer = text.GameObject.AddComponent<TypeWriter>(w => w.interval = 0.1f);
        var done = 0;
        var seen = new List<string>();

        writer.PlayText("abc", () => done++);
        // A call during typing is dropped along with its callback; had it run, done would include
        // the extra 10.
        writer.PlayText("ignored while typing", () => done += 10);
        for (var i = 0; i < 8; i++)
        {
            // An interval of 0.1 s spans two frames, so each text is seen more than once; only
            // changes are kept. Three letters take 0.3 s, within the 0.4 s of the loop.
            if (seen.Count == 0 || seen[^1] != text.Content)
            {
                seen.Add(text.Content);
            }

            Host.Step();
        }

        Assert.Equal(new[] { string.Empty, "a", "ab", "abc" }, seen);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_button_swells_and_returns_and_a_quick_second_click_does_not_leave_it_swollen()
    {
        var obj = UIObjects.Create("Button");
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        obj.AddComponent<ButtonScale>();

        button.OnClick.Invoke();
        Host.StepSeconds(0.1f);
        Assert.Equal(1.1f, obj.Transform.LocalScale.X, 2);
        Host.Step();
        // This click lands while the button is still shrinking back. If the animation took the
        // current, enlarged scale as its resting size, the button would end above 1.
        button.OnClick.Invoke();
        Host.StepSeconds(0.25f);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_tab_switched_on_opens_its_screen_with_a_click_and_switched_off_closes_it_silently()
    {
        Register<HeroPanel>();
        var audio = new GameObject("Audio").AddComponent<AudioManager>();
        // The clip carries no audio data; the test only needs its name, by which Playing counts
        // the active sources.
        audio.clipsDict["click"] = new Engine.Audio.AudioClip("click", Array.Empty<byte>(), null, false);
        int Playing() => audio.audioSources.Count(s => s.IsPlaying && s.Clip?.Name == "click");
        var tab = UIObjects.Create("Tab", Canvas.Transform);
        var on = UIObjects.Create("On", tab.Transform);
        var off = UIObjects.Create("Off", tab.Transform);
        var toggle = tab.AddComponent<Toggle>();
        // ObjOne is what shows while the tab is off and ObjTwo while it is on, hence the order
        // off, on.
        tab.AddComponent<ToggleSwitch>(s => (s.toggle, s.ObjOne, s.ObjTwo, s.PanelType) = (toggle, off, on, PanelType.HeroPanel));
        Host.Step();

        toggle.IsOn = true;
        Host.Step();
        Assert.True(Panel<HeroPanel>().IsOpen());
        Assert.Equal((true, false, 1), (on.ActiveSelf, off.ActiveSelf, Playing()));

        toggle.IsOn = false;
        Assert.False(Panel<HeroPanel>().IsOpen());
        // The count is still 1, the sound from switching on: closing adds no second click. No
        // frame is stepped here, so the panel and both objects must change within the IsOn
        // assignment.
        Assert.Equal((false, true, 1), (on.ActiveSelf, off.ActiveSelf, Playing()));
    }

    /// <summary>
    /// The strip runs along z from 0 to 20. At z = 10, 7 to the side is inside and 9 is outside, so
    /// the edge lies between them; z = 21 is past the end even on the centre line.
    /// </summary>
    [Theory]
    [InlineData(7, 10, true)]
    [InlineData(9, 10, false)]
    [InlineData(0, 21, false)]
    public void The_strip_check_tells_inside_from_outside(float x, float z, bool inside)
    {
        var test = new GameObject("Test").AddComponent<Test>(t =>
        {
            t.startTrans = new GameObject("Start").Transform;
            t.endTrans = new GameObject("End").Transform;
            t.target = new GameObject("Target").Transform;
        });
        test.endTrans!.Position = new Vector3(0, 0, 20);
        test.target!.Position = new Vector3(x, 0, z);

        Assert.Equal(inside, test.Caculate());
    }

    [Fact]
    public void The_tween_runner_numbers_its_tweens_and_moves_a_sine_arc_to_its_end()
    {
        var runner = new GameObject("Tweens").AddComponent<Tweens>();
        var coin = new GameObject("Coin");
        var other = new GameObject("Other");
        var arc = new SinTween(coin.Transform, new Vector3(2, 0, 0), 0.5f);

        Assert.Equal(1, runner.PlayTween(arc));
        // A tween with no duration must still reach its end instead of dividing by zero time, and
        // it leaves the list early, so only the arc remains after five steps.
        Assert.Equal(2, runner.PlayTween(new SinTween(other.Transform, Vector3.One, 0)));
        Host.Step(5);
        // Five frames are half of the 0.5 s: x is halfway at 1, and the sine is at its peak,
        // lifting y to 1.
        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), coin.Transform.Position) < 1e-4f);
        Assert.Equal(Vector3.One, other.Transform.Position);
        Assert.Single(runner.tweens);
        Host.Step(5);
        Assert.Equal((new Vector3(2, 0, 0), true), (coin.Transform.Position, arc.IsFinish));
        // The list is checked one frame after the arc reports IsFinish, so removal is not required
        // in the same frame.
        Host.Step();
        Assert.Empty(runner.tweens);
    }

    [Fact]
    public void Stopping_a_coin_flight_shows_the_currency_effect_where_the_coin_is()
    {
        var runner = new GameObject("Tweens").AddComponent<Tweens>();
        new GameObject("Effects").AddComponent<EffectManager>();
        EffectTemplates.RegisterAll(ContentSystem.Instance);
        var coin = new GameObject("Coin");
        var id = runner.PlayTween(new CoinTween(coin.Transform, new Vector3(0, 5, 0), new Vector3(0, 10, 0), 0, 0, 1, 1));
        Host.StepSeconds(0.5f);

        // Read before stopping, since this is the spot where the effect has to appear.
        var at = coin.Transform.Position;
        runner.StopTween(id);
        // Stopping the same id again, or an id that was never given out, must do nothing; a second
        // effect would break the Single check below.
        runner.StopTween(id);
        runner.StopTween(99);
        Host.Step(2);

        var shown = Runtime.Current.World.Roots.Where(o => o.Name == CoinTween.AcquireEffect + "(Clone)").ToList();
        Assert.Single(shown);
        Assert.True(Vector3.Distance(at, shown[0].Transform.Position) < 1e-3f);
        Assert.Empty(runner.tweens);
    }

    [Fact]
    public void A_mover_without_an_end_scale_keeps_its_own_scale_along_the_arc()
    {
        var obj = new GameObject("Mover");
        obj.Transform.LocalScale = new Vector3(2, 2, 2);
        var mover = obj.AddComponent<TweenSin>();
        var arrived = 0;

        // The scale of 2 set above is checked midway, while the object is still moving. After 1.1
        // s in all it has arrived, and the count of 1 shows that the callback is not repeated on
        // later frames.
        mover.Move(Vector3.Zero, new Vector3(5, 0, 0), Vector3.One, Quaternion.Identity, () => arrived++);
        Host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(2, 2, 2), obj.Transform.LocalScale);
        Host.StepSeconds(0.6f);
        Assert.Equal((new Vector3(5, 0, 0), 1), (obj.Transform.Position, arrived));
    }
}

public sealed class TextSpacingTests : GameFixture
{
    /// <summary>
    /// Returns the x of each glyph's first corner; a glyph is a quad of four vertices, so quad q
    /// starts at vertex q * 4. With spacing 0 the effect is not added at all, which gives the plain
    /// layout to compare with.
    /// </summary>
    private static float[] GlyphLefts(string content, float spacing)
    {
        var text = UIObjects.Create("Text").AddComponent<Text>();
        text.RectTransform.SizeDelta = new Vector2(600, 200);
        text.Content = content;
        if (spacing != 0)
        {
            text.GameObject.AddComponent<TextSpacing>(s => s._textSpacing = spacing);
        }

        var mesh = text.Mesh;
        return Enumerable.Range(0, mesh.QuadCount).Select(q => mesh.GetVertex(q * 4).Position.X).ToArray();
    }

    /// <summary>
    /// Subtracting the plain layout cancels glyph widths and alignment, leaving just the movement
    /// caused by the spacing.
    /// </summary>
    private static float[] Shift(string content, float spacing) =>
        GlyphLefts(content, spacing).Zip(GlyphLefts(content, 0), (a, b) => MathF.Round(a - b, 3)).ToArray();

    [Fact]
    public void Each_character_after_the_first_of_its_line_moves_by_one_spacing_per_character_before_it()
    {
        Assert.Equal(new[] { 0f, 2f, 4f }, Shift("abc", 2));
        // The line break has a quad of its own: a, b and the break move by 0, 1 and 2, then c
        // starts again at 0.
        Assert.Equal(new[] { 0f, 1f, 2f, 0f, 1f }, Shift("ab\ncd", 1));
        Assert.Equal(new[] { 0f, 0f, 0f }, Shift("abc", 0.0001f).Select(d => MathF.Round(d, 2)).ToArray());
    }

    [Fact]
    public void Tags_take_no_room_and_each_wrapped_line_starts_afresh()
    {
        // Index 2 is the quad of the line break and is filtered out. The tags yield no quads and
        // add no spacing, so b moves by 1 as if it followed a directly.
        Assert.Equal(new[] { 0f, 1f, 0f, 1f }, Shift("<b>a</b><color=#ff0000>b</color>\ncd", 1).Where((_, i) => i != 2).ToArray());

        var text = UIObjects.Create("Text").AddComponent<Text>();
        text.RectTransform.SizeDelta = new Vector2(60, 400);
        text.Wrap = true;
        text.Content = "aaaa bbbb cccc";
        text.GameObject.AddComponent<TextSpacing>(s => s._textSpacing = 1);
        var mesh = text.Mesh;
        var glyphs = text.PlacedGlyphs;
        Assert.True(glyphs.Max(g => g.Line) >= 1, "the text should wrap");
        var firstOfSecondLine = glyphs.ToList().FindIndex(g => g.Line == 1);
        // PlacedGlyphs holds the layout before spacing and the mesh the result after it, so equal
        // x values mean that the first glyph of a wrapped line did not move.
        Assert.Equal(glyphs[firstOfSecondLine].X, mesh.GetVertex(firstOfSecondLine * 4).Position.X, 3);
    }

    [Fact]
    public void The_effect_beside_no_text_logs_and_changes_nothing()
    {
        var obj = UIObjects.Create("Picture");
        var image = obj.AddComponent<Image>();
        obj.AddComponent<TextSpacing>();

        // Reading Mesh is what runs the effect, so it has to come before the log is examined. The
        // image must keep its single quad of four vertices.
        _ = image.Mesh;

        Assert.Contains(Log.Errors, e => e.Contains("Missing Text component", StringComparison.Ordinal));
        Assert.Equal(4, image.Mesh.VertexCount);
    }
}
