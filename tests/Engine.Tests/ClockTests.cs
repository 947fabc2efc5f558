/*
 * Pins down how HeadlessHost frames drive scaled time, real time and the queue of work posted to
 * the main thread.
 */
using Engine.Hosting;

namespace Engine.Tests;

public class ClockTests
{
    [Fact]
    public void Scaled_time_follows_the_time_scale_and_real_time_does_not()
    {
        // With half-second frames, two steps give 1 second. Two more at scale 0.5 add 2 * 0.25,
        // and two at scale 0 add nothing, while real time reaches 6 * 0.5 = 3.
        var host = new HeadlessHost(0.5f);
        host.Step(2);
        Assert.Equal(1f, Time.GameTime, 3);
        Time.TimeScale = 0.5f;
        host.Step(2);
        Assert.Equal(1.5f, Time.GameTime, 3);
        Assert.Equal(0.25f, Time.DeltaTime, 3);
        Assert.Equal(0.5f, Time.UnscaledDeltaTime, 3);
        Time.TimeScale = 0;
        host.Step(2);
        Assert.Equal(1.5f, Time.GameTime, 3);
        Assert.Equal(3f, Time.RealTimeSinceStartup, 3);
        Assert.Equal(6, Time.FrameCount);
    }

    [Fact]
    public void Tests_can_set_real_time_by_hand()
    {
        var host = new HeadlessHost(advanceRealTime: false);
        host.Step(10);
        Assert.Equal(0f, Time.RealTimeSinceStartup);
        // With automatic advance off, real time is whatever the test writes here.
        host.Clock.Seconds = 42;
        Assert.Equal(42f, Time.RealTimeSinceStartup);
    }

    [Fact]
    public void Work_posted_to_the_main_thread_runs_in_the_next_frame_in_order()
    {
        var host = new HeadlessHost();
        var log = new List<int>();
        MainThread.Post(() => log.Add(1));
        MainThread.Post(() =>
        {
            log.Add(2);
            // Work posted while the queue runs waits for the following frame, so a job that
            // reposts itself cannot hold up a frame.
            MainThread.Post(() => log.Add(3));
        });
        Assert.Empty(log);
        host.Step();
        Assert.Equal(new[] { 1, 2 }, log);
        host.Step();
        Assert.Equal(new[] { 1, 2, 3 }, log);
    }
}
