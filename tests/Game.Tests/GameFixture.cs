using Core;
using Engine;
using Engine.Hosting;

namespace Game.Tests;

/// <summary>
/// A fresh game for each test: statics cleared, a new headless runtime, the player's data folder in a
/// temporary folder, every log level on and captured.
/// </summary>
public abstract class GameFixture : IDisposable
{
    /// <summary>A key for tests only (32 single-byte characters).</summary>
    public const string TestKey = "test-key-0123456789abcdefghijklm";

    private readonly string previousDataPath;

    protected GameFixture()
    {
        GameStatics.Reset();
        Host = new HeadlessHost();
        previousDataPath = Application.PersistentDataPath;
        DataDir = Path.Combine(Path.GetTempPath(), "mb-tests-" + Guid.NewGuid().ToString("N"));
        Application.PersistentDataPath = DataDir;
        Log = new CapturingLogSink();
        LogUtil.Init(LogEnableType.Debug);
    }

    protected HeadlessHost Host { get; }

    protected string DataDir { get; }

    protected string GameDataDir => Path.Combine(DataDir, "GameData");

    protected CapturingLogSink Log { get; }

    public void Dispose()
    {
        Log.Dispose();
        Application.PersistentDataPath = previousDataPath;
        GameStatics.Reset();
        if (Directory.Exists(DataDir))
        {
            Directory.Delete(DataDir, true);
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Settings as the content would give them, with the test key and the given run type.</summary>
    protected static GameSetting UseSettings(RunType runType = RunType.Develop, string? saveKey = TestKey)
    {
        var setting = new GameSetting { RunType = runType, SaveKey = saveKey };
        DataManager.SetSetting(setting);
        return setting;
    }

    /// <summary>Just the timer service, for tests that need nothing else.</summary>
    protected static Schedules AddSchedules() => new GameObject("Schedules").AddComponent<Schedules>();

    protected string FileOf(string name) => Path.Combine(GameDataDir, name + ".typ");
}
