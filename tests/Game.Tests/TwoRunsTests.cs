/*
 * Starts the whole game twice over the same data and content folders, with a quit in between, to
 * show that the player made by the first run is the one the second run loads. The order matters,
 * since the second run depends on the save the first leaves behind.
 */
using Core;
using Engine;
using Engine.Hosting;

namespace Game.Tests;

public class TwoRunsTests
{
    /// <summary>
    /// Fails the test unless the game is initialised and the user ready within the limit of 600.
    /// </summary>
    private static HeadlessHost Run(ContentFolder content, string dataDir)
    {
        var host = new HeadlessHost();
        Application.PersistentDataPath = dataDir;
        Application.ContentPath = content.Root;
        StartScene.Build();
        Assert.True(host.StepUntil(() => GameInit.Instance!.IsInited && Modules.Instance.UserModule.IsUserReady(), 600));
        return host;
    }

    [Fact]
    public void The_first_run_creates_and_saves_the_player_on_quit_and_the_second_restores_it()
    {
        // Run overwrites the application paths, and disposing this puts the earlier ones back.
        using var test = new TestGame();
        using var content = new ContentFolder()
            .Table("Global", ContentFolder.Rows(
                """{"CoupleEnmeys": "{}", "InitMoney": 1234, "InitArmy": 10101, "OwnResLevel": 50, "CircleStartLevel": 20}"""))
            .Data(
                DataManager.SettingKey,
                ContentFolder.SettingsJson(
                    new GameSetting { RunType = RunType.Release, Language = LanguageType.EN, SaveKey = UserLifeFixture.SaveKey }),
                "settings");
        content.WriteCatalog();

        var first = Run(content, test.DataDir);
        var created = UserModule.GetUser()!;
        Assert.True(created.FirstLogin);
        Assert.Equal(1234, created.Currency.curDict[CurrencyType.Money.TypeValue]);
        Assert.Equal(10101, created.BattleData.Formation[3]);
        first.Loop.Quit();
        // Kept as text, taken after the quit, so that the second run cannot alter what it is
        // compared with.
        var saved = UserJson.Serialize(created);

        Run(content, test.DataDir);
        var restored = UserModule.GetUser()!;
        Assert.NotSame(created, restored);
        Assert.False(restored.FirstLogin);

        // Only what a start changes by design differs: the login time, the login token and the first-login mark.
        static string Stable(User u) =>
            System.Text.RegularExpressions.Regex.Replace(UserJson.Serialize(u), "\"(Token|LastLoginTime|FirstLogin)\":[^,]*,",
                string.Empty);
        // The saved text is read and written once more, so both sides have passed through UserJson
        // alike.
        Assert.Equal(Stable(UserJson.Deserialize(saved)!), Stable(restored));
        Assert.DoesNotContain(test.Log.Errors, l => l.Contains("data", StringComparison.Ordinal));
    }
}
