/*
 * Registers callbacks through the static Schedules calls, steps frames of a known length and
 * checks when the callbacks run, how often, and when their timers leave the service. The tests add
 * the service with AddSchedules before they register a timer. Where exact times are compared, a
 * frame lasts 0.25 or 0.5 seconds, which floats hold exactly, so the sums carry no rounding error.
 */
using Core;
using Engine;

namespace Game.Tests;

public class TimerTests : GameFixture
{
    [Fact]
    public void A_zero_delay_runs_inside_AddTimer_and_never_again()
    {
        AddSchedules();
        var calls = 0;
        Schedules.AddTimer(0, () => calls++);
        Assert.Equal(1, calls);
        Host.Step(10);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_zero_delay_with_a_loop_runs_now_on_the_next_pass_and_then_every_interval()
    {
        Host.FrameSeconds = 0.25f;
        AddSchedules();
        var times = new List<float>();
        // The zero delay runs the callback inside AddTimer, at 0. The next pass runs it again at
        // 0.25, and the interval of 1 then gives 1.25 and 2.25, the last of the nine frames.
        var timer = Schedules.AddTimer(0, () => times.Add(Time.GameTime)).SetLoop(-1, 1f);
        Assert.Single(times);
        Host.Step(1);
        Assert.Equal(2, times.Count);
        Host.Step(8);
        Assert.Equal(new[] { 0f, 0.25f, 1.25f, 2.25f }, times);
        // Four runs took only three off the count, because the first happened inside AddTimer,
        // before SetLoop set it.
        Assert.Equal(int.MaxValue - 3, timer.loop);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_loop_count_of_zero_or_less_is_endless(int count)
    {
        AddSchedules();
        Assert.Equal(int.MaxValue, Schedules.AddTimer(1, () => { }).SetLoop(count, 1).loop);
    }

    [Fact]
    public void A_counted_loop_runs_at_its_times_and_is_dropped()
    {
        Host.FrameSeconds = 0.5f;
        var service = AddSchedules();
        var times = new List<float>();
        // The count includes the run after the initial delay, so 3 gives runs at 2, 3 and 4. The
        // twelve frames reach 6 seconds, long enough for a fourth run to show itself.
        Schedules.AddTimer(2, () => times.Add(Time.GameTime)).SetLoop(3, 1);
        Host.Step(12);
        Assert.Equal(new[] { 2f, 3f, 4f }, times);
        Assert.Equal(0, service.TimerCount);
    }

    [Fact]
    public void A_short_interval_runs_once_per_frame_and_nothing_is_due_at_time_scale_zero()
    {
        Host.FrameSeconds = 0.1f;
        AddSchedules();
        var calls = 0;
        // Ten intervals fit into one frame of 0.1, yet the callback runs once per frame and the
        // missed intervals are not made up.
        Schedules.AddTimer(0.01f, () => calls++).SetLoop(-1, 0.01f);
        Host.Step(5);
        Assert.Equal(5, calls);
        Time.TimeScale = 0;
        Host.Step(5);
        Assert.Equal(5, calls);
    }

    [Fact]
    public void Cancel_from_inside_the_callback_and_reset_delay()
    {
        Host.FrameSeconds = 0.5f;
        AddSchedules();
        var calls = 0;
        Timer? self = null;
        // The variable is declared first so that the callback can capture it. The delay is above
        // zero, so it is already assigned when the callback runs and CancelTimer sets it to null.
        self = Schedules.AddTimer(0.5f, () =>
        {
            calls++;
            Schedules.CancelTimer(ref self);
        }).SetLoop(-1, 0.5f);
        Host.Step(6);
        Assert.Equal(1, calls);
        Assert.Null(self);

        var fired = 0;
        var delayed = Schedules.AddTimer(1, () => fired++);
        Host.Step(1);
        // The new delay counts from this call, made at 0.5 seconds into the wait: three frames
        // give 1.5 seconds and no run, the fourth gives 2. Counted from registration, it would
        // have run on the third.
        Schedules.ResetTimerDelay(delayed, 2);
        Host.Step(3);
        Assert.Equal(0, fired);
        Host.Step(1);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_timer_without_callbacks_cannot_be_cancelled_but_still_ends()
    {
        var service = AddSchedules();
        Timer? timer = Schedules.AddTimer(0.1f, null);
        // CancelTimer clears the variable passed to it, so a second reference is needed to see
        // that the timer was not marked for removal.
        var kept = timer;
        Schedules.CancelTimer(ref timer);
        Assert.Null(timer);
        Assert.False(kept.WaitRemove);
        Host.Step(20);
        Assert.Equal(0, service.TimerCount);
    }

    [Fact]
    public void A_throwing_timer_is_logged_counted_as_run_and_the_others_still_run()
    {
        Host.FrameSeconds = 0.5f;
        AddSchedules();
        var older = 0;
        Schedules.AddTimer(0.5f, () => older++).SetLoop(-1, 0.5f);
        // It throws at both of its runs. Two logged errors show that a failed run still uses up
        // one of the loop count.
        Schedules.AddTimer(0.5f, () => throw new InvalidOperationException("tick failed")).SetLoop(2, 0.5f);
        Host.Step(4);
        Assert.Equal(4, older);
        Assert.Equal(2, Log.Errors.Count(l => l.Contains("tick failed", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_run_later_runs_once_at_its_time_on_timers_the_service_reuses_and_a_throw_is_logged()
    {
        Host.FrameSeconds = 0.5f;
        var service = AddSchedules();
        var times = new List<string>();
        Schedules.RunLater(0, () => times.Add("now"));
        Schedules.RunLater(1, () =>
        {
            times.Add($"first {Time.GameTime}");
            // Registered from inside a running callback at 1 second, so it is due at 1.5.
            Schedules.RunLater(0.5f, () => times.Add($"chained {Time.GameTime}"));
        });
        Schedules.RunLater(1, () => throw new InvalidOperationException("late effect failed"));
        Host.Step(6);
        Assert.Equal(0, service.TimerCount);

        // The next ones run on the timers handed back, each on its own clock (the game's stands still meanwhile).
        Schedules.RunLater(1, () => times.Add($"scaled {Time.GameTime}"));
        // Two frames at time scale zero make up its second while the game clock stays at 3. The
        // scaled one needs a second of game time and so runs at 4.
        Schedules.RunLater(1, () => times.Add($"unscaled {Time.GameTime}"), ignoreTimeScale: true);
        Time.TimeScale = 0;
        Host.Step(2);
        Time.TimeScale = 1;
        Host.Step(3);
        Assert.Equal(new[] { "now", "first 1", "chained 1.5", "unscaled 3", "scaled 4" }, times);
        Assert.Single(Log.Errors, l => l.Contains("late effect failed", StringComparison.Ordinal));
        Assert.Equal(0, service.TimerCount);
    }

    [Fact]
    public void A_run_while_step_repeats_until_it_answers_false_and_its_timer_then_ends()
    {
        Host.FrameSeconds = 0.5f;
        var service = AddSchedules();
        var runs = new List<string>();
        Schedules.RunWhile(0, () =>
        {
            runs.Add($"stop {Time.GameTime}");
            return false;
        }, -1, 1);
        // The answer turns false at the third run. Those runs fall at 0, on the next pass at 0.5,
        // and one interval later at 1.5.
        var left = 3;
        Schedules.RunWhile(0, () =>
        {
            runs.Add($"run {Time.GameTime}");
            return --left > 0;
        }, -1, 1);
        // This one keeps answering true, so it is the loop count of 2 that ends it, after the runs
        // at 1 and 2.
        Schedules.RunWhile(1, () =>
        {
            runs.Add($"counted {Time.GameTime}");
            return true;
        }, 2, 1);
        Host.Step(8);
        Assert.Equal(new[] { "stop 0", "run 0", "run 0.5", "counted 1", "run 1.5", "counted 2" }, runs);
        Assert.Equal(0, service.TimerCount);
    }

    [Fact]
    public void A_priority_timer_of_a_queued_priority_replaces_it()
    {
        AddSchedules();
        var ran = new List<string>();
        // Both are queued with priority 1 before a frame passes, so the second takes the first
        // one's place and the first callback never runs.
        Schedules.AddPriorityTimer(new ActionTimer(5, () => ran.Add("first"), 0), 1);
        Schedules.AddPriorityTimer(new ActionTimer(5, () => ran.Add("second"), 0), 1);
        Host.StepSeconds(1.1f);
        Assert.Equal(new[] { "second" }, ran);
    }
}
