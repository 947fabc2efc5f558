using Engine;

namespace Game.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string previous = Application.PersistentDataPath;
    private readonly string root = Directory.CreateTempSubdirectory("datafolder-").FullName;

    public void Dispose()
    {
        Application.PersistentDataPath = previous;
        Directory.Delete(root, true);
    }

    [Fact]
    public void A_bad_data_folder_is_a_message_and_exit_code_2_and_the_folder_setting_is_untouched()
    {
        var file = Path.Combine(root, "a-file");
        File.WriteAllText(file, "x");
        var tooLong = Path.Combine(root, new string('d', 300));

        foreach (var bad in new[] { "", "  ", file, tooLong, Path.Combine(file, "below") })
        {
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
}
