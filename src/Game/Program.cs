using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using Core;
using Engine.Hosting;
using Engine.RaylibBackend;
using Engine.UI;
using Engine;

/// <summary>Starts the game in a window, or headless, from the command line.</summary>
public static class Program
{
    /// <summary>The runtime's record of the methods compiled at start-up, in the data folder (deleting it is harmless).</summary>
    public const string StartupJitProfile = "startup.jitprofile";

    public static int Main(string[] args)
    {
        var options = GameOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(GameOptions.Usage);
            return 2;
        }

        var clock = Stopwatch.StartNew();

        // While the scene is built and the content catalog read: the first frames then find their JSON readers and crypto ready.
        StartupWarmUp.Start();
        Canvas.ReferenceSize = GameInfo.ReferenceLayout;
        Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");
        if (DataFolder.Prepare(options.DataDir) is { } dataError)
        {
            Console.Error.WriteLine(dataError);
            return 2;
        }

        // The runtime notes which methods start-up compiles, in the data folder, and from the next start on compiles
        // them ahead on a spare core: most of what the main thread would compile is then ready when it gets there.
        // A first start uses the note a Release build keeps beside the game.
        SeedStartupJitProfile();
        ProfileOptimization.SetProfileRoot(Application.PersistentDataPath);
        ProfileOptimization.StartProfile(StartupJitProfile);

        return options.Headless ? RunHeadless(options, clock) : RunWindow(options, clock);
    }

    private static int RunHeadless(GameOptions options, Stopwatch clock)
    {
        using var platform = new HeadlessPlatform();
        Platform.Install(platform);
        var host = new HeadlessHost();
        using var quitSignals = ListenForQuitSignals(host.Loop);
        BuildScene(options, clock);
        var frames = options.Frames > 0 ? options.Frames : int.MaxValue;
        for (var i = 0; i < frames && !host.Loop.QuitRequested && GameInit.Instance?.FailureMessage is null; i++)
        {
            host.Step();
        }

        var failed = GameInit.Instance?.FailureMessage is not null;

        if (options.ScreenshotPath is not null)
        {
            LogUtil.LogWarning("A headless run draws nothing, so no screenshot is written.");
        }

        host.Loop.Quit();
        return failed ? 1 : 0;
    }

    private static int RunWindow(GameOptions options, Stopwatch clock)
    {
        var loop = Runtime.Reset(new StopwatchClock());
        using var quitSignals = ListenForQuitSignals(loop);
        using var platform = new RaylibPlatform(GameInfo.Title, GameInfo.ReferenceLayout, !options.NoAntialias);
        Platform.Install(platform);
        BuildScene(options, clock);
        if (options.ShotDir is { } shots)
        {
            new GameObject("ScreenshotKey").AddComponent<ScreenshotKey>(k =>
            {
                k.folder = Path.GetFullPath(shots);
                k.request = platform.Window.RequestScreenshot;
            });
        }

        new WindowHost(platform.Window, loop).Run(options.Frames, options.ScreenshotPath);
        return 0;
    }

    /// <summary>Copies the note kept beside the game into a data folder that has none of its own yet.</summary>
    private static void SeedStartupJitProfile()
    {
        var own = Path.Combine(Application.PersistentDataPath, StartupJitProfile);
        var shipped = Path.Combine(AppContext.BaseDirectory, StartupJitProfile);
        try
        {
            if (!File.Exists(own) && File.Exists(shipped))
            {
                File.Copy(shipped, own);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a slower start: the runtime begins a note of its own.
        }
    }

    /// <summary>Runs on the fresh engine: the game's statics were reset with it, so the options are set only now.</summary>
    private static void BuildScene(GameOptions options, Stopwatch clock)
    {
        DataManager.RunTypeOverride = options.RunType;
        GameInit.LanguageOverride = options.Language;
        DebugAlerts.OpenOnStart = options.OpenAlert;
        OpenOnStart.Panel = options.OpenPanel;
        OpenOnStart.Commands = options.DebugCommands;
        CardScreensShowcase.OpenOnStart = options.OpenScreen;
        CardScreensShowcase.RecordSetup = options.CardSetup;
        GuideScreensShowcase.OpenOnStart = options.GuideShot;
        if (string.Equals(options.Scene, "battle", StringComparison.OrdinalIgnoreCase))
        {
            BattleScene.Build(new BattleSceneOptions(options.Level, options.Bounty, options.Seed, options.Headless));
            return;
        }

        if (options.Scene is not null)
        {
            if (Showcases.All.TryGetValue(options.Scene, out var build))
            {
                build(options);
                return;
            }

            LogUtil.LogError($"There is no showcase scene \"{options.Scene}\" (there are {Showcases.Names}); starting the game.");
        }

        var startFrame = Time.FrameCount;
        Events.Inst.AddListener(EventType.GameInited, _ =>
            LogUtil.Log($"Start-up took {clock.Elapsed.TotalMilliseconds:F0} ms ({Time.FrameCount - startFrame} frames) up to GameInited"));
        StartScene.Build();
        if (options.LogButtons)
        {
            new GameObject("ButtonLog").AddComponent<ButtonLog>();
        }

        new GameObject("DevBoardSetup").AddComponent<DevBoardSetup>(d =>
        {
            d.cells = options.Board ?? new Dictionary<int, int>();
            d.heroId = options.Hero;
        });
    }

    /// <summary>SIGTERM, SIGHUP (the terminal closed) and Ctrl+C end the run like a window close, so every module still saves.</summary>
    private static IDisposable ListenForQuitSignals(EngineLoop loop)
    {
        void Quit(PosixSignalContext context)
        {
            context.Cancel = true;
            loop.RequestQuit();
        }

        var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Quit);
        return new All(term, interrupt, hangUp);
    }

    private sealed class All(params IDisposable[] registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in registrations)
            {
                registration.Dispose();
            }
        }
    }
}
