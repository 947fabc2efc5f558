/*
 * Plays the UI tweens inside panels on the headless host and checks the positions, scales, angles
 * and opacities they leave behind. Each test registers a template whose build callback adds
 * tweened children, opens it through Opened, steps simulated time and reads the elements back. A
 * template has to be registered before its panel is opened, and the delays and durations set there
 * decide how far each step gets. The second class covers panels opened by string key, whose
 * behaviour comes from a logic object in HotFixObjPool, and the fade of a sprite renderer.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.UI;

namespace Game.Tests.Screens;

public sealed class PanelTweenTests : ScreensFixture
{
    /// <summary>
    /// With frames of 0.05 s the stepped times are whole numbers of frames: 0.25 s is five frames
    /// and 0.15 s is three.
    /// </summary>
    public PanelTweenTests() => Host.FrameSeconds = 0.05f;

    /// <summary>A screen whose OnOpen sets the opacity its tween resets.</summary>
    public sealed class EagerPanel : ProbePanel
    {
        public override void OnOpen(object? arg)
        {
            base.OnOpen(arg);
            // Written after the base call so that 0.9 is the last value OnOpen leaves; a tween
            // reset that ran before OnOpen would let it survive, and the test would see 0.9
            // instead of 0.
            Transform.Find("Fade")!.GameObject.GetComponent<CanvasGroup>()!.Alpha = 0.9f;
        }
    }

    /// <summary>
    /// Adds a 100 by 100 element with one tween, resting at (10, 20), the position the slide and
    /// drop tests compare with. Register runs the build callback before it adds the panel
    /// component, so the tweens are already in the tree by then.
    /// </summary>
    private static T On<T>(RectTransform root, string name, Action<T> setup)
        where T : AbstractUITween, new()
    {
        var element = UIBuild.Node(root, name, UIBuild.Center, new Vector2(10, 20), new Vector2(100, 100));
        return element.GameObject.AddComponent(setup);
    }

    /// <summary>
    /// A wrong element name throws here on the null from Find, while a missing component comes back
    /// as null and only fails where the caller uses it.
    /// </summary>
    private T Element<T>(BasePanel panel, string name)
        where T : class => panel.Transform.Find(name)!.GameObject.GetComponent<T>()!;

    [Fact]
    public void The_tween_times_are_the_longest_delay_and_duration_and_a_negative_close_delay_means_the_opening_one()
    {
        Register<PanelA>(build: root =>
        {
            On<AlphaUITween>(root, "Fade", t => (t.delay, t.duration) = (0.2f, 0.3f));
            On<ScaleUITween>(root, "Pop", t => (t.duration, t.ScaleSet) = (0.4f, Vector3.One));
            // With closeDelay at -1 the close waits the opening delay of 0.3 s, so this element
            // takes 0.3 + 0.2 = 0.5 s in both directions.
            On<MoveUITween>(root, "Slide", t => (t.delay, t.closeDelay, t.duration, t.offset) = (0.3f, -1, 0.2f, new Vector3(0, -100, 0)));
        });
        var panel = Opened<PanelA>();
        // Opening is the largest delay plus duration: Fade 0.2 + 0.3 = 0.5, Pop 0.4, Slide 0.5.
        // Closing reaches 0.5 only through Slide's reused delay.
        Assert.Equal((0.5f, 0.5f), (panel.OpenTweenTime, panel.CloseTweenTime));
        Host.StepSeconds(1f);
        var slide = panel.Transform.Find("Slide")!;
        Assert.Equal(new Vector3(10, 20, 0), slide.LocalPosition);

        UI.ClosePanel<PanelA>();
        // 0.25 s is still inside the 0.3 s close delay, so the element has not moved; 0.15 s more
        // puts it 0.1 s into its way from Y 20 towards -80.
        Host.StepSeconds(0.25f);
        Assert.Equal(new Vector3(10, 20, 0), slide.LocalPosition);
        Host.StepSeconds(0.15f);
        Assert.True(slide.LocalPosition.Y < 0);
    }

    [Fact]
    public void An_opacity_tween_starts_from_zero_or_from_what_the_element_had_when_loaded()
    {
        Register<PanelA>(build: root =>
        {
            On<AlphaUITween>(root, "Zero", t => (t.delay, t.duration) = (0.5f, 0.2f));
            // A defayltAlpha of -1 makes the tween take its start from the element's own
            // CanvasGroup, 0.6 here; the other element leaves the field alone and starts from 0.
            var kept = On<AlphaUITween>(root, "Kept", t => (t.delay, t.duration, t.defayltAlpha) = (0.5f, 0.2f, -1f));
            kept.GameObject.AddComponent<CanvasGroup>().Alpha = 0.6f;
        });

        var panel = Opened<PanelA>();
        Assert.Equal((0f, 0.6f), (Element<CanvasGroup>(panel, "Zero").Alpha, Element<CanvasGroup>(panel, "Kept").Alpha));
        Host.StepSeconds(1f);
        Assert.Equal(1f, Element<CanvasGroup>(panel, "Kept").Alpha, 3);

        UI.ClosePanel<PanelA>();
        Host.StepSeconds(1f);
        // The same instance is shown again, so the start values must come back after a full open
        // and close; taking the current opacity as the start would lose the 0.6.
        UI.OpenPanel<PanelA>(null);
        Assert.Equal((0f, 0.6f), (Element<CanvasGroup>(panel, "Zero").Alpha, Element<CanvasGroup>(panel, "Kept").Alpha));
    }

    [Fact]
    public void A_tween_that_does_not_play_on_open_is_still_reset_and_the_reset_wins_over_OnOpen()
    {
        Register<EagerPanel>(build: root =>
        {
            On<AlphaUITween>(root, "Fade", t => (t.duration, t.openPlay) = (0.2f, false));
        });

        var panel = Opened<EagerPanel>();
        Host.StepSeconds(0.5f);

        // Half a second outlasts the 0.2 s duration, so 0 shows both that OnOpen's 0.9 was
        // overwritten and that no fade towards 1 ran. A tween that does not play adds nothing to
        // the opening time either.
        Assert.Equal(0f, Element<CanvasGroup>(panel, "Fade").Alpha);
        Assert.Equal(0f, panel.OpenTweenTime);
    }

    [Fact]
    public void A_drop_lands_where_the_element_was_and_never_plays_on_close()
    {
        Register<PanelA>(build: root =>
        {
            On<FallUITween>(root, "Drop", t => (t.duration, t.fallDuration, t.offset) = (0.6f, 0.2f, new Vector3(0, 300, 0)));
        });

        var panel = Opened<PanelA>();
        var drop = Element<FallUITween>(panel, "Drop");
        // Because the drop does not play on close, its 0.6 s duration is left out of
        // CloseTweenTime, which stays 0.
        Assert.False(drop.IsClosePlay());
        Assert.Equal(0f, panel.CloseTweenTime);
        Host.StepSeconds(1f);
        Assert.Equal((new Vector3(10, 20, 0), Vector3.One), (drop.Transform.LocalPosition, drop.Transform.LocalScale));
    }

    [Fact]
    public void A_slide_without_a_close_offset_leaves_by_the_way_it_came_and_a_swing_turns_to_its_angle_on_close()
    {
        Register<PanelA>(build: root =>
        {
            On<MoveUITween>(root, "Slide", t => (t.duration, t.offset) = (0.2f, new Vector3(0, -100, 0)));
            On<RotateUITween>(root, "Swing", t => (t.duration, t.AngleSet) = (0.2f, new Vector3(0, 0, 30)));
        });

        var panel = Opened<PanelA>();
        var slide = panel.Transform.Find("Slide")!;
        var swing = panel.Transform.Find("Swing")!;
        Host.StepSeconds(1f);
        Assert.Equal(new Vector3(10, 20, 0), slide.LocalPosition);
        Assert.Equal(0f, swing.LocalEulerAngles.Z, 2);

        UI.ClosePanel<PanelA>();
        Host.StepSeconds(0.3f);
        // With no close offset the slide goes back by its opening one, 20 - 100 = -80. The swing
        // rests at 0 while open and reaches its 30 degrees only on close; rounding to one decimal
        // absorbs float error in the angle.
        Assert.Equal((-80f, 30f), (slide.LocalPosition.Y, MathF.Round(swing.LocalEulerAngles.Z, 1)));
    }

    [Fact]
    public void A_pop_grows_there_and_back_on_open_and_without_a_close_scale_shrinks_to_nothing()
    {
        Register<PanelA>(build: root =>
        {
            // A loopCount of 2 gives one leg up to 1.1 and one back to 1, each 0.2 s long.
            On<ScaleUITween>(root, "Pop", t => (t.duration, t.ScaleSet, t.loopCount) = (0.2f, new Vector3(1.1f, 1.1f, 1), 2));
        });

        var panel = Opened<PanelA>();
        var pop = panel.Transform.Find("Pop")!;
        var largest = 0f;
        // Ten frames of 0.05 s cover both legs, 0.4 s in all, and sampling after each frame
        // catches the peak that the end state no longer shows.
        for (var i = 0; i < 10; i++)
        {
            Host.Step();
            largest = Math.Max(largest, pop.LocalScale.X);
        }

        Assert.InRange(largest, 1.09f, 1.1f);
        Assert.Equal(1f, pop.LocalScale.X, 3);

        UI.ClosePanel<PanelA>();
        Host.StepSeconds(0.3f);
        Assert.Equal(0f, pop.LocalScale.X, 3);
    }
}

/// <summary>
/// Covers CommonPanel, which is opened by template key and hands its lifecycle to an IBasePanel
/// registered under its panelName, and the sprite fade, which works on a renderer's colour instead
/// of a CanvasGroup.
/// </summary>
public sealed class SpriteFadeAndCommonPanelTests : ScreensFixture
{
    private sealed class Logic(string key) : IBasePanel
    {
        public List<string> Calls { get; } = new();

        public void Init(BasePanel panel) => Calls.Add("Init");

        public void OnOpen(BasePanel panel, object? arg) => Calls.Add($"OnOpen {arg}");

        public void OnCLose(BasePanel panel) => Calls.Add("OnCLose");

        public string GetKey() => key;

        /// <summary>
        /// The clone gets a Calls list of its own, so calls made on a clone would not appear in the
        /// list the test reads from the registered instance.
        /// </summary>
        public IBasePanel Clone() => new Logic(key);
    }

    /// <summary>
    /// The key is what OpenPanel looks up, while panelName selects the logic; they are separate
    /// parameters so that a template can exist without any logic.
    /// </summary>
    private static void RegisterCommon(string key, string panelName) =>
        Engine.Content.ContentSystem.Instance.RegisterTemplate(key, () =>
        {
            var root = UIBuild.Root(key);
            root.GameObject.AddComponent<CommonPanel>(p => p.panelName = panelName);
            return root.GameObject;
        });

    [Fact]
    public void A_common_panel_runs_the_logic_registered_under_its_name()
    {
        var logic = new Logic("ShopLogic");
        HotFixObjPool.Instance.AddPanel(logic);
        RegisterCommon("ShopLogic", "ShopLogic");

        UI.OpenPanel("ShopLogic", "arg");
        Host.Step();
        UI.ClosePanel("ShopLogic");

        Assert.Equal(new[] { "Init", "OnOpen arg", "OnCLose" }, logic.Calls);
    }

    [Fact]
    public void A_common_panel_without_logic_or_name_opens_and_closes_as_an_empty_screen_by_its_template_key()
    {
        RegisterCommon("EmptyScreen", string.Empty);

        UI.OpenPanel("EmptyScreen", null);
        Host.Step();
        // panelDict is indexed by the template key, which is how a panel with no name of its own
        // is still found.
        var panel = Assert.IsType<CommonPanel>(UI.panelDict["EmptyScreen"]);
        Assert.True(panel.IsOpen());
        UI.ClosePanel("EmptyScreen");

        Assert.False(panel.IsOpen());
        Assert.Null(panel.iBasePanel);
    }

    [Fact]
    public void A_sprite_fade_starts_from_its_opacity_and_fades_in_on_open()
    {
        // This class has no constructor to set the frame length, so the test that depends on
        // timing sets it itself.
        Host.FrameSeconds = 0.05f;
        Register<PanelA>(build: root =>
        {
            var sprite = new Engine.GameObject("Glow", root).AddComponent<Engine.Effects.SpriteRenderer>();
            sprite.GameObject.AddComponent<AlphsSpriteRenderTween>(t => (t.delay, t.duration) = (0.2f, 0.2f));
        });

        var panel = Opened<PanelA>();
        var glow = panel.Transform.Find("Glow")!.GameObject.GetComponent<Engine.Effects.SpriteRenderer>()!;
        Assert.Equal(0f, glow.color.A);
        // The fade ends at 0.2 + 0.2 = 0.4 s, within the 0.5 s stepped.
        Host.StepSeconds(0.5f);
        Assert.Equal(1f, glow.color.A, 3);
    }
}
