/*
 * Pins down how UIManager loads, opens, closes, queues and releases panels, and how its input
 * masks behave. Panels are probes that log Init, OnOpen and OnCLose, and Record collects the
 * dispatched events, so most checks compare exact sequences. A test registers its template first,
 * since loading takes at least a frame, and calls Record only when the events it cares about are
 * about to come. Panels with tweens close in two stages, at the call and after the tween time;
 * panels without them finish inside the call.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Game.Tests.Screens;

public sealed class UIManagerTests : ScreensFixture
{
    /// <summary>Two tweens: opening takes 0.2 + 0.3 = 0.5 s (the larger), closing 0.4 s.</summary>
    private static void TweenedChildren(RectTransform root)
    {
        var fade = UIBuild.Fill(root, "Fade");
        // The delay counts only for opening: closing takes this tween 0.3 s, which leaves the 0.4
        // s of the other one as the longest.
        fade.GameObject.AddComponent<AlphaUITween>(t =>
        {
            t.delay = 0.2f;
            t.duration = 0.3f;
        });
        var pop = UIBuild.Fill(root, "Pop");
        pop.GameObject.AddComponent<ScaleUITween>(t =>
        {
            t.duration = 0.4f;
            t.ScaleSet = Vector3.One;
        });
    }

    [Fact]
    public void Six_layers_are_built_under_the_canvas_and_an_opened_panel_goes_on_top_of_its_layer()
    {
        Register<PanelA>();
        Register<PanelB>();
        Register<PanelC>(p => p.layer = UILayer.Top1);

        var layers = UI.GetLayers(Canvas.Transform);
        // The layers come in the order of the enum's names, and this is what allows the list to be
        // indexed by the enum value below.
        Assert.Equal(Enum.GetNames<UILayer>(), layers.Select(l => l.Name));
        Assert.All(layers, l => Assert.Same(Canvas.Transform, l.Transform.Parent));

        var a = Opened<PanelA>();
        var b = Opened<PanelB>();
        var c = Opened<PanelC>();
        var high = layers[(int)UILayer.High].Transform;
        // Both panels keep the default layer, which is High, and the one opened later is the later
        // sibling and so is drawn above the other.
        Assert.Equal(new[] { a.Transform, b.Transform }, high.Children);
        Assert.Same(layers[(int)UILayer.Top1].Transform, c.Transform.Parent);
        var rect = (RectTransform)a.Transform;
        // Anchors from zero to one with zero offsets stretch the panel over its whole layer.
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero),
            (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax));

        // Opening a panel that is already open moves it to the end of its layer, above the one
        // that covered it.
        UI.OpenPanel<PanelA>(null);
        Assert.Equal(new[] { b.Transform, a.Transform }, high.Children);
    }

    [Fact]
    public void Opening_blocks_input_for_the_opening_tweens_and_a_close_completes_after_the_closing_ones()
    {
        Host.FrameSeconds = 0.05f;
        Register<PanelA>(build: TweenedChildren);
        Record(EventType.OpenPanel, EventType.ClosePanel);
        var mask = Canvas.Transform.Find("UIMask")!.GameObject;

        var panel = Opened<PanelA>();
        Assert.Equal((0.5f, 0.4f), (panel.OpenTweenTime, panel.CloseTweenTime));
        Assert.Equal(new[] { (EventType.OpenPanel, (object?)panel) }, Dispatched);
        Assert.True(mask.ActiveSelf);
        // At 0.4 s the 0.5 s opening is still running and input stays blocked; at 0.55 s it is
        // over.
        Host.StepSeconds(0.4f);
        Assert.True(mask.ActiveSelf);
        Host.StepSeconds(0.15f);
        Assert.False(mask.ActiveSelf);

        UI.ClosePanel<PanelA>();
        // The panel counts as closed from the call on, but its object stays active so that the
        // closing tweens can be seen.
        Assert.False(panel.IsOpen());
        Assert.True(panel.GameObject.ActiveSelf);
        Host.StepSeconds(0.35f);
        // The single entry is still the OpenPanel event; ClosePanel follows only after the 0.4 s
        // of closing, between the checks at 0.35 s and 0.45 s.
        Assert.Single(Dispatched);
        Host.StepSeconds(0.1f);
        Assert.Equal((EventType.ClosePanel, (object?)panel), Dispatched[^1]);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(new[] { "Init", "OnOpen", "OnCLose" }, panel.Calls);
    }

    [Fact]
    public void A_panel_without_tweens_opens_without_the_mask_and_closes_inside_ClosePanel()
    {
        Register<PanelA>();
        Record(EventType.ClosePanel);
        var panel = Opened<PanelA>();
        Assert.False(Canvas.Transform.Find("UIMask")!.GameObject.ActiveSelf);

        UI.ClosePanel<PanelA>();

        // No frame is stepped after the call: with a closing time of 0 the event and the
        // deactivation happen before ClosePanel returns.
        Assert.Equal(new[] { (EventType.ClosePanel, (object?)panel) }, Dispatched);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_open_count_holds_open_counting_panels_and_opens_still_loading()
    {
        Register<PanelA>();
        Register<PanelB>();
        Register<UncountedPanel>(p => p.stastics = false);

        UI.OpenPanel<PanelA>(null);
        // The open is counted when it is asked for, before the template has arrived, and the
        // arrival must not count it again.
        Assert.Equal(1, UI.OpenCount);
        Host.Step();
        Assert.Equal(1, UI.OpenCount);

        UI.OpenPanel<UncountedPanel>(null);
        // Whether a panel counts is known only from its loaded component, so a load in progress is
        // counted at first and taken back when stastics turns out to be false.
        Assert.Equal(2, UI.OpenCount);
        Host.Step();
        Assert.Equal(1, UI.OpenCount);

        Opened<PanelB>();
        UI.OpenPanel<PanelA>("again");
        // Opening A again runs its OnOpen a second time but does not raise the count, which stands
        // at A and B.
        Assert.Equal(2, UI.OpenCount);
        Assert.Equal(2, Panel<PanelA>().OpenArgs.Count);

        UI.ClosePanel<PanelA>();
        UI.ClosePanel<PanelA>();
        UI.ClosePanel<UncountedPanel>();
        // A second close of A and the close of the uncounted panel take nothing off, so B alone
        // remains.
        Assert.Equal(1, UI.OpenCount);
    }

    [Fact]
    public void Queued_opens_run_one_per_completed_close_right_after_its_close_event()
    {
        Register<PanelA>();
        Register<PanelB>();
        Register<PanelC>();
        var a = Opened<PanelA>();
        var b = Opened<PanelB>();
        // C is loaded beforehand, so that its queued open can finish inside the close that
        // triggers it instead of waiting for a template.
        UI.LoadPanel<PanelC>(null);
        Host.Step();
        var c = Panel<PanelC>();
        UI.OpenPanelDelay<PanelC>("queued c");
        UI.OpenPanelDelay<PanelA>("queued a");
        // Recording starts after the setup, so the list holds only what the two closes cause.
        Record(EventType.OpenPanel, EventType.ClosePanel);

        UI.ClosePanel<PanelA>();
        // Closing A releases just the first queued request, and C opens directly after A's close
        // event; the request for A itself stays in the queue.
        Assert.Equal(new[] { (EventType.ClosePanel, (object?)a), (EventType.OpenPanel, c) }, Dispatched);
        Assert.Equal(1, UI.OpenDelayCount);

        UI.ClosePanel<PanelB>();
        Assert.Equal(new[] { (EventType.ClosePanel, (object?)b), (EventType.OpenPanel, a) }, Dispatched.Skip(2));
        Assert.Equal("queued a", a.OpenArgs[^1]);
        Assert.Equal(0, UI.OpenDelayCount);
    }

    /// <summary>
    /// A scale of 0 stands for a paused game, where a mask timed by scaled time would never close.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_second_mask_open_replaces_the_pending_close_whatever_the_time_scale(float timeScale)
    {
        Host.FrameSeconds = 0.05f;
        Time.TimeScale = timeScale;
        var mask = Canvas.Transform.Find("UIMask")!.GameObject;
        var global = Canvas.Transform.Find("GlobalMask")!.GameObject;

        UI.OpenMask(2f);
        // A time of 0 sets no closing for the global mask: it is still up after more than 3 s and
        // goes only with CloseGlobalMask.
        UI.OpenGlobalMask(0);
        Assert.Same(global.Transform, Canvas.Transform.Children[^1]);
        Host.StepSeconds(0.5f);
        // The first request would have closed the mask at 2 s. The new one counts afresh from
        // here, so the mask is up after another 0.45 s and gone after 0.55 s.
        UI.OpenMask(0.5f);
        Assert.Same(mask.Transform, Canvas.Transform.Children[^1]);
        Host.StepSeconds(0.45f);
        Assert.True(mask.ActiveSelf);
        Host.StepSeconds(0.1f);
        Assert.False(mask.ActiveSelf);

        Host.StepSeconds(3f);
        Assert.True(global.ActiveSelf);
        UI.CloseGlobalMask();
        Assert.False(global.ActiveSelf);
    }

    [Fact]
    public void At_time_scale_zero_a_screen_still_animates_unmasks_and_closes()
    {
        Host.FrameSeconds = 0.05f;
        Register<PausePanel>(build: TweenedChildren);
        Record(EventType.ClosePanel);
        // Set before the panel opens, so the opening tweens, the mask and the close all have to
        // run on unscaled time.
        Time.TimeScale = 0;

        var panel = Opened<PausePanel>();
        var fade = panel.Transform.Find("Fade")!.GameObject.GetComponent<CanvasGroup>()!;
        Host.StepSeconds(0.6f);
        Assert.False(Canvas.Transform.Find("UIMask")!.GameObject.ActiveSelf);
        Assert.Equal(1f, fade.Alpha, 3);

        UI.ClosePanel<PausePanel>();
        // 0.45 s is just beyond the 0.4 s closing time, so the close event, the deactivation and
        // the fade to 0 must all be done.
        Host.StepSeconds(0.45f);
        Assert.Single(Dispatched);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(0f, fade.Alpha, 3);
    }

    [Fact]
    public void A_screen_opened_again_while_its_close_is_pending_stays_open()
    {
        Host.FrameSeconds = 0.05f;
        Register<PanelA>(build: TweenedChildren);
        Record(EventType.ClosePanel);
        var panel = Opened<PanelA>();
        Host.StepSeconds(1f);

        UI.ClosePanel<PanelA>();
        // The count drops with the call to ClosePanel, not when the closing tweens end, and the
        // new open has to raise it again.
        Assert.Equal(0, UI.OpenCount);
        Host.StepSeconds(0.2f);
        // 0.2 s into a 0.4 s close. The open has to cancel the pending completion, or the panel
        // would be deactivated 0.2 s later.
        UI.OpenPanel<PanelA>("back");
        Host.StepSeconds(1f);

        Assert.True(panel.IsOpen());
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Empty(Dispatched);
        Assert.DoesNotContain("OnCLose", panel.Calls);
        Assert.Equal(1, UI.OpenCount);
        // The opacity was on its way down when the panel was opened again, so it must be brought
        // back to full.
        Assert.Equal(1f, panel.Transform.Find("Fade")!.GameObject.GetComponent<CanvasGroup>()!.Alpha, 3);
    }

    [Fact]
    public void Opens_asked_while_the_template_loads_are_kept_and_the_latest_argument_wins()
    {
        Register<PanelA>();
        // Holds the template back, so that both opens fall into the loading time; the six steps
        // below are enough for it to arrive.
        Source.Delay(nameof(PanelA), 3);

        UI.OpenPanel<PanelA>("first");
        UI.OpenPanel<PanelA>("latest");
        Assert.True(UI.IsLoading(nameof(PanelA)));
        Assert.Equal(1, UI.OpenCount);
        Host.Step(6);

        var panel = Panel<PanelA>();
        Assert.True(panel.IsOpen());
        // The two requests merge into one open: OnOpen runs once, with the later argument, and the
        // count stays at 1.
        Assert.Equal(new object?[] { "latest" }, panel.OpenArgs);
        Assert.Equal(1, UI.OpenCount);
        Assert.False(UI.IsLoading(nameof(PanelA)));
    }

    [Fact]
    public void A_preload_delivers_the_panel_closed_and_an_open_asked_during_it_opens_it_when_it_arrives()
    {
        Register<PanelA>();
        Register<PanelB>();
        Record(EventType.OpenPanel, EventType.ClosePanel);
        PanelA? preloaded = null;
        var shared = 0;

        UI.LoadPanel<PanelA>(p => preloaded = p);
        // A second preload during the first shares its load, and both callbacks are called.
        UI.LoadPanel<PanelA>(_ => shared++);
        Host.Step();
        Assert.NotNull(preloaded);
        Assert.Equal(1, shared);
        // A preload ends with OnCLose without an OnOpen before it, sends no event and does not
        // count as open.
        Assert.Equal(new[] { "Init", "OnCLose" }, preloaded!.Calls);
        Assert.False(preloaded.GameObject.ActiveSelf);
        Assert.Empty(Dispatched);
        Assert.Equal(0, UI.OpenCount);

        UI.OpenPanel<PanelA>("now");
        // The instance is there already, so the open takes effect inside the call, and no second
        // copy is created.
        Assert.True(preloaded.IsOpen());
        Assert.Single(Runtime.Current.World.FindAll<PanelA>(true));

        UI.LoadPanel<PanelB>(null);
        UI.OpenPanel<PanelB>("during");
        Host.Step();
        // An open asked for during the preload wins over it: the panel goes straight to OnOpen and
        // is not closed first.
        Assert.Equal(new[] { "Init", "OnOpen" }, Panel<PanelB>().Calls);
        Assert.Equal(2, UI.OpenCount);
    }

    [Fact]
    public void The_preload_list_is_loaded_closed_when_the_manager_starts()
    {
        Register<PanelA>();
        // The preload list is read when a manager starts, so the fixture's canvas makes way for a
        // new one. From here on the test uses its own manager and not the UI property.
        Canvas.GameObject.Destroy();
        var canvas = StartScene.BuildCanvas();
        var manager = canvas.GameObject.AddComponent<UIManager>(m => m.PreloadTypes.Add(nameof(PanelA)));
        Host.Step(2);

        var panel = manager.GetPanel<PanelA>()!;
        Assert.Same(manager.GetLayers(canvas.Transform)[(int)UILayer.High].Transform, panel.Transform.Parent);
        Assert.False(panel.IsOpen());
        Assert.Equal(new[] { "Init", "OnCLose" }, panel.Calls);
    }

    [Fact]
    public void A_template_that_fails_is_logged_gives_back_its_count_and_a_later_request_tries_again()
    {
        Register<PanelA>();
        // Makes the source fail this key with the given message, which must turn up in the log
        // together with the panel's name.
        Source.Fail(nameof(PanelA), "not downloaded");

        UI.OpenPanel<PanelA>(null);
        Host.Step(2);

        // The count raised by the request is given back and the loading mark is cleared; if the
        // mark stayed, a later request would wait for a load that had ended.
        Assert.Equal(0, UI.OpenCount);
        Assert.False(UI.IsLoading(nameof(PanelA)));
        Assert.Contains(Log.Errors,
            e => e.Contains(nameof(PanelA), StringComparison.Ordinal) && e.Contains("not downloaded", StringComparison.Ordinal));

        Source.Clear(nameof(PanelA));
        Assert.True(Opened<PanelA>().IsOpen());
        Assert.Equal(1, UI.OpenCount);
    }

    [Fact]
    public void A_template_without_a_panel_is_logged_by_its_key_and_destroyed()
    {
        // The root has no panel component, so loading succeeds but there is nothing to open.
        ContentSystem.Instance.RegisterTemplate(nameof(HollowPanel), () => UIBuild.Root("Hollow").GameObject);

        UI.OpenPanel<HollowPanel>(null);
        Host.Step(2);

        Assert.Equal(0, UI.OpenCount);
        Assert.Null(UI.GetPanel<HollowPanel>());
        Assert.Null(Runtime.Current.World.Find("HollowPanel(Clone)"));
        Assert.Contains(Log.Errors, e => e.Contains(nameof(HollowPanel), StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_change_closes_then_releases_the_panels_that_do_not_belong_to_it()
    {
        Register<PanelA>();
        // existType is a set of flags; including Level lets B outlive the change, while A keeps a
        // default that does not cover Level.
        Register<PanelB>(p => p.existType = SceneType.Main | SceneType.Level);
        var a = Opened<PanelA>();
        var b = Opened<PanelB>();
        Record(EventType.ClosePanel);

        Events.Inst.Dispatch(EventType.SceneLoadBefore, SceneType.Level);

        Assert.Null(UI.GetPanel<PanelA>());
        Assert.True(a.GameObject.IsDestroyed);
        // OnCLose and the close event come before the object is destroyed, so the panel can still
        // tidy up, and all of it happens inside the dispatch.
        Assert.Equal("OnCLose", a.Calls[^1]);
        Assert.Equal(new[] { (EventType.ClosePanel, (object?)a) }, Dispatched);
        Assert.Same(b, UI.GetPanel<PanelB>());
        Assert.Equal(1, UI.OpenCount);
        // The released panel is forgotten by the manager, so opening it again builds a new
        // instance from the template.
        Assert.NotSame(a, Opened<PanelA>());
    }
}
