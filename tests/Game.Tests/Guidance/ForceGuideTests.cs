/*
 * Tests the tutorial overlay over a live two-button screen, using simulated clicks and stepped
 * time. The constructor registers the guide templates and opens the screen, so both buttons can be
 * found as targets before a test builds its task. A task names one target and, when told to open,
 * brings up ForceGuidePanel pointing at it. Tests then click inside or outside the hole and
 * compare the screen's click counters with the overlay's state; opening and closing are checked
 * after stepped frames.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.UI;
using Game.Tests.Screens;

namespace Game.Tests.Guidance;

/// <summary>A screen with two buttons, "Left" and "Right", each registered as a guide target.</summary>
public sealed class TwoButtonPanel : ProbePanel
{
    public int LeftClicks;
    public int RightClicks;
}

/// <summary>An overlay task that opens the overlay when told.</summary>
public sealed class PointingTask : ForceGuideTask
{
    public override void ChangeListeners(bool add)
    {
    }

    protected override void OnActived()
    {
    }

    protected override void OnFinish()
    {
    }
}

public class ForceGuideTests : ScreensFixture
{
    private readonly TwoButtonPanel screen;

    public ForceGuideTests()
    {
        GuideTemplates.RegisterAll(Engine.Content.ContentSystem.Instance);
        // The click handlers capture this variable, not its value: it is null here and read only
        // when a button is pressed, after the callback has stored the opened panel.
        TwoButtonPanel? made = null;
        Register<TwoButtonPanel>(p => made = p, root =>
        {
            Target(root, "Left", new Vector2(-200, 0), () => made!.LeftClicks++);
            Target(root, "Right", new Vector2(200, 0), () => made!.RightClicks++);
        });
        screen = Opened<TwoButtonPanel>();
        Host.Step();
    }

    private ForceGuidePanel Overlay => Panel<ForceGuidePanel>();

    private static void Target(RectTransform root, string name, Vector2 at, Action clicked)
    {
        var image = UIBuild.Node(root, name, UIBuild.Center, at, new Vector2(160, 90)).GameObject.AddComponent<Image>();
        image.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicked());
        // findName is the key WorldObjects looks up, so it must equal the targetName of a task
        // that points here.
        image.GameObject.AddComponent<WorldObject>(w => w.findName = name);
    }

    /// <summary>
    /// With the defaults the overlay has a hole and closes by a press in it; clickClose also lets a
    /// press anywhere close it after a wait. Building a task opens nothing by itself.
    /// </summary>
    private PointingTask Task(string target, bool hasMask = true, bool clickClose = false) =>
        new GameObject("Point at " + target).AddComponent<PointingTask>(t =>
        {
            t.targetName = target;
            t.lanId = 10000171;
            t.HasMask = hasMask;
            t.ClickClose = clickClose;
        });

    /// <summary>
    /// Opens without delay, waits at most 30 steps for the panel, then steps once more so that
    /// callers read an overlay that has already run a frame while open.
    /// </summary>
    private ForceGuidePanel Show(PointingTask task)
    {
        task.OpenForceGuildPanel(0);
        Assert.True(Host.StepUntil(() => UI.IsOpen<ForceGuidePanel>(), 30));
        Host.Step();
        return Overlay;
    }

    private Vector2 CanvasPoint(Vector2 uiPoint) => UIEventSystem.UIToCanvas(uiPoint);

    [Fact]
    public void A_click_in_the_hole_reaches_the_control_below_and_closes_the_overlay()
    {
        var overlay = Show(Task("Left"));

        Click(CanvasPoint(overlay.HoleCenter()));
        Host.StepSeconds(0.5f);

        Assert.Equal(1, screen.LeftClicks);
        Assert.False(UI.IsOpen<ForceGuidePanel>());
    }

    [Fact]
    public void Every_click_outside_the_hole_is_blocked()
    {
        var overlay = Show(Task("Left"));

        // Right would count this click if the overlay let it through; the next one lands near the
        // canvas corner, away from both buttons.
        Click(CanvasPointOf((RectTransform)WorldObjects.INST.GetObj("Right")!.Transform));
        Click(new Vector2(20, 20));
        Host.StepSeconds(0.5f);

        Assert.Equal((0, 0), (screen.LeftClicks, screen.RightClicks));
        Assert.True(UI.IsOpen<ForceGuidePanel>());
        Assert.Same(WorldObjects.INST.GetObj("Left"), overlay.Target);
    }

    [Fact]
    public void Without_a_hole_and_with_a_press_anywhere_the_overlay_closes_only_after_a_second()
    {
        var overlay = Show(Task("Left", hasMask: false, clickClose: true));
        Assert.Equal(Vector2.Zero, overlay.guildBtnTrans!.SizeDelta);

        // This click comes right after opening, before the press anywhere is armed, so it must
        // neither close the overlay nor reach Left.
        Click(CanvasPoint(overlay.HoleCenter()));
        Assert.True(UI.IsOpen<ForceGuidePanel>());
        Assert.Equal(0, screen.LeftClicks);
        Host.StepSeconds(1f);
        Assert.True(UI.IsOpen<ForceGuidePanel>(), "closed");
        Assert.True(overlay.backTriggerImage!.RaycastTarget, "trigger");
        Assert.True(overlay.closeText!.GameObject.ActiveSelf, "hint");
        // One second on, the back trigger takes raycasts and the hint shows, so a press far from
        // the target now closes the overlay, again without reaching Left.
        Click(new Vector2(100, 1200));
        Host.StepSeconds(0.5f);

        Assert.False(UI.IsOpen<ForceGuidePanel>());
        Assert.Equal(0, screen.LeftClicks);
    }

    [Fact]
    public void A_jump_of_the_tutorial_closes_the_overlay_a_passed_lesson_left_open()
    {
        UserModule.UseRecordInMemory(new User { Uid = "jump" });
        var module = new GuideModule();
        Modules.Instance.GuideModule = module;
        module.Init();
        Show(Task("Left"));

        // Nothing is clicked and no chain task of level 5 exists here, so the closing can only
        // come from the jump.
        module.JumpGuide(5);
        Host.StepSeconds(0.5f);

        Assert.False(UI.IsOpen<ForceGuidePanel>());
    }

    [Fact]
    public void An_unregistered_target_is_named_in_the_log_and_nothing_opens()
    {
        Task("Nowhere").OpenForceGuildPanel(0);
        Host.Step(5);
        Assert.False(UI.IsOpen<ForceGuidePanel>());
        Assert.Contains(Log.Errors, l => l.Contains("can't find guild target=Nowhere guildId=Point at Nowhere", StringComparison.Ordinal));
    }

    /// <summary>
    /// The mask outlasts the delay: at 0.9 s the overlay is still closed, at 1.05 s it is open with
    /// input still blocked, and by 1.15 s input is free again.
    /// </summary>
    [Fact]
    public void With_a_delay_input_is_blocked_until_just_after_the_overlay_opens()
    {
        Task("Right").OpenForceGuildPanel(1);
        Assert.True(UI.globalMask!.ActiveSelf);
        Host.StepSeconds(0.9f);
        Assert.False(UI.IsOpen<ForceGuidePanel>());
        Host.StepSeconds(0.15f);
        Assert.True(UI.IsOpen<ForceGuidePanel>());
        Assert.True(UI.globalMask.ActiveSelf);
        Host.StepSeconds(0.1f);
        Assert.False(UI.globalMask.ActiveSelf);
    }

    [Fact]
    public void While_the_game_is_paused_the_finger_moves_and_the_press_anywhere_waits()
    {
        var overlay = Show(Task("Left", clickClose: true));
        // The finger runs on unscaled time, the wait for the press anywhere on scaled time: some
        // 2.4 s of pause bring no hint, while 1.1 s after resuming it shows.
        Time.TimeScale = 0;
        Host.StepSeconds(0.1f);
        var before = overlay.finger!.LocalPosition;
        Host.StepSeconds(0.3f);

        Assert.True(overlay.FingerShown);
        Assert.NotEqual(before, overlay.finger.LocalPosition);
        Host.StepSeconds(2f);
        Assert.False(overlay.closeText!.GameObject.ActiveSelf);
        Time.TimeScale = 1;
        Host.StepSeconds(1.1f);
        Assert.True(overlay.closeText.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hole_scales_evenly_when_no_height_scale_is_given_and_reopening_starts_from_the_middle()
    {
        var overlay = Show(Task("Left"));
        var record = new ForceGuidData { Target = WorldObjects.INST.GetObj("Right"), MaskScale = 1.5f, Locate = Locate.Down };
        // The overlay is already open on Left, so this hands a new record to an open panel. Only
        // MaskScale is set, and 1.5 must serve for both width and height.
        UI.OpenPanel<ForceGuidePanel>(record);
        Host.Step();
        Assert.Equal(new Vector3(1.5f, 1.5f, 0), overlay.guildBtnTrans!.LocalScale);
        Assert.Equal(Locate.Down, overlay.CurrentLocate);

        // Closing must clear the placement, or the next opening would start from Down instead of
        // Middle.
        UI.ClosePanel<ForceGuidePanel>();
        Host.StepSeconds(0.2f);
        Assert.Equal(Locate.Middle, overlay.CurrentLocate);
        Assert.False(overlay.FingerShown);
    }
}
