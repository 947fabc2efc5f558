/*
 * Flies the moving effects from a start point to a fixed point or a walking target and samples
 * them at chosen moments. Each test registers a template with its speed, duration or delay, starts
 * it with PlayTweenEffect, which takes the place of Play, and steps simulated time. Samples sit a
 * little before and after each expected moment, so that whole frames do not upset them. The first
 * step lets the new instance arrive, and its flight is timed from there.
 */
using System.Numerics;
using Core;
using Engine;

namespace Game.Tests.Effects;

public class MoverTests : EffectTestBase
{
    [Fact]
    public void SinPosEffect_waits_its_delay_flies_an_arc_and_hides_on_arrival()
    {
        // 5 units at speed 10 take 0.5 s, so after the 0.5 s delay the arrow should arrive at
        // about 1.0 s. The steps below sample 0.4, 0.75, 0.95 and 1.05 s.
        Template<SinPosEffect>("arrow", e =>
        {
            e.delay = 0.5f;
            e.speed = 10f;
            e.curveHeight = 1f;
        });
        GameObject? arrow = null;
        var finished = 0;
        Manager.CreateEffect("arrow",
            Vector3.Zero).OnLoadComplete(o => arrow = o).OnPlayComplete(() => finished++).PlayTweenEffect(new Vector3(5, 0, 0));
        Host.Step(1);
        Assert.NotNull(arrow);

        Host.StepSeconds(0.4f);
        Assert.Equal(Vector3.Zero, arrow!.Transform.Position);

        // Half-way through the 0.5 s flight: the top of the arc.
        Host.StepSeconds(0.35f);
        var mid = arrow.Transform.Position;
        Assert.InRange(mid.X, 2f, 3f);
        // Half-way, the sine arc is at its full curveHeight of 1; the range leaves room for a
        // frame to either side.
        Assert.InRange(mid.Y, 0.95f, 1.0001f);

        Host.StepSeconds(0.2f);
        Assert.True(arrow.ActiveSelf);
        Host.StepSeconds(0.1f);
        Assert.False(arrow.ActiveSelf);
        Assert.Equal(new Vector3(5, 0, 0), arrow.Transform.Position);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void SinPosEffect_without_speed_hides_after_its_delay_and_a_second()
    {
        // Speed is left unset, so there is no flight and the arrow stays at its start. It hides at
        // 0.5 + 1 = 1.5 s, between the samples at 1.45 and 1.55 s.
        Template<SinPosEffect>("arrow", e => e.delay = 0.5f);
        GameObject? arrow = null;
        Manager.CreateEffect("arrow", Vector3.Zero).OnLoadComplete(o => arrow = o).PlayTweenEffect(new Vector3(5, 0, 0));
        Host.StepSeconds(1.45f);
        Assert.True(arrow!.ActiveSelf);
        Assert.Equal(Vector3.Zero, arrow.Transform.Position);
        Host.StepSeconds(0.1f);
        Assert.False(arrow.ActiveSelf);
    }

    /// <summary>
    /// Targets level with the start, above it and below it, since a height difference must not keep
    /// the bolt from arriving.
    /// </summary>
    public static TheoryData<float> GoalHeights => new() { 0f, 2f, -1.5f };

    [Theory]
    [MemberData(nameof(GoalHeights))]
    public void SinTargetEffect_catches_a_walking_target_at_any_height_and_runs_its_finish_callback(float height)
    {
        Template<SinTargetEffect>("bolt", e =>
        {
            e.speed = 8f;
            e.curveHeight = 1f;
        });
        // The target walks at 2 units a second against the bolt's 8, so the bolt can catch it.
        var target = new GameObject("Ally").AddComponent<Walker>(w => w.velocity = new Vector3(2, 0, 0));
        target.Transform.Position = new Vector3(3, height, 0);
        GameObject? bolt = null;
        var finished = 0;
        Manager.CreateEffect("bolt",
            Vector3.Zero).OnLoadComplete(o => bolt = o).OnPlayComplete(() => finished++).PlayTweenEffect(target.Transform);

        Assert.True(Host.StepUntil(() => finished > 0, 600), "the bolt never arrived");
        Assert.False(bolt!.ActiveSelf);
        Assert.True(Vector3.Distance(bolt.Transform.Position, target.Transform.Position) < 0.5f);
        // Further frames after arrival show that the callback does not run again.
        Host.Step(5);
        Assert.Equal(1, finished);
    }

    [Theory]
    [InlineData(8f)]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void SinTargetEffect_started_on_its_target_or_without_speed_arrives_at_once(float speed)
    {
        Template<SinTargetEffect>("bolt", e => e.speed = speed);
        var target = new GameObject("Self");
        target.Transform.Position = new Vector3(1, 3, 1);
        var finished = 0;
        // With a speed, the start lies straight below the target: 3 units apart in height but none
        // on the ground, which must already count as arrived. Without a speed it starts 8 units
        // away on both ground axes and must still finish within three steps, or its callback would
        // never run.
        var start = speed > 0 ? new Vector3(1, 0, 1) : new Vector3(9, 0, 9);
        Manager.CreateEffect("bolt", start).OnPlayComplete(() => finished++).PlayTweenEffect(target.Transform);
        Host.Step(3);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void SinTargetEffect_flies_on_to_the_last_place_of_a_target_that_is_gone()
    {
        Template<SinTargetEffect>("bolt", e => e.speed = 4f);
        var target = new GameObject("Enemy").AddComponent<Walker>(w => w.velocity = new Vector3(0, 0, 1));
        target.Transform.Position = new Vector3(4, 0, 0);
        GameObject? bolt = null;
        var finished = 0;
        Manager.CreateEffect("bolt",
            Vector3.Zero).OnLoadComplete(o => bolt = o).OnPlayComplete(() => finished++).PlayTweenEffect(target.Transform);
        Host.StepSeconds(0.3f);
        var lastSeen = target.Transform.Position;
        // Deactivation is what marks the target as gone. It is then moved far off, so a bolt that
        // still read its position would miss lastSeen.
        target.GameObject.SetActive(false);
        target.Transform.Position = new Vector3(-10, 0, -10);

        Assert.True(Host.StepUntil(() => finished > 0, 600));
        // The tolerance is looser than a frame's flight at speed 4, because the bolt need not stop
        // exactly on the last position.
        Assert.True(Vector3.Distance(lastSeen, bolt!.Transform.Position) < 0.35f);
    }

    [Fact]
    public void TweenPosEffect_without_speed_moves_in_its_duration_and_hides_by_its_template_time()
    {
        // Speed is unset, so the 4 units take the 2 s duration: x is about 2 after 1 s. The orb
        // arrives by 2.1 s but stays visible until its 3 s showTime ends.
        Template<TweenPosEffect>("orb", e =>
        {
            e.duration = 2f;
            e.showTime = 3f;
        });
        GameObject? orb = null;
        Manager.CreateEffect("orb", Vector3.Zero).OnLoadComplete(o => orb = o).PlayTweenEffect(new Vector3(4, 0, 0));
        Host.Step(1);
        Host.StepSeconds(1f);
        Assert.InRange(orb!.Transform.Position.X, 1.8f, 2.2f);
        Host.StepSeconds(1.1f);
        Assert.Equal(new Vector3(4, 0, 0), orb.Transform.Position);
        Assert.True(orb.ActiveSelf);
        Host.StepSeconds(1f);
        Assert.False(orb.ActiveSelf);
    }

    [Fact]
    public void MultiTweenPosEffect_starts_its_particles_one_interval_apart_and_drops_each_on_arrival()
    {
        // Particles start at 0, 0.1 and 0.2 s and fly 0.5 s each, so they arrive near 0.5, 0.6 and
        // 0.7 s. The samples at 0.05, 0.15, 0.25, 0.55 and 0.8 s fall between these changes, and
        // the 2 s showTime keeps the root alive throughout.
        Engine.Content.ContentSystem.Instance.RegisterTemplate("coins", () =>
        {
            var root = new GameObject("coins");
            var first = new GameObject("Coin", root.Transform).AddComponent<DelayParticle>();
            root.AddComponent<MultiTweenPosEffect>(m =>
            {
                m.template = first;
                m.count = 3;
                m.interval = 0.1f;
                m.duration = 0.5f;
                m.showTime = 2f;
            });
            return root;
        });
        GameObject? coins = null;
        Manager.CreateEffect("coins", Vector3.Zero).OnLoadComplete(o => coins = o).PlayTweenEffect(new Vector3(0, 3, 0));
        Host.Step(1);
        // Takes its own list of the objects, so later checks do not depend on what the mover does
        // with moveList.
        var particles = coins!.GetComponent<MultiTweenPosEffect>()!.moveList.Select(p => p.GameObject).ToList();
        Assert.Equal(3, particles.Count);

        // Reads the flags afresh on each call, in starting order.
        bool[] Active() => particles.Select(p => p.ActiveSelf).ToArray();
        Host.StepSeconds(0.05f);
        Assert.Equal(new[] { true, false, false }, Active());
        Host.StepSeconds(0.1f);
        Assert.Equal(new[] { true, true, false }, Active());
        Host.StepSeconds(0.1f);
        Assert.Equal(new[] { true, true, true }, Active());
        Host.StepSeconds(0.3f);
        Assert.Equal(new[] { false, true, true }, Active());
        Host.StepSeconds(0.25f);
        Assert.Equal(new[] { false, false, false }, Active());
        Assert.Equal(new Vector3(0, 3, 0), particles[2].Transform.Position);
    }

    /// <summary>
    /// A target that moves by velocity times frame time, so its distance depends on elapsed time
    /// and not on the number of frames.
    /// </summary>
    private sealed class Walker : Behaviour
    {
        public Vector3 velocity;

        protected override void OnUpdate() => Transform.Position += velocity * Time.DeltaTime;
    }
}

/// <summary>
/// Covers the movers whose route comes from a curve or a Bezier path. They are timed like the
/// others, but the particles must stay at z = 0 and the path must be released after each showing.
/// </summary>
public class CurveAndPathMoverTests : EffectTestBase
{
    [Fact]
    public void CurveTweenPosEffect_brings_each_particle_in_its_duration_after_its_own_start_with_z_at_zero()
    {
        StartServices();
        Engine.Content.ContentSystem.Instance.RegisterTemplate("gems", () =>
        {
            var root = new GameObject("gems");
            var first = new GameObject("Gem", root.Transform).AddComponent<DelayParticle>();
            root.AddComponent<CurveTweenPosEffect>(m =>
            {
                m.template = first;
                // The first gem flies from 0 to 0.5 s and the second from 0.2 to 0.7 s; the
                // samples below are at 0.25, 0.52 and 0.72 s.
                m.count = 2;
                m.interval = 0.2f;
                m.duration = 0.5f;
                m.showTime = 2f;
                m.curve = Engine.Curves.KeyframeCurve.EaseInOut(0, 0, 1, 1);
            });
            return root;
        });
        GameObject? gems = null;
        Manager.CreateEffect("gems",
            new System.Numerics.Vector3(0, 0, 2)).OnLoadComplete(o => gems = o).PlayTweenEffect(new System.Numerics.Vector3(4, 3, 0));
        Host.Step(1);
        var mover = gems!.GetComponent<CurveTweenPosEffect>()!;
        var particles = mover.moveList.Select(p => p.GameObject).ToList();

        Host.StepSeconds(0.25f);
        Assert.True(particles[0].ActiveSelf);
        var p0 = particles[0].Transform.Position;
        // The effect starts at z = 2, so zero here shows that the mover flattens the route. The
        // eased curve is symmetric, so half the time gives about half of x = 4.
        Assert.Equal(0f, p0.Z);
        Assert.InRange(p0.X, 1.5f, 2.5f);

        Host.StepSeconds(0.27f);
        Assert.False(particles[0].ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(4, 3, 0), particles[0].Transform.Position);
        Assert.True(particles[1].ActiveSelf);
        Host.StepSeconds(0.2f);
        Assert.False(particles[1].ActiveSelf);
        Assert.Equal(2, mover.playCount);
    }

    [Fact]
    public void BezierTweenPosEffect_flies_a_fresh_copy_of_its_path_each_showing_and_hides_after_length_over_speed()
    {
        StartServices();
        var template = new GameObject("PathTemplate").AddComponent<Engine.Curves.BezierPathObject>();
        // Four points of one cubic segment: it leaves the origin upwards and comes down at
        // (2,0,0), so the route is an arch.
        template.LocalPath = new Engine.Curves.BezierPath(new[] { System.Numerics.Vector3.Zero, new System.Numerics.Vector3(0, 2, 0),
            new System.Numerics.Vector3(2, 2, 0), new System.Numerics.Vector3(2, 0, 0) });
        Template<BezierTweenPosEffect>("reward", e =>
        {
            e.pathCreator = template;
            e.speed = 5f;
        });

        // The second round reuses the pooled instance, as Built stays 1, and so shows that the
        // path is made anew for each showing.
        for (var showing = 0; showing < 2; showing++)
        {
            GameObject? reward = null;
            var finished = 0;
            Manager.CreateEffect("reward", new System.Numerics.Vector3(1, 0, 0)).OnLoadComplete(o => reward = o).OnPlayComplete(() =>
                finished++).PlayTweenEffect(new System.Numerics.Vector3(5, 0, 0));
            Host.StepUntil(() => reward is not null, 5);
            var mover = reward!.GetComponent<BezierTweenPosEffect>()!;
            var length = mover.path!.Length;
            // Start and goal are 4 units apart, so the arched route has to be longer than that.
            Assert.True(length > 4f);
            // Exactly one path object may exist at the root; a copy left over from the first
            // showing would make two.
            Assert.Single(Runtime.Current.World.Roots, r => r.Name == "rewardPath" || r.Name == "reward(Clone)Path");

            // The flight lasts length / 5 s, sampled 0.1 s before its end and 0.05 s after it.
            Host.StepSeconds((length / 5f) - 0.1f);
            Assert.True(reward.ActiveSelf);
            Host.StepSeconds(0.15f);
            Assert.False(reward.ActiveSelf);
            Assert.Equal(1, finished);
            Assert.True(System.Numerics.Vector3.Distance(new System.Numerics.Vector3(5, 0, 0), reward.Transform.Position) < 0.2f);
            Assert.Null(mover.path);
        }

        Assert.Equal(1, Built);
    }
}
