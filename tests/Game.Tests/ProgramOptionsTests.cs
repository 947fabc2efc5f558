using Core;
using Engine;

namespace Game.Tests;

/// <summary>The command line's choices reach the game: the engine is made fresh first, so its reset cannot undo them.</summary>
public sealed class ProgramOptionsTests : IDisposable
{
    private readonly string previous = Application.PersistentDataPath;
    private readonly string root = Directory.CreateTempSubdirectory("options-").FullName;

    public void Dispose()
    {
        Runtime.Reset();
        Application.PersistentDataPath = previous;
        Directory.Delete(root, true);
    }

    [Fact]
    public void The_language_run_type_and_start_alert_of_the_command_line_hold_in_a_headless_run()
    {
        var code = Program.Main(
            ["--headless", "--frames", "30", "--language", "CN", "--run-type", "Develop", "--open-alert", "ok", "--data-dir", root]);

        Assert.Equal(0, code);
        Assert.Equal(LanguageType.CN, LanUtil.LanType);
        Assert.Equal(RunType.Develop, DataManager.RunTypeOverride);
        Assert.Equal("ok", DebugAlerts.OpenOnStart);
    }
}
