/*
 * Tests how GameSceneManager changes scenes: it asks for the loading screen, announces the change,
 * builds the scene, then polls the LoadFuncs checks until the scene may be announced as loaded.
 * Make sets up the services and writes each stage into one shared list, so the tests can compare
 * the order across events and the scene builder. Time passes only through Host, which lets a test
 * look at the state between two stages.
 */
using Core;
using Engine;

namespace Game.Tests;

public class GameSceneManagerTests : GameFixture
{
    /// <summary>
    /// Adds the resource and timer services and starts the UI before the manager, then subscribes
    /// to the three events. The scene type is logged as its number, so SceneType.Level appears as
    /// 8.
    /// </summary>
    private static (GameSceneManager Manager, List<string> Order) Make()
    {
        var services = new GameObject("Services");
        services.AddComponent<ResManager>();
        services.AddComponent<Schedules>();
        Screens.TestUI.Start();
        var manager = services.AddComponent<GameSceneManager>();
        var order = new List<string>();
        Events.Inst.AddListener(EventType.OpenPanel, p => order.Add("open " + p!.GetType().Name));
        Events.Inst.AddListener(EventType.SceneLoadBefore, t => order.Add("before " + (int)(SceneType)t!));
        Events.Inst.AddListener(EventType.SceneLoaded, t => order.Add("loaded " + (int)(SceneType)t!));
        Engine.Content.ContentSystem.Instance.RegisterScene("GameScene", () =>
        {
            order.Add("built GameScene");
            _ = new GameObject("GameScene");
        });
        return (manager, order);
    }

    [Fact]
    public void ChangeToLevel_opens_the_loading_screen_announces_the_change_and_then_loads()
    {
        var (manager, order) = Make();
        var leftOver = new GameObject("OldSceneThing");
        // At least one check is needed: with none registered the scene is never announced, as the
        // empty row of Checks shows.
        manager.LoadFuncs += () => true;
        manager.ChangeToLevel();

        // The loading screen is asked for first; its template arrives on the next frame.
        Assert.True(UIManager.Instance!.IsLoading(nameof(LoadingPanel)));
        Assert.Equal(new[] { "before 8" }, order);
        Assert.Equal("GameScene", manager.SceneName);
        Assert.Equal(SceneType.Level, manager.SceneType);
        Assert.True(manager.Loading);

        // Announced only once the scene has been built, even though every check was ready at once.
        Host.StepSeconds(0.3f);
        Assert.Equal(new[] { "before 8", "open LoadingPanel", "built GameScene", "loaded 8" }, order);
        Assert.True(leftOver.IsDestroyed);
        Assert.False(manager.GameObject.IsDestroyed);
        Assert.Contains(Log.Lines, l => l.Text == "--------------sceneLoaded");
        Host.StepSeconds(1f);
        // Polling has to end with the announcement; another second of frames must not bring a
        // second one.
        Assert.Single(order, o => o == "loaded 8");
    }

    /// <summary>
    /// Readiness checks and whether the scene is announced within half a second. One false answer
    /// holds it back wherever it stands, and an empty list counts as not ready.
    /// </summary>
    public static TheoryData<bool[], bool> Checks => new()
    {
        { new[] { true }, true },
        { new[] { true, true }, true },
        { new[] { false, true }, false },
        { new[] { true, false }, false },
        { Array.Empty<bool>(), false },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_scene_is_announced_once_every_readiness_check_answers_true(bool[] answers, bool loaded)
    {
        var (manager, order) = Make();
        var results = answers.ToArray();
        for (var i = 0; i < results.Length; i++)
        {
            // Each lambda needs its own copy of the index. Sharing i, they would all read it after
            // the loop, when it equals the length and is out of range.
            var index = i;
            manager.LoadFuncs += () => results[index];
        }

        manager.ChangeToLevel();
        Host.StepSeconds(0.5f);
        Assert.Equal(loaded, order.Contains("loaded 8"));
        Assert.Equal(!loaded, manager.preLoadTimer is { IsActive: true });

        // A check that turns ready later is seen by the next poll.
        Array.Fill(results, true);
        Host.StepSeconds(0.15f);
        // Filling an empty array changes nothing, so the row without checks stays unannounced even
        // now.
        Assert.Equal(results.Length > 0, order.Contains("loaded 8"));
    }

    [Fact]
    public void A_missing_scene_is_logged_and_leaves_the_loading_screen_up()
    {
        var (manager, _) = Make();
        manager.LoadScene("NoSuchScene", SceneType.Main);
        Host.Step(2);
        Assert.Contains(Log.Errors, l => l.Contains("NoSuchScene", StringComparison.Ordinal));
        // The loading panel is open although the scene failed, and a second error, "could not be
        // loaded", follows within the next 0.3 s.
        Assert.True(UIManager.Instance!.GetPanel<LoadingPanel>()!.IsOpen());
        Host.StepSeconds(0.3f);
        Assert.Contains(Log.Errors, l => l.Contains("could not be loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_manager_removes_its_own_object()
    {
        var (manager, _) = Make();
        var second = new GameObject("Second");
        second.AddComponent<GameSceneManager>();
        // The whole GameObject goes, not just the component, so anything else placed on it would
        // be lost too. INST keeps pointing to the first manager.
        Assert.True(second.IsDestroyed);
        Assert.Same(manager, GameSceneManager.INST);
    }
}
