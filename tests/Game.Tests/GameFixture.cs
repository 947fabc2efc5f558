using Core;
using Engine.Hosting;

namespace Game.Tests;

/// <summary>
/// A fresh game for each test, as a base class: the set-up of <see cref="TestGame"/> (statics cleared, a
/// new headless runtime, the player's data folder in a temporary folder, the log captured) with every
/// log level on.
/// </summary>
public abstract class GameFixture : IDisposable
{
    /// <summary>A key for tests only (32 single-byte characters).</summary>
    public const string TestKey = "test-key-0123456789abcdefghijklm";

    private readonly TestGame game = new();

    protected GameFixture()
    {
        LogUtil.Init(LogEnableType.Debug);
    }

    protected HeadlessHost Host => game.Host;

    protected string DataDir => game.DataDir;

    protected string GameDataDir => Path.Combine(DataDir, "GameData");

    protected CapturingLogSink Log => game.Log;

    public void Dispose()
    {
        game.Dispose();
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
    protected Schedules AddSchedules() => game.AddSchedules();

    /// <summary>Loads language rows (id, en, cn) into the language table.</summary>
    protected static void Texts(params (int Id, string En, string Cn)[] rows) =>
        EconomyFixture.Table<I18nCommonsContainer>(rows.Select(r => (object)new { id = r.Id, en = r.En, cn = r.Cn }).ToArray());

    protected string FileOf(string name) => Path.Combine(GameDataDir, name + ".typ");
}
