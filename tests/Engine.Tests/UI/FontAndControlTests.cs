/*
 * Checks font measurement, the fallback for unreadable fonts, and the value rules of toggles and
 * sliders. The two font tests work on raw bytes and on the shared font lookup, without a scene.
 * The control test builds a scene, sets properties directly and reads the results back in the same
 * frame, with no pointer input or stepping.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Typography;
using Engine.UI;

namespace Engine.Tests.UI;

public class FontAndControlTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string NotoCollection = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    [Fact]
    public void A_font_file_gives_its_measures_and_a_collection_its_first_font()
    {
        // Where the font is not installed, the block is skipped and the test passes without
        // checking it.
        if (File.Exists(DejaVu))
        {
            var m = TrueTypeMetrics.Parse(File.ReadAllBytes(DejaVu));
            Assert.InRange(m.Ascent, 0.7f, 1.0f);
            Assert.InRange(m.Descent, 0.1f, 0.4f);
            Assert.True(m.HasGlyph('A'));
            Assert.True(m.Advance('W') > m.Advance('i'));
        }

        if (File.Exists(NotoCollection))
        {
            var single = TrueTypeMetrics.ExtractFirstFont(File.ReadAllBytes(NotoCollection));
            var m = TrueTypeMetrics.Parse(single);
            Assert.True(m.HasGlyph('中') && m.HasGlyph('a'));
            // Advances are fractions of the font size, and a CJK glyph is one full em wide.
            Assert.Equal(1f, m.Advance('中'), 2);
        }
    }

    [Fact]
    public void A_broken_font_is_logged_once_and_measured_by_the_fixed_measures()
    {
        using var sink = new CapturingLogSink();
        {
            var broken = new FontAsset("Broken", [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13], null);
            // Both lookups must return the shared fallback, yet only one error may reach the sink,
            // so the failure has to be remembered per font.
            Assert.Same(FallbackFontMetrics.Instance, FontMetrics.For(broken));
            Assert.Same(FallbackFontMetrics.Instance, FontMetrics.For(broken));
            Assert.Single(sink.Errors, l => l.StartsWith("[ERROR]Font 'Broken'", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Toggles_of_a_group_exclude_each_other_and_a_slider_clamps_and_moves_its_fill()
    {
        var s = new UITestScene();
        var group = UIObjects.Create("g", s.Canvas.Transform).AddComponent<ToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i => UIObjects.Create($"t{i}", s.Canvas.Transform).AddComponent<Toggle>()).ToList();
        var changes = new List<string>();
        foreach (var t in toggles)
        {
            t.Group = group;
            t.OnValueChanged.AddListener(on => changes.Add($"{t.Name}={on}"));
        }

        toggles[0].IsOn = true;
        toggles[2].IsOn = true;
        // The old toggle reports False before the new one reports True.
        Assert.Equal(["t0=True", "t0=False", "t2=True"], changes);
        // While switching off is not allowed, the group's last active toggle refuses to turn off.
        toggles[2].IsOn = false;
        Assert.True(toggles[2].IsOn);
        group.AllowSwitchOff = true;
        toggles[2].IsOn = false;
        Assert.False(group.AnyTogglesOn());

        var back = UIObjects.Create("slider", s.Canvas.Transform).Rect();
        back.SizeDelta = new Vector2(200, 20);
        var fill = UIObjects.CreateStretched("fill", back);
        var slider = back.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.Value = 25;
        Assert.Equal(10, slider.Value);
        slider.Value = 2.5f;
        // 2.5 of 0 to 10 is a quarter of the 200 wide parent, hence 50.
        Assert.Equal(50f, fill.Width, 3);
    }
}
