/*
 * Checks how the game clock adds a saved test offset and subtracts a plugin offset from the device
 * time, and how time stamps round the result. The constructor pins the static device clock to a
 * fixed moment, so every expected time is exact. Tests then choose a run type, prepare saved data
 * or a plugin, and only then touch Chronar.Instance, because creating the clock reads those
 * inputs. Pausing, resuming and quitting through the host loop drive the saving and session steps.
 */
using Core;

namespace Game.Tests.Core;

public sealed class ChronarTests : GameFixture
{
    private static readonly DateTime Device = new(2024, 3, 10, 12, 0, 0, DateTimeKind.Local);

    public ChronarTests()
    {
        Chronar.DeviceClock = () => Device;
    }

    [Theory]
    [InlineData(RunType.Develop, 3600)]
    [InlineData(RunType.Debug, 3600)]
    [InlineData(RunType.Release, 0)]
    public void The_test_offset_is_read_from_Test_outside_release_builds(RunType runType, long expected)
    {
        UseSettings(runType);
        // Must be saved before the first use of Chronar.Instance, which reads it on creation; the
        // release case still expects 0 although 3600 is stored.
        LocalFiles.SaveObject("Test", 3600L, true);

        var clock = Chronar.Instance;

        Assert.Equal("ChronarSingleton", clock.Name);
        Assert.True(clock.GameObject.SurvivesSceneChange);
        Assert.Equal(expected, clock.TestTimeOffset);
        Assert.Equal(Device.AddSeconds(expected), clock.Now());
        Assert.Same(clock, Chronar.Instance);
    }

    [Fact]
    public void A_moved_clock_is_saved_on_pause_and_read_back_by_the_next_run()
    {
        UseSettings(RunType.Develop);
        Chronar.Instance.AddTestTimeOffset(3600);
        Host.Loop.SetPaused(true);

        // The next run: fresh statics, the same data folder and settings.
        Engine.Runtime.Reset();
        // The reset discards static state, so logging, the pinned clock and the settings are set
        // up again before the new instance is created.
        LogUtil.Init(LogEnableType.Debug);
        Chronar.DeviceClock = () => Device;
        UseSettings(RunType.Develop);

        Assert.Equal(3600, Chronar.Instance.TestTimeOffset);
        Assert.Equal(TimeUtil.SecondsOf(Device) + 3600, TimeUtil.GetSecondTimeStamp());
    }

    [Fact]
    public void A_release_build_ignores_moves_clears_in_every_build_and_still_writes_Test_on_quit()
    {
        UseSettings(RunType.Release);
        var clock = Chronar.Instance;
        // Direct assignment takes effect even in a release build; only AddTestTimeOffset is
        // ignored, so 50 stays until the clear.
        clock.TestTimeOffset = 50;

        clock.AddTestTimeOffset(3600);
        Assert.Equal(50, clock.TestTimeOffset);
        clock.ClearTestTimeOffset();
        Assert.Equal(0, clock.TestTimeOffset);

        Host.Loop.Quit();
        Assert.Equal("0", LocalFiles.LoadText("Test", true));
    }

    [Fact]
    public void A_clock_made_before_the_settings_runs_as_a_release_build_and_says_so()
    {
        LocalFiles.Reset();

        var clock = Chronar.Instance;
        clock.AddTestTimeOffset(60);

        Assert.Equal(0, clock.TestTimeOffset);
        Assert.Contains(Log.Warnings, w => w.Contains("before the settings", StringComparison.Ordinal));
    }

    [Fact]
    public void The_plugin_offset_is_taken_at_each_session_start_and_subtracted()
    {
        UseSettings(RunType.Develop);
        var plugin = new FakePlugin { Offset = 100 };
        Chronar.Plugin = plugin;

        var clock = Chronar.Instance;
        Assert.Equal(Device.AddSeconds(-100), clock.Now());
        Assert.False(clock.IsUsingSystemTime());

        plugin.Offset = 40;
        // Pausing ends the plugin session and resuming starts another, which is when the changed
        // offset of 40 replaces 100.
        Host.Loop.SetPaused(true);
        Host.Loop.SetPaused(false);

        Assert.Equal(40, clock.timeOffset);
        Assert.Equal(new[] { "start", "end", "start" }, plugin.Calls);
    }

    [Fact]
    public void Offsets_are_added_as_floats_and_the_result_is_rounded_to_the_millisecond()
    {
        UseSettings(RunType.Develop);
        // 6000 ticks are 0.6 ms, so rounding to the millisecond gives the extra 1 ms expected
        // below.
        Chronar.DeviceClock = () => Device.AddTicks(6000);
        var clock = Chronar.Instance;

        // 16,777,217 is the first whole number a float cannot hold: it becomes 16,777,216.
        clock.TestTimeOffset = 16_777_217;

        Assert.Equal(Device.AddSeconds(16_777_216).AddMilliseconds(1), clock.Now());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(500, 0)]
    [InlineData(1500, 2)]
    [InlineData(2500, 2)]
    [InlineData(2501, 3)]
    public void A_second_stamp_is_the_local_wall_clock_since_1970_rounded_half_to_even(int milliseconds, int expected)
    {
        // Half seconds go to the even neighbour: 0.5 gives 0, while 1.5 and 2.5 both give 2; 2.501
        // is past the half and gives 3.
        UseSettings(RunType.Develop);
        Chronar.DeviceClock = () => new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Local).AddMilliseconds(milliseconds);

        Assert.Equal(expected, TimeUtil.GetSecondTimeStamp());
        Assert.Equal(milliseconds, TimeUtil.GetMilliTimeStamp());
    }

    private sealed class FakePlugin : IClockPlugin
    {
        public long Offset { get; set; }

        public List<string> Calls { get; } = new();

        public void SessionStart() => Calls.Add("start");

        public void SessionEnd() => Calls.Add("end");

        public long GetTimestampOffset() => Offset;

        public bool IsUsingDeviceTime() => false;
    }
}
