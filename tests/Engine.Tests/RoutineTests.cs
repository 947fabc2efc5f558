/*
 * Checks when coroutines and delayed calls run, by logging each step with the frame number it ran
 * in. Routines belong to an Owner component, their first step runs inside StartCoroutine, and
 * later steps run as the host is stepped. Hosts built with 0.1 s frames make the timed waits
 * countable in steps.
 */
using System.Collections;
using Engine.Hosting;

namespace Engine.Tests;

public class RoutineTests
{
    private sealed class Owner : Behaviour
    {
    }

    /// <summary>
    /// Logs one entry per frame and then an end entry, so a routine started in frame f ends in
    /// frame f + frames. As an iterator it runs nothing until it is first advanced.
    /// </summary>
    private static IEnumerator Steps(List<string> log, string name, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            log.Add($"{name}{i}@{Time.FrameCount}");
            yield return null;
        }

        log.Add($"{name}-end@{Time.FrameCount}");
    }

    [Fact]
    public void The_first_step_runs_inside_start_and_null_waits_a_frame()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var owner = new GameObject("o").AddComponent<Owner>();
        owner.StartCoroutine(Steps(log, "s", 2));
        // Checked before the host has stepped: the entry can come only from StartCoroutine itself.
        Assert.Equal(new[] { "s0@0" }, log);
        host.Step(3);
        Assert.Equal(new[] { "s0@0", "s1@1", "s-end@2" }, log);
    }

    [Fact]
    public void A_nested_routine_runs_at_once_and_the_parent_resumes_in_the_frame_it_ends()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        IEnumerator Parent()
        {
            log.Add($"p-start@{Time.FrameCount}");
            // The child's first step shares frame 0 with the parent, and its end at frame 1
            // resumes the parent at once; waiting one more frame would log p-after@2.
            yield return Steps(log, "n", 1);
            log.Add($"p-after@{Time.FrameCount}");
        }

        new GameObject("o").AddComponent<Owner>().StartCoroutine(Parent());
        host.Step(2);
        Assert.Equal(new[] { "p-start@0", "n0@0", "n-end@1", "p-after@1" }, log);
    }

    [Fact]
    public void Waits_for_scaled_seconds_real_seconds_and_conditions()
    {
        var host = new HeadlessHost(0.1f);
        var log = new List<string>();
        var flag = false;
        IEnumerator Waits()
        {
            yield return new WaitForSeconds(0.5f);
            log.Add("scaled");
            yield return new WaitForSecondsRealtime(0.5f);
            log.Add("real");
            yield return new WaitUntil(() => flag);
            log.Add("until");
        }

        new GameObject("o").AddComponent<Owner>().StartCoroutine(Waits());
        Time.TimeScale = 0;
        // A full second of real time passes but no scaled time, so WaitForSeconds must not move.
        host.Step(10);
        Assert.Empty(log);
        Time.TimeScale = 1;
        // Five steps of 0.1 s make up the 0.5 s. The real-time wait begins only then, so the
        // second spent at scale 0 does not count towards it.
        host.Step(5);
        Assert.Equal(new[] { "scaled" }, log);
        Time.TimeScale = 0;
        host.Step(5);
        Assert.Equal(new[] { "scaled", "real" }, log);
        flag = true;
        host.Step();
        Assert.Equal(new[] { "scaled", "real", "until" }, log);
    }

    [Fact]
    public void Routines_of_a_destroyed_owner_stop_and_a_throwing_routine_is_logged()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var obj = new GameObject("o");
        obj.AddComponent<Owner>().StartCoroutine(Steps(log, "s", 5));
        // The first step has already logged s0@0, so one entry is expected and the remaining steps
        // never run.
        obj.Destroy();
        host.Step(5);
        Assert.Single(log);

        IEnumerator Throws()
        {
            // Yields first so that the exception is thrown during a host step and not inside
            // StartCoroutine.
            yield return null;
            throw new InvalidOperationException("routine failed");
        }

        using var sink = new CapturingLogSink();
        {
            new GameObject("p").AddComponent<Owner>().StartCoroutine(Throws());
            host.Step(2);
            Assert.Contains(sink.Errors,
                l => l.StartsWith("[ERROR]", StringComparison.Ordinal) && l.Contains("routine failed", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Delayed_calls_run_once_when_due_and_can_be_cancelled()
    {
        var host = new HeadlessHost(0.1f);
        var owner = new GameObject("o").AddComponent<Owner>();
        var calls = 0;
        void Call() => calls++;
        // Due at 0.25 s: two steps reach 0.2 s, the third reaches 0.3 s and makes the call.
        owner.Invoke(Call, 0.25f);
        host.Step(2);
        Assert.Equal(0, calls);
        Assert.True(owner.IsInvoking(Call));
        host.Step(1);
        Assert.Equal(1, calls);
        owner.Invoke(Call, 0.1f);
        // Both mentions of Call give delegates with the same target and method, which compare
        // equal, so the pending call can be found by its method.
        owner.CancelInvoke(Call);
        host.Step(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_restarted_routine_keeps_its_object_and_runs_after_the_routines_already_running()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var owner = new GameObject("o").AddComponent<Owner>();
        var first = owner.StartCoroutine(Steps(log, "a", 3));
        owner.StartCoroutine(Steps(log, "b", 3));
        // The restart drops a after a0 and reuses its object for c. c then runs after b, although
        // the object itself is older than b's.
        var again = owner.RestartCoroutine(first, Steps(log, "c", 2));
        Assert.Same(first, again);
        host.Step(2);
        Assert.Equal(new[] { "a0@0", "b0@0", "c0@0", "b1@1", "c1@1", "b2@2", "c-end@2" }, log);

        // An ended routine is restarted too, and so is one reserved ahead; one of another owner is not taken over.
        Assert.Same(first, owner.RestartCoroutine(first, Steps(log, "d", 1)));
        var reserved = owner.ReserveCoroutine();
        // A reserved routine counts as done until it is given steps.
        Assert.True(reserved.IsDone);
        Assert.Same(reserved, owner.RestartCoroutine(reserved, Steps(log, "r", 1)));
        // Restarting runs the first step at once, in the current frame 2.
        Assert.Equal("r0@2", log[^1]);
        var stranger = new GameObject("p").AddComponent<Owner>();
        Assert.NotSame(first, stranger.RestartCoroutine(first, Steps(log, "e", 1)));
    }
}
