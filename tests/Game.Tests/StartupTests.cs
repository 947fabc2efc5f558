/*
 * Checks how the game starts: which language it picks, the order of its start-up events, when the
 * login completes, when modules are saved and how the preload gate opens. Apart from the language
 * test, which calls GameInit.ChooseLanguage directly, the tests build the start scene and then
 * step the host until a condition holds or the step limit runs out. Listeners, templates and the
 * run type override go in before StartScene.Build, so that start-up meets them from its first
 * step.
 */
using System.Globalization;
using Core;
using Engine;

namespace Game.Tests;

public class StartupTests : GameFixture
{
    /// <summary>
    /// A setting other than None wins over the culture, so EN with zh-CN stays EN. With None the
    /// culture decides: zh-TW, zh-Hant and zh-HK give TW, the other Chinese cultures give CN, and
    /// de-DE falls back to EN.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.CN, "en-US", LanguageType.CN)]
    [InlineData(LanguageType.EN, "zh-CN", LanguageType.EN)]
    [InlineData(LanguageType.TW, "fr-FR", LanguageType.TW)]
    [InlineData(LanguageType.None, "zh-TW", LanguageType.TW)]
    [InlineData(LanguageType.None, "zh-Hant", LanguageType.TW)]
    [InlineData(LanguageType.None, "zh-HK", LanguageType.TW)]
    [InlineData(LanguageType.None, "zh-CN", LanguageType.CN)]
    [InlineData(LanguageType.None, "zh-Hans", LanguageType.CN)]
    [InlineData(LanguageType.None, "zh", LanguageType.CN)]
    [InlineData(LanguageType.None, "de-DE", LanguageType.EN)]
    [InlineData(LanguageType.None, "", LanguageType.EN)]
    public void The_language_is_the_settings_own_or_else_the_devices(LanguageType setting, string culture, LanguageType expected) =>
        Assert.Equal(expected, GameInit.ChooseLanguage(setting, CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void Start_up_runs_in_order_up_to_GameInited()
    {
        // The listeners write to one shared list, so a single comparison checks both the order of
        // the events and the counts at that moment: no modules at ConfigLoaded, nine at
        // GameInited.
        var log = new List<string>();
        Events.Inst.AddListener(EventType.ConfigLoaded, _ => log.Add($"ConfigLoaded modules={Modules.Instance.All.Count}"));
        Events.Inst.AddListener(EventType.StartLoading, _ => log.Add("StartLoading"));
        Events.Inst.AddListener(EventType.UserReady, _ => log.Add("UserReady"));
        Events.Inst.AddListener(EventType.GameInited,
            _ => log.Add($"GameInited modules={Modules.Instance.All.Count} checks={LoginModule.LoadFuncs.Count}"));
        StartScene.Build();

        Assert.True(Host.StepUntil(() => GameInit.Instance!.IsInited, 600));
        // Preload, LoadResource, IsUserReady, the battle's ground check, the effect preload, both boards' checks and the main
        // screen's backdrop fight are registered by then.
        Assert.Equal(new[] { "ConfigLoaded modules=0", "StartLoading", "UserReady", "GameInited modules=9 checks=8" }, log);
        // The loading panel closes some time after IsInited, hence a second wait. The pattern also
        // demands that the panel exists, so a panel not yet created does not pass as closed.
        Assert.True(Host.StepUntil(() => UIManager.Instance!.GetPanel<LoadingPanel>() is { } p && !p.IsOpen(), 600));
        Assert.True(UIManager.Instance!.GetPanel<MainPanel>()!.IsOpen());
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void In_the_Debug_run_type_login_fails_inside_Init_so_nothing_waits_for_it()
    {
        DataManager.RunTypeOverride = RunType.Debug;
        StartScene.Build();
        Assert.True(Host.StepUntil(() => DataManager.Setting is not null && GameInit.Instance!.Step != "settings", 60));
        // Login is already finished and its callback cleared when the step leaves "settings", so
        // no later step has a login to wait for.
        Assert.True(GameInit.Instance!.loginFinish);
        Assert.Null(LoginPaySDKManager.Instance!.loginCallBack);
    }

    [Fact]
    public void Outside_Debug_the_desktop_login_arrives_on_a_later_frame()
    {
        StartScene.Build();
        Assert.True(Host.StepUntil(() => GameInit.Instance!.Step != "settings", 60));
        // This must be read on the very step where "settings" ends, since the login may take at
        // most ten more steps to arrive.
        Assert.False(GameInit.Instance!.loginFinish);
        Assert.True(Host.StepUntil(() => GameInit.Instance!.loginFinish, 10));
        Assert.NotEmpty(LoginPaySDKManager.Instance!.accountId);
    }

    [Fact]
    public void A_pause_saves_every_module_and_a_resume_does_not()
    {
        StartScene.Build();
        Host.Loop.SetPaused(true);
        Assert.Equal(1, Modules.Instance.SaveCount);
        // The first pause comes before the modules are initialized and still counts as a save.
        Assert.False(Modules.Instance.IsInitialized);
        Host.Loop.SetPaused(false);

        Assert.True(Host.StepUntil(() => GameInit.Instance!.IsInited, 600));
        Host.Loop.SetPaused(true);
        Host.Loop.SetPaused(false);
        // One pause and one resume raise the count from 1 to 2, so the resume added nothing;
        // quitting then makes it 3.
        Assert.Equal(2, Modules.Instance.SaveCount);
        Host.Loop.Quit();
        Assert.Equal(3, Modules.Instance.SaveCount);
    }

    [Fact]
    public void The_preload_counts_its_instances_and_a_failed_one_does_not_keep_the_gate_shut()
    {
        Engine.Content.ContentSystem.Instance.RegisterTemplate("Thing", () => new GameObject("Thing"));
        var finished = 0;
        Events.Inst.AddListener(EventType.PreloadFinish, _ => finished++);
        StartScene.Build(g => g.PreloadPrefabs.AddRange(new[] { "Thing", "Missing" }));
        Assert.False(GameInit.Instance!.Preload());
        // Preload is polled until it returns true. PreloadFinish must still be raised once, and
        // "Missing" has to count as done although it only leaves an error in the log.
        Assert.True(Host.StepUntil(() => GameInit.Instance!.Preload(), 600));
        Assert.Equal(1, finished);
        Assert.Contains(Log.Errors, l => l.Contains("Missing", StringComparison.Ordinal));
        Assert.NotNull(Runtime.Current.World.Find("Thing(Clone)"));
    }
}
