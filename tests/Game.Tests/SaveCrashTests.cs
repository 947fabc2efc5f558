/*
 * Imitates a process killed during a save by copying the data folder while
 * LocalFiles.BeforeReplace runs, then starting a second UserModule on the copy. The live save
 * still runs to its end, so one test can check that the new record was written and that the copy
 * yields the earlier one. The module and LocalFiles hold static state, so both are reset before
 * the data path moves to the copy.
 */
using Core;
using Engine;

namespace Game.Tests;

public class SaveCrashTests
{
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_killed_in_the_middle_of_a_save_leaves_the_previous_record_readable(bool tempCutShort)
    {
        using var f = new UserLifeFixture();
        f.Start();
        f.Module.Save();
        var before = UserJson.Serialize(UserModule.GetUser()!);
        f.Module.AddCurrency(CurrencyType.Money, 100, Reason.None);

        // The disk as a kill would leave it: the new record flushed to the temporary file, not yet renamed.
        var gameData = Path.GetDirectoryName(f.DataFile)!;
        var killed = Path.Combine(f.Host.DataDir, "after-kill");
        LocalFiles.BeforeReplace = temp =>
        {
            CopyFolder(gameData, Path.Combine(killed, "GameData"));
            if (tempCutShort)
            {
                // Just the copy is cut to ten characters; the live temporary file stays whole, so
                // the save around this hook can finish.
                var copy = Path.Combine(killed, "GameData", Path.GetFileName(temp));
                File.WriteAllText(copy, File.ReadAllText(copy)[..10]);
            }
        };
        f.Module.Save();
        LocalFiles.BeforeReplace = null;
        Assert.Equal(UserJson.Serialize(UserModule.GetUser()!), UserJson.Serialize(f.ReadLocal()!));

        // The next run starts from what the kill left.
        UserModule.Reset();
        LocalFiles.Reset();
        Application.PersistentDataPath = killed;
        var next = new UserModule();
        next.Init();
        // The new run has turned FirstLogin to false, so the flag is set back before comparing.
        // The 100 money added after the first save must be missing.
        Assert.Equal(before,
            UserJson.Serialize(UserModule.GetUser()!).Replace("\"FirstLogin\":false", "\"FirstLogin\":true", StringComparison.Ordinal));
        Assert.DoesNotContain(f.Host.Log.Errors, l => l.Contains("reads as empty", StringComparison.Ordinal));
        next.Save();
        Assert.Equal(UserJson.Serialize(UserModule.GetUser()!),
            UserJson.Serialize(LocalFiles.LoadObject<User>(Global.USER_SAVE_PATH, true)!));
    }
}
