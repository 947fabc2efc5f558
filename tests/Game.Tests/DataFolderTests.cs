/*
 * Runs DataFolder.Prepare and the program's own entry point against good and bad data folders,
 * then checks that command-line options survive engine start. Both change process-wide state, so
 * the constructor notes the old path and Dispose puts it back.
 */
using Core;
using Engine;

namespace Game.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string previous = Application.PersistentDataPath;
    private readonly string root = Directory.CreateTempSubdirectory("datafolder-").FullName;

    /// <summary>
    /// The engine is reset before the path is restored and the folder it ran on is deleted.
    /// </summary>
    public void Dispose()
    {
        Runtime.Reset();
        Application.PersistentDataPath = previous;
        Directory.Delete(root, true);
    }

    [Fact]
    public void A_bad_data_folder_is_a_message_and_exit_code_2_and_the_folder_setting_is_untouched()
    {
        // An existing file cannot serve as a folder, nor can a path below it. A 300-character name
        // exceeds the 255 that common file systems allow.
        var file = Path.Combine(root, "a-file");
        File.WriteAllText(file, "x");
        var tooLong = Path.Combine(root, new string('d', 300));

        foreach (var bad in new[] { "", "  ", file, tooLong, Path.Combine(file, "below") })
        {
            // Prepare returns null on success and a message on failure.
            Assert.NotNull(DataFolder.Prepare(bad));
            Assert.Equal(previous, Application.PersistentDataPath);
            Assert.Equal(2, Program.Main(new[] { "--headless", "--frames", "1", "--data-dir", bad }));
        }
    }

    [Fact]
    public void A_good_data_folder_is_created_and_taken()
    {
        var wanted = Path.Combine(root, "new", "deeper");

        Assert.Null(DataFolder.Prepare(wanted));
        Assert.True(Directory.Exists(wanted));
        Assert.Equal(wanted, Application.PersistentDataPath);
    }

    /// <summary>The engine is made fresh before the options are set, so its reset cannot undo them.</summary>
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
