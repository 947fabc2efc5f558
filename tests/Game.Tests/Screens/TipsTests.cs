/*
 * Tests the popups that UIManager shows beside a target, and the clicks that pass through covering
 * elements. Probe popups log their lifecycle calls, so a test can compare the exact order of opens
 * and closes as well as the popup's target and position. Templates are registered under the type
 * name, and a popup's first request needs a frame before CurTips holds it, while later requests
 * act at once. The click tests send real pointer input through the fixture's Click and count what
 * arrives below.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Game.Tests.Screens;

public sealed class TipsTests : ScreensFixture
{
    /// <summary>
    /// Logs calls in order and puts the argument into the OnOpen entry, so that a test can tell
    /// which of several requests was shown.
    /// </summary>
    public abstract class ProbeTips : ITips
    {
        public List<string> Calls { get; } = new();

        public override void Init() => Calls.Add("Init");

        public override void OnOpen(object? arg) => Calls.Add($"OnOpen {arg}");

        public override void OnCLose(object? arg) => Calls.Add("OnCLose");
    }

    public sealed class UnitTips : ProbeTips
    {
    }

    public sealed class HeroTips : ProbeTips
    {
    }

    /// <summary>
    /// Counts clicks instead of setting a flag, because a click passed on twice would otherwise
    /// look the same as one passed on once.
    /// </summary>
    private sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }

    private static void RegisterTips<T>()
        where T : ProbeTips, new()
    {
        ContentSystem.Instance.RegisterTemplate(typeof(T).Name, () =>
        {
            var root = UIBuild.Root(typeof(T).Name);
            var box = UIBuild.Node(root, "Box", UIBuild.Top, new Vector2(0, -100), new Vector2(200, 100)).GameObject.AddComponent<Image>();
            // The box takes raycasts, so the popup has an area of its own that can be hit.
            box.RaycastTarget = true;
            root.GameObject.AddComponent<T>();
            return root.GameObject;
        });
    }

    /// <summary>
    /// A bare object outside the canvas; only its position matters, since the popup is placed at
    /// the target's world position.
    /// </summary>
    private static Transform Target(string name, Vector3 position)
    {
        var target = new GameObject(name);
        target.Transform.Position = position;
        return target.Transform;
    }

    [Fact]
    public void One_popup_shows_at_a_time_and_is_shown_afresh_for_another_target_but_not_for_the_same()
    {
        RegisterTips<UnitTips>();
        RegisterTips<HeroTips>();
        var first = Target("First", new Vector3(100, 200, 0));
        var second = Target("Second", new Vector3(300, 400, 0));

        // Asked twice while it loads: one load, the latest request is shown.
        UI.OpenTips<UnitTips>(first, "a");
        // Sent before any frame has run, so the first request is still loading. The second must
        // replace its target and argument without creating another instance.
        UI.OpenTips<UnitTips>(second, "b");
        Host.Step();
        var unit = Assert.IsType<UnitTips>(UI.CurTips);
        Assert.Single(Runtime.Current.World.FindAll<UnitTips>(true));
        Assert.Same(second, unit.target);
        Assert.Equal(new Vector3(300, 400, 0), unit.Transform.Position);
        // The same target again is ignored: no further OnCLose or OnOpen is logged.
        UI.OpenTips<UnitTips>(second, "b");
        Assert.Equal(new[] { "Init", "OnOpen b" }, unit.Calls);

        // The same popup asked for another unit shows that one, never the previous.
        UI.OpenTips<UnitTips>(first, "c");
        // No frame is stepped here. The popup is loaded, so the change of target happens inside
        // OpenTips, with OnCLose before the new OnOpen.
        Assert.Same(first, unit.target);
        Assert.Equal(new[] { "Init", "OnOpen b", "OnCLose", "OnOpen c" }, unit.Calls);

        UI.OpenTips<HeroTips>(first, "d");
        Host.Step();
        // Asking for another type closes the popup on show first and leaves it inactive, which
        // keeps one popup visible at a time.
        Assert.Equal(new[] { "Init", "OnOpen b", "OnCLose", "OnOpen c", "OnCLose" }, unit.Calls);
        Assert.False(unit.GameObject.ActiveSelf);
        Assert.IsType<HeroTips>(UI.CurTips);
        // The last sibling is drawn on top, so the popup node covers the panels.
        Assert.Same(Canvas.Transform.Children[^1], Canvas.Transform.Find("Tips"));
    }

    [Fact]
    public void A_click_on_the_tips_mask_closes_the_popup_and_reaches_the_element_below_once()
    {
        Register<PanelA>(build: root =>
        {
            var button = UIBuild.Node(root, "Below", UIBuild.Center, Vector2.Zero, new Vector2(200, 200)).GameObject;
            button.AddComponent<Image>();
            button.AddComponent<ClickCounter>();
        });
        RegisterTips<UnitTips>();
        var panel = Opened<PanelA>();
        var below = panel.Transform.Find("Below")!;
        UI.OpenTips<UnitTips>(Target("T", new Vector3(375, 1200, 0)), null);
        Host.Step();
        var tips = Canvas.Transform.Find("Tips")!.GameObject;
        Assert.True(tips.ActiveSelf);

        // Click moves the pointer, presses and releases over three frames. The one click has to do
        // two things: close the popup and still reach the button.
        Click(CanvasPointOf((RectTransform)below));

        Assert.Equal(1, below.GameObject.GetComponent<ClickCounter>()!.Clicks);
        Assert.False(tips.ActiveSelf);
        Assert.Null(UI.CurTips);
    }

    [Fact]
    public void A_pass_through_that_swallows_clicks_calls_nothing_and_a_count_of_one_reaches_nothing()
    {
        var top = UIBuild.Node(Canvas.Transform, "Top", UIBuild.Center, Vector2.Zero, new Vector2(300, 300)).GameObject;
        var below = UIBuild.Node(Canvas.Transform, "Below", UIBuild.Center, Vector2.Zero, new Vector2(300, 300)).GameObject;
        below.AddComponent<Image>();
        var counter = below.AddComponent<ClickCounter>();
        // Moved to the front of the child list so that it is drawn first and lies under the
        // element of the same size, which then receives the click.
        below.Transform.SetAsFirstSibling();
        top.AddComponent<Image>();
        var calls = 0;
        var pass = top.AddComponent<CrossClickEvent>(c => c.OnClick = () => calls++);

        Click(CanvasPointOf((RectTransform)top.Transform));
        // Nothing has been changed on the component yet: in this state it keeps the click to
        // itself, and not even its own OnClick runs.
        Assert.Equal((0, 0), (counter.Clicks, calls));

        pass.click = false;
        // With click off, a crossCount of 1 is used up by the element's own OnClick, so nothing
        // below hears the click; a count of 2 reaches one element further.
        pass.crossCount = 1;
        Click(CanvasPointOf((RectTransform)top.Transform));
        Assert.Equal((0, 1), (counter.Clicks, calls));

        pass.crossCount = 2;
        Click(CanvasPointOf((RectTransform)top.Transform));
        // Both counters run on from the earlier clicks: OnClick has now run twice, and the element
        // below got only the last click.
        Assert.Equal((1, 2), (counter.Clicks, calls));
    }

    [Fact]
    public void A_following_popup_keeps_to_its_target_and_one_that_does_not_stays_put()
    {
        RegisterTips<UnitTips>();
        var target = Target("T", new Vector3(100, 100, 0));
        UI.OpenTips<UnitTips>(target, null);
        Host.Step();
        var tips = UI.CurTips!;

        // Moving the target after the popup is shown has no effect while follow is off; once it is
        // on, the next frame brings the popup to the target.
        target.Position = new Vector3(200, 150, 0);
        Host.Step();
        Assert.Equal(new Vector3(100, 100, 0), tips.Transform.Position);

        tips.follow = true;
        Host.Step();
        Assert.Equal(new Vector3(200, 150, 0), tips.Transform.Position);
    }
}
