using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Core;
using Engine;
using Engine.Hosting;
using Engine.RaylibBackend;

/// <summary>Starts the game in a window, or headless, from the command line.</summary>
public static class Program
{
    public static readonly Vector2 ReferenceLayout = new(750, 1334);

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
        Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");
        if (options.DataDir is not null)
        {
            Application.PersistentDataPath = Path.GetFullPath(options.DataDir);
        }

        Directory.CreateDirectory(Application.PersistentDataPath);
        DataManager.RunTypeOverride = options.RunType;
        GameInit.LanguageOverride = options.Language;
        DebugAlerts.OpenOnStart = options.OpenAlert;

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
        using var platform = new RaylibPlatform("Merge Battle", ReferenceLayout);
        Platform.Install(platform);
        BuildScene(options, clock);
        new WindowHost(platform.Window, loop).Run(options.Frames, options.ScreenshotPath);
        return 0;
    }

    private static void BuildScene(GameOptions options, Stopwatch clock)
    {
        switch (options.Scene?.ToLowerInvariant())
        {
            case null:
                break;
            case "gallery":
                GalleryScene.Build();
                return;
            case "effects":
                EffectGalleryScene.Build();
                return;
            case "units":
                UnitsScene.Build(options.Page);
                return;
            default:
                LogUtil.LogError($"There is no showcase scene \"{options.Scene}\"; starting the game.");
                break;
        }

        var startFrame = Time.FrameCount;
        Events.Inst.AddListener(EventType.GameInited, _ =>
            LogUtil.Log($"Start-up took {clock.Elapsed.TotalMilliseconds:F0} ms ({Time.FrameCount - startFrame} frames) up to GameInited"));
        StartScene.Build();
    }

    /// <summary>SIGTERM and Ctrl+C end the run like a window close, so every module still saves.</summary>
    private static IDisposable ListenForQuitSignals(EngineLoop loop)
    {
        void Quit(PosixSignalContext context)
        {
            context.Cancel = true;
            loop.RequestQuit();
        }

        var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        return new Both(term, interrupt);
    }

    private sealed class Both(IDisposable a, IDisposable b) : IDisposable
    {
        public void Dispose()
        {
            a.Dispose();
            b.Dispose();
        }
    }
}
