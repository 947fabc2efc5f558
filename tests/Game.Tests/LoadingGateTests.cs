/*
 * Tests the loading gate of LoginModule: the checks in LoadFuncs, the poll started by AfterInit,
 * the loading events and the reaction to UserReady. Tests that need the poll call AddSchedules
 * before they create the module, then move game time on with StepSeconds, so their intervals are
 * game seconds and not real ones. Each test has its own TestGame, disposed when the test ends.
 */
using Core;
using Engine;

namespace Game.Tests;

public class LoadingGateTests
{
    [Fact]
    public void The_gate_opens_only_when_at_least_one_check_is_registered_and_every_check_is_ready()
    {
        using var host = new TestGame();
        var a = true;
        var b = false;
        bool A() => a;
        bool B() => b;

        // An empty list of checks keeps the gate closed; it does not count as everything being
        // ready.
        Assert.False(LoginModule.IsAllLoaded());
        LoginModule.LoadFuncs += A;
        Assert.True(LoginModule.IsAllLoaded());
        LoginModule.LoadFuncs += B;
        // A is now registered twice and B once, and B alone holds the gate closed.
        LoginModule.LoadFuncs += A;
        Assert.False(LoginModule.IsAllLoaded());
        b = true;
        Assert.True(LoginModule.IsAllLoaded());

        // Removing takes away one registration of A, not both: three entries become two, and the A
        // that is left can still close the gate.
        LoginModule.LoadFuncs -= A;
        Assert.Equal(2, LoginModule.LoadFuncs.Count);
        a = false;
        Assert.False(LoginModule.IsAllLoaded());
        LoginModule.LoadFuncs -= A;
        Assert.True(LoginModule.IsAllLoaded());
    }

    [Fact]
    public void The_poll_runs_every_fifth_of_a_second_and_announces_the_end_of_loading_once()
    {
        using var host = new TestGame(frameSeconds: 0.01f);
        host.AddSchedules();
        var starts = 0;
        var finishes = 0;
        Events.Inst.AddListener(EventType.StartLoading, _ => starts++);
        Events.Inst.AddListener(EventType.LoadingFinish, _ => finishes++);
        // The game time of each poll, noted inside the check, gives both the number of polls and
        // the gaps between them.
        var asked = new List<float>();
        var ready = false;
        bool Check()
        {
            asked.Add(Time.GameTime);
            return ready;
        }

        LoginModule.LoadFuncs += Check;
        // The gate also waits for the user record, so it is supplied here to leave Check as the
        // one thing holding the gate closed.
        UserModule.UseRecordInMemory(new User());

        var login = new LoginModule();
        login.Init();
        login.AfterInit();
        // The second call must neither announce the start again nor add another poll, which would
        // show up as gaps shorter than 0.2 s.
        login.AfterInit();
        Assert.Equal(1, starts);
        Assert.True(login.IsLoading());

        host.Host.StepSeconds(0.62f);
        // First at 0.01 s, then every 0.2 s, give or take one 0.01 s frame.
        Assert.InRange(asked[0], 0.005f, 0.025f);
        // Polls near 0.01, 0.21, 0.41 and 0.61 s fit into 0.62 s, but frame rounding can push the
        // last one out, hence 3 or 4.
        Assert.InRange(asked.Count, 3, 4);
        Assert.All(asked.Zip(asked.Skip(1), (x, y) => y - x), gap => Assert.InRange(gap, 0.195f, 0.215f));
        Assert.Equal(0, finishes);

        ready = true;
        host.Host.StepSeconds(0.5f);
        Assert.Equal(1, finishes);
        Assert.False(login.IsLoading());
        // Another second would hold about five polls, so an unchanged count shows that polling has
        // stopped.
        var count = asked.Count;
        host.Host.StepSeconds(1f);
        Assert.Equal(count, asked.Count);
    }

    [Fact]
    public void While_the_record_is_awaited_the_gate_stays_closed_even_when_everything_else_is_ready()
    {
        using var host = new TestGame();
        host.AddSchedules();
        var finishes = 0;
        Events.Inst.AddListener(EventType.LoadingFinish, _ => finishes++);
        static bool Other() => true;
        LoginModule.LoadFuncs += Other;
        var login = new LoginModule();
        login.Init();
        login.AfterInit();
        host.Host.StepSeconds(1f);
        Assert.Equal(0, finishes);

        UserModule.UseRecordInMemory(new User());
        // 0.3 s is longer than the 0.2 s between polls, so at least one poll comes after the
        // record has arrived.
        host.Host.StepSeconds(0.3f);
        Assert.Equal(1, finishes);
    }

    [Theory]
    [InlineData(RunType.Release, false)]
    [InlineData(RunType.Develop, true)]
    [InlineData(RunType.Debug, true)]
    public void When_the_record_is_ready_the_main_screen_and_music_start_and_the_debug_panel_outside_release(RunType runType,
        bool debugPanel)
    {
        using var host = new TestGame();
        Screens.TestUI.Start();
        DataManager.SetSetting(new GameSetting { RunType = runType });
        var music = new List<(string, float)>();
        var panels = new List<string>();
        PlayerSounds.PlayeMusic = (clip, volume) => music.Add((clip, volume));
        // Notes whether the main panel was already loading when the debug panel was asked for,
        // which turns the order of the two into a text that can be compared.
        PlayerScreens.OpenDebugPanel = () =>
            panels.Add(UIManager.Instance!.IsLoading(nameof(MainPanel)) ? "debug after main" : "debug before main");
        var login = new LoginModule();
        login.Init();

        // The event is raised by hand after Init alone, so neither AfterInit nor the poll is
        // needed for this reaction.
        Events.Inst.Dispatch(EventType.UserReady, null);

        Assert.True(host.Host.StepUntil(() => UIManager.Instance!.IsOpen<MainPanel>(), 10));
        var (clip, volume) = Assert.Single(music);
        Assert.Contains(clip, Global.MainMusics);
        Assert.Equal(1f, volume);
        Assert.Equal(debugPanel ? new[] { "debug after main" } : Array.Empty<string>(), panels);
    }
}
