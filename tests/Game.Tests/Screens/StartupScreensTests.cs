/*
 * Exercises the loading, resource update and login screens with the game's own templates, on
 * simulated time. The loading screen can be finished in two ways, by the LoadingFinish event or by
 * the ready flag that the constructor hooks into LoginModule.LoadFuncs, and the tests check that
 * either way, or both, leads to one LoadingToMain per opening. That event is recorded from the
 * constructor on, so a test only has to count it.
 */
using Core;
using Engine.Content;

namespace Game.Tests.Screens;

public sealed class StartupScreensTests : ScreensFixture
{
    /// <summary>
    /// Answer of the load check added in the constructor. The lambda reads the field at each call,
    /// so a test can switch it to true while the screen is open.
    /// </summary>
    private bool ready;

    public StartupScreensTests()
    {
        // The base fixture starts the UI without screen templates, so the real ones have to be
        // registered before a test opens a screen.
        ScreenTemplates.RegisterAll(ContentSystem.Instance);
        Host.FrameSeconds = 0.05f;
        LoginModule.LoadFuncs += () => ready;
        Record(EventType.LoadingToMain);
    }

    private int LoadingToMainCount => Dispatched.Count(d => d.Type == EventType.LoadingToMain);

    [Fact]
    public void The_bar_creeps_by_at_most_a_twentieth_a_second_and_never_passes_full()
    {
        // Draws of 1 make each step as large as it can be, so the test sees the upper limit of the
        // creep.
        MathUtil.Random = new ScriptedRandom().WithValues(Enumerable.Repeat(1f, 100).ToArray());
        var loading = Opened<LoadingPanel>();
        var values = new List<float> { loading.Progress };
        for (var second = 0; second < 25; second++)
        {
            Host.StepSeconds(1f);
            values.Add(loading.Progress);
        }

        // The extra 0.0001 leaves room for float error. At 0.05 a second the bar is full after 20
        // s, so the last of the 25 s show that it stops at exactly 1.
        Assert.All(values.Zip(values.Skip(1), (a, b) => b - a), step => Assert.InRange(step, 0f, 0.0501f));
        Assert.Equal(1f, values[^1]);
        Assert.True(loading.IsOpen());
        // A full bar alone does not finish loading: ready is still false and no finish event was
        // sent, so the screen stays open.
        Assert.Equal(0, LoadingToMainCount);
    }

    [Fact]
    public void Once_loading_has_finished_the_bar_fills_and_the_screen_closes_a_second_and_a_half_later()
    {
        var loading = Opened<LoadingPanel>();
        Host.StepSeconds(0.3f);
        Events.Inst.Dispatch(EventType.LoadingFinish, null);

        // Counted from the event, the bar is full at 1.05 s with the screen still open, and at
        // 1.55 s the screen is closed, which brackets the second and a half.
        Host.StepSeconds(1.05f);
        Assert.Equal(1f, loading.Progress, 3);
        Assert.True(loading.IsOpen());
        Host.StepSeconds(0.5f);
        Assert.False(loading.IsOpen());
        Assert.Equal(1, LoadingToMainCount);
        // Progress goes back to 0 with the close, so that the next opening does not begin with a
        // full bar.
        Assert.Equal(0f, loading.Progress);
    }

    [Fact]
    public void A_finish_event_after_a_tick_has_started_the_finish_changes_nothing()
    {
        var loading = Opened<LoadingPanel>();
        ready = true;
        // 1.1 s lets a tick see ready and start the finish; the event that follows must not start
        // a second one, which would show as a count of 2.
        Host.StepSeconds(1.1f);
        Events.Inst.Dispatch(EventType.LoadingFinish, null);
        Host.StepSeconds(3f);

        Assert.False(loading.IsOpen());
        Assert.Equal(1, LoadingToMainCount);
    }

    [Fact]
    public void The_finish_event_before_any_tick_finishes_once_and_a_new_opening_finishes_again()
    {
        var loading = Opened<LoadingPanel>();
        Events.Inst.Dispatch(EventType.LoadingFinish, null);
        Events.Inst.Dispatch(EventType.LoadingFinish, null);
        Host.StepSeconds(1.6f);
        Assert.Equal(1, LoadingToMainCount);

        // No event is sent for the second opening; the flag alone has to finish it, which shows
        // that the guard against finishing twice is renewed by each opening.
        ready = true;
        UI.OpenPanel<LoadingPanel>(null);
        Host.StepSeconds(1.6f);
        Assert.False(loading.IsOpen());
        Assert.Equal(2, LoadingToMainCount);
    }

    [Fact]
    public void The_loading_screen_shows_its_texts_in_the_chosen_language_and_the_player_id_once_the_record_is_ready()
    {
        LanUtil.LanType = LanguageType.CN;
        // The scripted draw fixes which tip is picked, so the text can be compared with the row
        // added below.
        MathUtil.Random = new ScriptedRandom(LoadingPanel.FirstTipId);
        Texts((10000209, "Loading...", "加载中……"), (10000211, "Player ID: {0}", "玩家ID：{0}"), (LoadingPanel.FirstTipId, "Tip", "提示"));
        var loading = Opened<LoadingPanel>();
        Host.Step();
        Assert.StartsWith("加载中……", loading.progressText!.Content, StringComparison.Ordinal);
        Assert.Equal("提示", loading.tipText!.Content);
        Assert.Equal(string.Empty, loading.uidText!.Content);

        // The record is put in place before UserReady is dispatched, because the label is filled
        // in during that dispatch, with no frame stepped in between.
        UserModule.UseRecordInMemory(new User { Uid = "u-42" });
        Events.Inst.Dispatch(EventType.UserReady, null);
        Assert.Equal("玩家ID：u-42", loading.uidText.Content);
    }

    [Fact]
    public void The_update_screen_counts_bytes_until_the_update_has_finished_then_shows_the_completion_text()
    {
        // The manager and its total exist before the panel opens, so the first frame can already
        // show 0 of 3000000.
        var update = new Engine.GameObject("Update").AddComponent<ResUpdateManager>();
        update.totalSize = 3000000;
        var panel = Opened<ResUpdatePanel>();
        Host.Step();
        Assert.Equal("0/3000000", panel.percentLabel!.Content);

        // Even with all bytes loaded, the label has to show the completion text and not the full
        // count once the finish event has come.
        update.curLoadSize = 3000000;
        Events.Inst.Dispatch(EventType.ResUpdateFinish, null);
        Host.Step();
        Assert.Equal("更新完成", panel.percentLabel.Content);
    }

    /// <summary>
    /// From GameScene the login goes to LoginScene; with no current scene it goes to GameScene.
    /// </summary>
    [Theory]
    [InlineData("GameScene", "LoginScene", SceneType.Login)]
    [InlineData(null, "GameScene", SceneType.Level)]
    public void The_login_screen_switches_to_the_other_scene_behind_the_loading_screen_and_closes(string? current, string expected,
        SceneType type)
    {
        var scenes = new Engine.GameObject("Scenes").AddComponent<GameSceneManager>(m => m.SceneName = current);
        var login = Opened<LoginPanel>();

        login.EnterGame();

        Assert.Equal((expected, type), (scenes.SceneName, scenes.SceneType));
        Assert.False(login.IsOpen());
        // The scene name and the closing of the login are visible at once, but the loading
        // screen's template needs frames to arrive, and Panel throws if it is not loaded yet.
        Host.Step(2);
        Assert.True(Panel<LoadingPanel>().IsOpen());
    }
}
