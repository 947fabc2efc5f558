/*
 * Checks the tween system by stepping a headless host and comparing values with ones worked out by
 * hand. Most tests use Setup and Linear: with 0.1 s frames and a linear ease, a tween from 0 to 10
 * over 1 s gains 1 per step. From there the tests cover loops, delays, killing, time scale,
 * transform and UI targets, sequences and pooling. A tween takes its start value when it begins to
 * play and not when it is made, which several expected numbers depend on.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    private sealed class Box
    {
        public float Value;
    }

    private static (HeadlessHost Host, Box Box) Setup() => (new HeadlessHost(0.1f), new Box());

    /// <summary>
    /// The box is both the thing changed and the target, so Kill(box) and IsTweening(box) can find
    /// the tween.
    /// </summary>
    private static Tweener<float> Linear(Box box, float end, float duration) =>
        TweenSystem.To(() => box.Value, v => box.Value = v, end, duration).SetEase(Ease.Linear).SetTarget(box);

    /// <summary>
    /// Samples every 0.5 s. At 1 s, the boundary between passes, Restart already shows the second
    /// pass's start (0), while Yoyo and Incremental show 10. The second pass then runs 0 to 10, 10
    /// to 0 or 10 to 20, and the fifth sample shows the end value holding.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 5f, 0f, 5f, 10f, 10f })]
    [InlineData(LoopType.Yoyo, new[] { 5f, 10f, 5f, 0f, 0f })]
    [InlineData(LoopType.Incremental, new[] { 5f, 10f, 15f, 20f, 20f })]
    public void Each_loop_type_over_two_passes(LoopType type, float[] expected)
    {
        var (host, box) = Setup();
        var steps = 0;
        var completes = 0;
        Linear(box, 10, 1f).SetLoops(2, type).OnStepComplete(() => steps++).OnComplete(() => completes++);
        var seen = new List<float>();
        foreach (var _ in expected)
        {
            host.Step(5);
            // Rounded because adding up 0.1 s frames leaves small float errors.
            seen.Add(MathF.Round(box.Value, 3));
        }

        Assert.Equal(expected, seen);
        // The last pass reports a step as well as the completion.
        Assert.Equal(2, steps);
        Assert.Equal(1, completes);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void A_loop_count_of_0_or_1_is_one_pass(int loops, int passes)
    {
        var (host, box) = Setup();
        var steps = 0;
        var tween = Linear(box, 10, 0.5f).SetLoops(loops).OnStepComplete(() => steps++);
        // 40 steps are 4 s, well past the 1.5 s that three passes take.
        host.Step(40);
        Assert.Equal(passes, steps);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Endless_loops_never_complete_and_a_delay_waits_before_taking_the_start_value()
    {
        var (host, box) = Setup();
        var completed = false;
        var steps = 0;
        var tween = Linear(box, 10, 0.5f).SetLoops(-1).OnStepComplete(() => steps++).OnComplete(() => completed = true);
        host.Step(100);
        Assert.False(completed);
        // 100 steps are 10 s, or 20 passes of 0.5 s.
        Assert.Equal(20, steps);
        Assert.True(tween.IsActive);

        var other = new Box();
        Linear(other, 10, 1f).SetDelay(0.5f);
        host.Step(3);
        // Changed during the delay, so the tween must start from 4. Half way it is at 4 + (10 - 4)
        // / 2 = 7; a start value taken at creation would give 5.
        other.Value = 4;
        host.Step(2);
        Assert.Equal(4, other.Value, 3);
        host.Step(5);
        Assert.Equal(7, other.Value, 3);
    }

    [Fact]
    public void Kill_by_target_stops_where_it_is_or_completes_with_its_callback()
    {
        var (host, box) = Setup();
        var completes = 0;
        Linear(box, 10, 1f).OnComplete(() => completes++);
        Linear(box, 10, 1f).SetDelay(5);
        var other = new Box();
        Linear(other, 10, 1f);
        host.Step(5);
        // The count includes the tween still waiting out its delay.
        Assert.Equal(2, TweenSystem.Kill(box));
        host.Step(5);
        Assert.Equal(5, box.Value, 3);
        Assert.Equal(0, completes);
        Assert.Equal(10, other.Value, 3);

        Linear(box, 20, 1f).OnComplete(() => completes++);
        host.Step(2);
        // Starts from 5, where the first tween was stopped, and is under way when killed. With
        // complete set, the value jumps to 20 and the callback runs.
        Assert.Equal(1, TweenSystem.Kill(box, complete: true));
        Assert.Equal(20, box.Value, 3);
        Assert.Equal(1, completes);
        Assert.False(TweenSystem.IsTweening(box));
    }

    [Fact]
    public void Kill_by_handle_and_a_destroyed_target_stop_the_tween()
    {
        var (host, box) = Setup();
        var tween = Linear(box, 10, 1f);
        host.Step(3);
        tween.Kill();
        host.Step(3);
        Assert.Equal(3, box.Value, 3);

        var obj = new GameObject("o");
        obj.Transform.LocalMoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        host.Step(2);
        obj.Destroy();
        // One more step after the destruction, in which the system can drop the tween whose target
        // is gone.
        host.Step(1);
        Assert.Equal(0, TweenSystem.ActiveCount);
    }

    [Fact]
    public void Unscaled_tweens_run_at_time_scale_0_and_scaled_ones_wait()
    {
        var (host, box) = Setup();
        var scaled = new Box();
        Linear(box, 10, 1f).SetIgnoreTimeScale();
        Linear(scaled, 10, 1f);
        Time.TimeScale = 0;
        host.Step(5);
        Assert.Equal(5, box.Value, 3);
        Assert.Equal(0, scaled.Value, 3);
        Time.TimeScale = 0.5f;
        // Four steps add 0.4 s of real time but 0.2 s of scaled time, hence 9 and 2.
        host.Step(4);
        Assert.Equal(9, box.Value, 3);
        Assert.Equal(2, scaled.Value, 3);
    }

    [Fact]
    public void Transform_and_UI_tweens_reach_their_targets()
    {
        var (host, _) = Setup();
        var obj = UIObjects.Create("o");
        var t = obj.Transform;
        t.LocalMoveBy(new Vector3(10, 20, 0), 1f);
        t.ScaleTo(new Vector3(2, 2, 0), 1f).SetEase(Ease.OutBack);
        var spin = new GameObject("spin").Transform;
        // Turns by an amount, not to an angle: 360 as a target would be the same orientation as 0.
        spin.LocalRotateBy(new Vector3(0, 0, 360), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        var turn = new GameObject("turn").Transform;
        turn.LocalEulerAngles = new Vector3(0, 0, 350);
        // From 350 to 10 the short way leads through 0, so half way the angle is 0 and not 180.
        turn.LocalRotateTo(new Vector3(0, 0, 10), 1f).SetEase(Ease.Linear);
        var group = obj.AddComponent<CanvasGroup>();
        group.FadeTo(0, 1f);
        var image = obj.AddComponent<Image>();
        image.ColorTo(new Engine.Rendering.Color(1, 0, 0), 1f);

        host.Step(5);
        Assert.Equal(180, spin.LocalEulerAngles.Z, 1);
        Assert.Equal(0, turn.LocalEulerAngles.Z, 1);
        host.Step(5);
        // Compared without tolerance, so finishing has to write the exact end value. That holds
        // for the scale too, although its ease overshoots on the way.
        Assert.Equal(new Vector3(10, 20, 0), t.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 0), t.LocalScale);
        Assert.Equal(10, turn.LocalEulerAngles.Z, 1);
        Assert.Equal(0, group.Alpha, 3);
        Assert.Equal(new Engine.Rendering.Color(1, 0, 0), image.Color);
    }

    [Fact]
    public void A_sequence_plays_its_parts_in_turn_each_from_where_the_last_left()
    {
        var (host, box) = Setup();
        var log = new List<string>();
        TweenSystem.Sequence()
            .Append(Linear(box, 8, 0.5f))
            .AppendCallback(() => log.Add("middle"))
            .Append(Linear(box, 10, 0.5f))
            .OnComplete(() => log.Add("done"));
        host.Step(5);
        Assert.Equal(8, box.Value, 3);
        host.Step(2);
        // The second part starts from the 8 left by the first: two of its five steps give 8 + 2 *
        // 0.4 = 8.8. Starting from 0 would give 4.
        Assert.Equal(8.8f, box.Value, 3);
        host.Step(3);
        Assert.Equal(10, box.Value, 3);
        Assert.Equal(["middle", "done"], log);
    }

    [Fact]
    public void A_punch_scale_shows_what_a_sequence_out_and_back_shows_and_ends_where_it_began()
    {
        var host = new HeadlessHost(1f / 60f);
        var punched = new GameObject("punched").Transform;
        var stepped = new GameObject("stepped").Transform;
        // Out and back within 0.1 s, which is six frames of 1/60 s; eight frames are compared so
        // that the rest after the end is covered too.
        punched.PunchScaleTo(1.1f, 0.1f).SetPooled();
        TweenSystem.Sequence().Append(stepped.ScaleTo(1.1f, 0.05f)).Append(stepped.ScaleTo(1f, 0.05f));
        for (var frame = 0; frame < 8; frame++)
        {
            host.Step(1);
            Assert.Equal(stepped.LocalScale.X, punched.LocalScale.X, 5);
        }

        Assert.Equal(Vector3.One, punched.LocalScale);
        Assert.False(TweenSystem.IsTweening(punched));
    }

    [Fact]
    public void A_pooled_tween_is_handed_out_again_after_its_end_and_its_old_handle_no_longer_reaches_it()
    {
        var (host, _) = Setup();
        var obj = new GameObject("o");
        var first = obj.Transform.MoveTo(new Vector3(1, 0, 0), 0.2f).SetPooled();
        var handle = first.Handle;
        var other = new GameObject("other");
        var kept = other.Transform.MoveTo(new Vector3(0, 5, 0), 0.2f);
        // Three steps cover the 0.2 s duration with one to spare.
        host.Step(3);
        Assert.Equal(new Vector3(1, 0, 0), obj.Transform.Position);
        Assert.False(handle.IsActive);

        // The spent pooled tween serves the next move; the unmarked one that was kept is never reused.
        var second = obj.Transform.MoveTo(new Vector3(2, 0, 0), 0.2f).SetPooled();
        // Runs alongside second on the same position and was made later, so its end value is the
        // one seen below.
        var third = obj.Transform.MoveTo(new Vector3(3, 0, 0), 0.2f);
        Assert.Same(first, second);
        Assert.NotSame(kept, third);
        // Must have no effect on second, although both use the same object: a handle stands for
        // one use of a tween, not for the object.
        handle.Kill();
        Assert.True(second.Handle.IsActive);
        host.Step(3);
        Assert.Equal(new Vector3(3, 0, 0), obj.Transform.Position);
        Assert.True(kept.IsComplete);

        // The object of a pooled tween handed to a maker that did not mark it stays with that maker.
        host.Step(3);
        var unmarked = obj.Transform.MoveTo(Vector3.One, 0.2f);
        Assert.Same(first, unmarked);
        host.Step(3);
        Assert.True(unmarked.IsComplete);
        // The mark does not carry over to the next use. This maker did not call SetPooled, so its
        // tween is not handed out even after it has ended.
        Assert.NotSame(unmarked, obj.Transform.MoveTo(Vector3.Zero, 0.2f));

        // A pooled part of a sequence belongs to the sequence and is not handed out while the sequence holds it.
        var part = obj.Transform.MoveTo(Vector3.Zero, 0.2f).SetPooled();
        // With auto-kill off, the sequence keeps its part after the end, so three steps later the
        // part has finished but must not be reused.
        TweenSystem.Sequence().Append(part).SetAutoKill(false);
        host.Step(3);
        Assert.NotSame(part, obj.Transform.MoveTo(Vector3.Zero, 0.2f));
    }
}
