using Engine.Content;
using Game.Tests.Screens;

namespace Game.Tests;

public sealed class UpdateScreenTests : ScreensFixture
{
    public UpdateScreenTests() => ScreenTemplates.RegisterAll(ContentSystem.Instance);

    [Fact]
    public void The_update_screen_shows_only_while_a_download_runs_and_closes_at_the_end()
    {
        var updater = new ScriptedUpdater { Size = 3_000_000 };
        updater.Catalogs.Add("main");
        var manager = new Engine.GameObject("Update").AddComponent<ResUpdateManager>(m => m.Updater = updater);
        Host.Loop.StartRoutine(manager.UpdateResource());
        Assert.True(Host.StepUntil(() => UI.IsOpen<ResUpdatePanel>(), 30));
        updater.Download!.AddBytes(3_000_000);
        updater.Download.Succeed(true);
        Host.Step(2);
        Assert.Equal(ResUpdatePanel.FinishText, Panel<ResUpdatePanel>().percentLabel!.Content);
        Host.StepSeconds(1.5f);
        Assert.True(UI.IsOpen<ResUpdatePanel>());
        Host.StepSeconds(1f);
        Assert.False(UI.IsOpen<ResUpdatePanel>());
    }

    [Fact]
    public void With_nothing_to_download_the_screen_never_opens()
    {
        var updater = new ScriptedUpdater();
        updater.Catalogs.Add("main");
        var manager = new Engine.GameObject("Update").AddComponent<ResUpdateManager>(m => m.Updater = updater);
        Host.Loop.StartRoutine(manager.UpdateResource());
        for (var i = 0; i < 60; i++)
        {
            Host.StepSeconds(0.05f);
            Assert.False(UI.IsOpen<ResUpdatePanel>());
        }
    }
}
