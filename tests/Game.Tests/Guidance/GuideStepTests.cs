/*
 * Runs guide steps against a live panel manager: each test builds step components under the guide
 * root, then opens or closes panels, dispatches battle events and advances the host clock. Results
 * are read from the step's Finish and Active flags, the user record and whether ForceGuidePanel is
 * open. The constructor prepares the panels, the record and the module that the tests share, and
 * xUnit runs it anew for each test. Steps are created before the event or opening they should
 * answer. Hooks such as GuidePlay.NextDrawCost are static, so a test that depends on one assigns
 * it itself.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.UI;
using Game.Tests.Screens;
using Guide;

namespace Game.Tests.Guidance;

/// <summary>
/// A separate type, because panels are registered, opened and closed by type and the territory
/// lesson has to tell this screen from HeadhuntPanel.
/// </summary>
public sealed class TerritoryPanel : ProbePanel
{
}

public sealed class HeadhuntPanel : ProbePanel
{
}

/// <summary>The chain steps and standalone guides on a live panel manager, with the overlay's real template.</summary>
public class GuideStepTests : ScreensFixture
{
    private readonly User user = new() { Uid = "steps-1" };
    private readonly GuideModule module = new();
    private readonly GameObject guide = new(GuideModule.GuideObjectName);

    /// <summary>
    /// The record is put in the user module before Init runs. Recording of GuideActiveChange starts
    /// last, so the counts in the tests do not include changes announced during set-up.
    /// </summary>
    public GuideStepTests()
    {
        GuideTemplates.RegisterAll(Engine.Content.ContentSystem.Instance);
        Register<PanelA>();
        // Target "A" sits on the canvas itself and not inside a panel, so a step pointing at it
        // finds it whichever screen is open.
        Target((RectTransform)UI.UICanvas!, "A");
        Register<PanelB>();
        // These two panels carry the targets of the territory lesson, "Bounty" for its first part
        // and "Start" for its last, so each target comes with its own screen.
        Register<TerritoryPanel>(build: root => Target(root, "Bounty"));
        Register<HeadhuntPanel>(build: root => Target(root, "Start"));
        user.BattleData.Level = 1;
        user.FirstLogin = false;
        UserModule.UseRecordInMemory(user);
        Modules.Instance.GuideModule = module;
        module.Init();
        Record(EventType.GuideActiveChange);
    }

    /// <summary>
    /// A running total over the whole test. Take it before the action and compare the difference,
    /// since creating steps can already add to it.
    /// </summary>
    private int Changes => Dispatched.Count(d => d.Type == EventType.GuideActiveChange);

    /// <summary>
    /// Builds a visible 120 by 80 node and gives it a WorldObject whose findName is the name a
    /// step's targetName refers to.
    /// </summary>
    private static void Target(RectTransform root, string name) =>
        UIBuild.Node(root, name, UIBuild.Center, Vector2.Zero, new Vector2(120, 80)).GameObject.AddComponent<Image>().GameObject
            .AddComponent<WorldObject>(w => w.findName = name);

    /// <summary>
    /// Creates a step as a child of the guide root and fills it inside the AddComponent callback.
    /// An overlay step gets target "A" by default; setup runs after that, so a test can override
    /// the target, as the one using "Nowhere" does.
    /// </summary>
    private T Step<T>(int id, int level, Action<T>? setup = null)
        where T : AbstractGuildTask, new() =>
        new GameObject($"{id} {typeof(T).Name}", guide.Transform).AddComponent<T>(t =>
        {
            t.TaskId = id;
            t.levelId = level;
            if (t is ForceGuideTask force)
            {
                force.targetName = "A";
            }

            setup?.Invoke(t);
        });

    /// <summary>
    /// Opens a panel and runs three frames, so that steps reacting to the opening have had frames
    /// to act before the test asserts.
    /// </summary>
    private void Open<T>()
        where T : BasePanel
    {
        UI.OpenPanel<T>(null);
        Host.Step(3);
    }

    private bool OverlayShown() => UI.IsOpen<ForceGuidePanel>();

    /// <summary>
    /// The rows vary one condition at a time. A lost battle silences the step when checkSuccess is
    /// set (third row) but not when it is clear (fourth row), and PanelB gets no answer even after
    /// a win.
    /// </summary>
    [Theory]
    [InlineData(nameof(PanelA), true, false, true)]
    [InlineData(nameof(PanelB), true, true, false)]
    [InlineData(nameof(PanelA), false, true, false)]
    [InlineData(nameof(PanelA), false, false, true)]
    public void A_screen_step_answers_only_its_screen_and_with_checkSuccess_only_after_a_win(
        string screen, bool won, bool check, bool answers)
    {
        // The battle result is in place before the step exists and before the screen opens,
        // because a step with checkSuccess judges the opening by it.
        BattleContext.Success = won;
        Events.Inst.Dispatch(EventType.BattleEnd, won);
        var step = Step<PanelOpenGuideTask>(1, 1, t =>
        {
            t.panelName = typeof(PanelA).FullName!;
            t.checkSuccess = check;
        });

        UI.OpenPanel(screen, null);
        Host.StepSeconds(0.2f);

        Assert.Equal(answers, step.Finish);
        Assert.Equal(answers, OverlayShown());
    }

    /// <summary>
    /// Finishing the first step activates the second while the same panel is still open. The second
    /// must not take that opening as its own, or one screen would use up both steps.
    /// </summary>
    [Fact]
    public void Of_two_steps_waiting_for_the_same_screen_the_second_answers_only_its_next_opening()
    {
        var first = Step<FirstSuccessTask>(1, 1);
        var second = Step<FirstSuccessTask>(2, 1, t => t.targetName = "Nowhere");
        Register<FirstRun.SuccessPanel>();

        Open<FirstRun.SuccessPanel>();
        Assert.True(first.Finish);
        Assert.True(second.Active);
        // The second step's target does not exist, so an early answer would show up as a logged
        // error naming "Nowhere".
        Assert.DoesNotContain(Log.Errors, e => e.Contains("Nowhere", StringComparison.Ordinal));

        UI.ClosePanel<FirstRun.SuccessPanel>();
        Host.Step(3);
        // Closing and opening again gives the second step an opening of its own. It finishes
        // although its target cannot be found, so a missing target does not block the chain.
        Open<FirstRun.SuccessPanel>();
        Assert.True(second.Finish);
    }

    /// <summary>
    /// Finishing step 1 activates step 2, which finishes during that activation and so activates
    /// step 3, all within one FinishTask call. The six announcements are therefore nested, and the
    /// count would shift if activation were deferred or announced at another point.
    /// </summary>
    [Fact]
    public void An_active_step_finishing_inside_its_own_activation_announces_three_changes_and_one_more_for_its_successor()
    {
        Step<CountingTask>(1, 1);
        Step<ActiveGuideTask>(2, 1);
        Step<CountingTask>(3, 1);
        var before = Changes;

        ((CountingTask)module.Tasks[1]).FinishTask();

        // The active step: its successor's activation, then its next-step, finish and activation end (four);
        // then the first step's own next-step and finish (two).
        Assert.Equal(before + 4 + 2, Changes);
        Assert.True(((CountingTask)module.Tasks[3]).Active);
    }

    /// <summary>
    /// After a win the guide state is held from leaving the battle until the reward has flown on
    /// the main screen. After a loss nothing is held, nothing flies and the step stays unfinished.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_reward_flight_holds_the_main_screen_only_after_a_win(bool won, bool flies)
    {
        var flown = new List<int>();
        // This flight completes at once: done runs before the delegate returns, so no animation
        // time has to be stepped through.
        BoxFlyAnimGuideTask.FlyLevelReward = (level, done) =>
        {
            flown.Add(level);
            done();
            return true;
        };
        user.BattleData.Level = 2;
        var step = Step<BoxFlyAnimGuideTask>(1, 2);
        Register<MainPanel>();
        var finished = Dispatched.Count(d => d.Type == EventType.GuideStepFinish);
        Record(EventType.GuideStepFinish);

        BattleContext.Success = won;
        Events.Inst.Dispatch(EventType.BattleEnd, won);
        Events.Inst.Dispatch(EventType.BattleExit);
        // Checked between BattleExit and the opening of MainPanel, the interval in which the guide
        // state has to bridge the gap after a win.
        Assert.Equal(won, global::Battle.GuideContext.IsGuideState);
        Open<MainPanel>();

        // The record and the step are both at level 2, yet the flight receives 1, the level before
        // it.
        Assert.Equal(flies ? [1] : [], flown);
        Assert.Equal(flies, step.Finish);
        Assert.False(global::Battle.GuideContext.IsGuideState);
        Assert.Equal(flies ? 1 : 0, Dispatched.Count(d => d.Type == EventType.GuideStepFinish) - finished);
    }

    /// <summary>
    /// The step belongs to level 2, so a battle at level 3 leaves it unfinished even after two
    /// seconds. At level 2 the overlay is absent at 0.9 s and present at 1.05 s, and the step
    /// finishes by 1.15 s. Finishing later than the overlay keeps the next step from starting
    /// before the player sees this one.
    /// </summary>
    [Fact]
    public void The_battle_start_step_waits_for_a_battle_of_its_level_and_hands_on_after_its_overlay_is_up()
    {
        var step = Step<BattleStartAddArmyTask>(1, 2);
        user.BattleData.Level = 3;
        Events.Inst.Dispatch(EventType.BattleStart);
        Host.StepSeconds(2);
        Assert.False(step.Finish);

        user.BattleData.Level = 2;
        Events.Inst.Dispatch(EventType.BattleStart);
        Host.StepSeconds(0.9f);
        Assert.False(OverlayShown());
        Host.StepSeconds(0.15f);
        Assert.True(OverlayShown());
        Assert.False(step.Finish);
        Host.StepSeconds(0.1f);
        Assert.True(step.Finish);
    }

    /// <summary>
    /// Money equal to the draw cost, 100 against 100, is enough. The hint is absent at 0.9 s after
    /// BattleReady and present at 1.1 s.
    /// </summary>
    [Fact]
    public void The_draw_hint_shows_a_second_after_a_battle_is_readied_and_comes_back_after_it_is_closed()
    {
        GuidePlay.NextDrawCost = () => 100;
        user.Currency.Set(CurrencyType.Money, 100);
        user.BattleData.Level = 2;
        Step<ExtractCardTask>(0, 0, t => t.activeLevel = 2);

        Events.Inst.Dispatch(EventType.BattleReady);
        Host.StepSeconds(0.9f);
        Assert.False(OverlayShown());
        Host.StepSeconds(0.2f);
        Assert.True(OverlayShown());

        // Another panel on top removes the hint, and closing that panel starts a new wait of about
        // a second before it returns.
        Open<PanelB>();
        Assert.False(OverlayShown());
        UI.ClosePanel<PanelB>();
        Host.StepSeconds(1.1f);
        Assert.True(OverlayShown());

        // Once the battle has started, closing the overlay must not bring the hint back. Three
        // seconds is well past the usual delay.
        Events.Inst.Dispatch(EventType.BattleStart);
        UI.ClosePanel<ForceGuidePanel>();
        Host.StepSeconds(3);
        Assert.False(OverlayShown());
    }

    /// <summary>
    /// The last row meets every condition and shows the hint. Each of the others breaks one: the
    /// last battle was won, the money is one short of the cost, or the level is 1 where activeLevel
    /// is 2.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 2, false)]
    [InlineData(false, 99, 2, false)]
    [InlineData(false, 100, 1, false)]
    [InlineData(false, 100, 2, true)]
    public void The_draw_hint_needs_a_lost_or_first_battle_the_money_and_the_level(bool lastWon, int money, int level, bool shows)
    {
        BattleContext.Success = lastWon;
        GuidePlay.NextDrawCost = () => 100;
        user.Currency.Set(CurrencyType.Money, money);
        user.BattleData.Level = level;
        Step<ExtractCardTask>(0, 0, t => t.activeLevel = 2);

        Events.Inst.Dispatch(EventType.BattleReady);
        Host.StepSeconds(1.2f);

        Assert.Equal(shows, OverlayShown());
    }

    [Fact]
    public void The_hero_lesson_freezes_the_battle_once_the_skill_is_ready_and_the_skill_lets_it_run_on_once_per_player()
    {
        // The hook reads this captured variable on each call, so the test can make the skill ready
        // in the middle of a battle.
        var ready = false;
        GuidePlay.HeroSkillReady = () => ready;
        var lesson = Step<HeroPerformSkillGuideTask>(0, 0);

        Events.Inst.Dispatch(EventType.BattleStart);
        Host.StepSeconds(1);
        Assert.False(OverlayShown());
        ready = true;
        Host.StepSeconds(0.2f);
        Assert.True(OverlayShown());
        Assert.Equal(0, Time.TimeScale);
        // The record is marked when the lesson is shown, before the skill is used.
        Assert.True(user.GuideData.HeroGuided);

        Events.Inst.Dispatch(EventType.PerformSkill);
        Assert.Equal(1, Time.TimeScale);
        Assert.True(lesson.Finish);
        UI.ClosePanel<ForceGuidePanel>();
        Host.Step(3);
        // The skill still counts as ready here, so the HeroGuided mark is what keeps the lesson
        // from appearing again.
        Events.Inst.Dispatch(EventType.BattleStart);
        Host.StepSeconds(1);
        Assert.False(OverlayShown());
    }

    /// <summary>
    /// HeroSkillReady has three answers: null means there is no hero to poll for, false means keep
    /// polling, and true means the lesson can show. Leaving the battle also ends the polling.
    /// </summary>
    [Fact]
    public void The_hero_lesson_polls_only_inside_a_battle_with_a_hero()
    {
        GuidePlay.HeroSkillReady = () => null;
        var lesson = Step<HeroPerformSkillGuideTask>(0, 0);
        Events.Inst.Dispatch(EventType.BattleStart);
        Assert.False(lesson.Polling);

        GuidePlay.HeroSkillReady = () => false;
        Events.Inst.Dispatch(EventType.BattleStart);
        Assert.True(lesson.Polling);
        Events.Inst.Dispatch(EventType.BattleExit);
        Assert.False(lesson.Polling);
    }

    /// <summary>
    /// On the first login the hint is neither shown nor marked as given, so a later run can still
    /// show it.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_chest_hint_waits_for_the_run_after_the_one_that_made_the_record(bool firstLogin, bool shows)
    {
        user.FirstLogin = firstLogin;
        Step<RewardBoxGuideTask>(0, 0);

        Open<PanelB>();
        Host.Step(3);

        Assert.Equal(shows, OverlayShown());
        Assert.Equal(shows, user.GuideData.RewardBoxGuided);
    }

    /// <summary>
    /// The chain runs from the bubble on the main screen to the "Bounty" step on the territory
    /// panel, and then to the "Start" step on the headhunt panel. Leaving before the last step lets
    /// the bubble start it over; reaching the end sets LingdiGuided, after which the bubble stays
    /// away.
    /// </summary>
    [Fact]
    public void The_territory_lesson_starts_from_the_bubble_restarts_when_abandoned_and_ends_for_good()
    {
        Register<MainPanel>(build: root => Target(root, "TerritoryTab"));
        user.BattleData.Level = 8;
        // The chain is built from its end, because each step's nextTask needs the following step
        // to exist already.
        var last = Step<LingDiSubGuideTask>(0, 0, t =>
        {
            t.targetName = "Start";
            t.disActivePanelName = nameof(HeadhuntPanel);
        });
        var first = Step<LingDiSubGuideTask>(0, 0, t =>
        {
            t.targetName = "Bounty";
            t.nextOpenPanelName = typeof(HeadhuntPanel).FullName!;
            t.disActivePanelName = typeof(TerritoryPanel).FullName!;
            t.nextTask = last;
        });
        Step<LingDiTipsGuideTask>(0, 0, t =>
        {
            // Equal to the record's level set above, so the bubble is allowed to appear.
            t.guideLevel = 8;
            t.targetName = "TerritoryTab";
            t.lanId = 10000190;
            t.nextTask = first;
        });

        Open<MainPanel>();
        Host.Step(5);
        Assert.IsType<GuideTips>(UI.CurTips);
        Open<TerritoryPanel>();
        Host.StepSeconds(0.1f);
        Assert.True(first.Active);
        Assert.True(OverlayShown());

        // Leaving the territory abandons the lesson; the next main screen shows the bubble again.
        UI.ClosePanel<ForceGuidePanel>();
        UI.ClosePanel<TerritoryPanel>();
        Host.StepSeconds(1.2f);
        // The abandoned step counts as finished but does not hand on to its nextTask, so the last
        // step remains inactive.
        Assert.True(first.Finish);
        Assert.False(last.Active);
        Open<MainPanel>();
        Open<TerritoryPanel>();
        Host.StepSeconds(0.1f);
        Assert.True(first.Active);

        Open<HeadhuntPanel>();
        Host.StepSeconds(0.1f);
        Assert.True(last.Finish);
        Assert.True(user.GuideData.LingdiGuided);
        // The bubble is closed first, so that a null CurTips at the end shows that the main screen
        // did not raise a new one.
        UI.CloseTips();
        Open<MainPanel>();
        Host.Step(5);
        Assert.Null(UI.CurTips);
    }
}
