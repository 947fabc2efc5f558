/*
 * Runs one full start-up until GameInit reports IsInited, then quits and checks that the clock
 * file stayed on disk without a leftover temporary file.
 */
using Core;
using Engine.Content;

namespace Game.Tests;

public sealed class StartupClockFileTests : GameFixture
{
    [Fact]
    public void Start_up_loads_the_settings_through_the_content_system_and_quitting_leaves_the_clock_file()
    {
        StartScene.Build();

        // StepUntil gives up after 600 steps, so a stalled start-up fails here instead of hanging.
        Assert.True(Host.StepUntil(() => GameInit.Instance?.IsInited == true, 600));
        Assert.True(ContentSystem.Instance.IsInitialized);
        Assert.True(ContentSystem.Instance.ReferenceCount(DataManager.Setting!) > 0, "the settings asset comes from the content system");
        Host.Loop.Quit();

        Assert.True(File.Exists(FileOf("Test")));
        Assert.False(File.Exists(FileOf("Test") + ".tmp"));
        Assert.Equal(0L, LocalFiles.LoadObject<long>("Test", true));
        Assert.Empty(Log.Errors);
    }
}
