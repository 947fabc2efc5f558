/*
 * Checks the animator by running headless frames and reading the X angle of one arm bone. The host
 * comes first, then the shared rig with its two constant-pose clips, then clips are played or
 * parameters set, and results are read after stepping. A change in angle can therefore come only
 * from clip choice or blend weight.
 */
using Engine.Hosting;

namespace Engine.Tests.World;

public class AnimatorTests
{
    [Fact]
    public void A_cross_fade_blends_over_its_seconds_and_the_loop_end_is_told()
    {
        var host = new HeadlessHost();
        var (animator, arm) = Rigged();
        animator.Play("Idle");
        host.Step();
        Assert.Equal("Idle", animator.CurrentClip);
        Assert.Equal(0f, arm.LocalEulerAngles.X, 2);

        animator.CrossFade("Attack", 0.2f);
        Assert.Equal("Attack", animator.CurrentClip);
        Assert.True(animator.IsInTransition);
        // Idle holds 0 degrees and Attack 90, so an even blend gives about 45.
        host.Step(6); // 0.1 s: half way
        Assert.InRange(arm.LocalEulerAngles.X, 40f, 50f);
        // Thirteen frames in all is about 0.217 s, just past the 0.2 s fade.
        host.Step(7);
        Assert.False(animator.IsInTransition);
        Assert.Equal(90f, arm.LocalEulerAngles.X, 1);
        Assert.False(animator.IsLoopEnd);

        // Attack is 0.5 s long: its loop ends after 0.5 s of playing.
        host.StepSeconds(0.5f - (13f / 60f) + 0.01f);
        Assert.True(animator.IsLoopEnd);
        Assert.InRange(animator.NormalizedTime, 1f, 1.1f);

        animator.Speed = 0;
        // Time is already past 1 here, so the held value also shows that looping does not wrap it.
        var held = animator.NormalizedTime;
        host.Step(10);
        Assert.Equal(held, animator.NormalizedTime);
    }

    [Fact]
    public void Parameters_drive_transitions_and_a_trigger_is_used_once()
    {
        var host = new HeadlessHost();
        var (animator, _) = Rigged();
        // With no condition and no source clip given, the trigger alone starts this transition,
        // and taking it clears the trigger.
        animator.AddTransition("Attack", null, 0f, consumesTrigger: "play");
        animator.AddTransition("Idle", a => a.GetFloat("Money") < 0.2f, 0f, fromClip: "Attack");
        animator.Play("Idle");
        animator.SetFloat("Money", 1f);
        animator.SetTrigger("play");
        host.Step();
        Assert.Equal("Attack", animator.CurrentClip);
        Assert.False(animator.IsTriggerSet("play"));
        host.Step(3);
        Assert.Equal("Attack", animator.CurrentClip);
        // Setting by hash must reach the same value the transition reads by name; 0.1 is below its
        // 0.2 limit.
        animator.SetFloat(Animator.StringToHash("Money"), 0.1f);
        host.Step();
        Assert.Equal("Idle", animator.CurrentClip);

        animator.SetBool("state", true);
        Assert.True(animator.GetBool("state"));
        animator.SetInteger("n", 3);
        Assert.Equal(3, animator.GetInteger("n"));
    }

    private static (Animator Animator, Transform Arm) Rigged()
    {
        var model = new GameObject("Model");
        var arm = new GameObject("Arm", model.Transform).Transform;
        var animator = model.AddComponent<Animator>();
        // The arm is the only bone, so index 0 in the clips' poses drives it.
        animator.SetRig(new[] { arm });
        animator.AddClip(new AnimationClip("Idle", 1f, true, static (_, pose) => pose.SetEuler(0, 0, 0, 0)));
        animator.AddClip(new AnimationClip("Attack", 0.5f, true, static (_, pose) => pose.SetEuler(0, 90, 0, 0)));
        return (animator, arm);
    }
}
