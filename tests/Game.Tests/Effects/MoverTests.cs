using System.Numerics;
using Core;
using Engine;

namespace Game.Tests.Effects;

public class MoverTests : EffectTestBase
{
    [Fact]
    public void SinPosEffect_waits_its_delay_flies_an_arc_and_hides_on_arrival()
    {
        Template<SinPosEffect>("arrow", e =>
        {
            e.delay = 0.5f;
            e.speed = 10f;
            e.curveHeight = 1f;
        });
        GameObject? arrow = null;
        var finished = 0;
        Manager.CreateEffect("arrow", Vector3.Zero).OnLoadComplete(o => arrow = o).OnPlayComplete(() => finished++).PlayTweenEffect(new Vector3(5, 0, 0));
        Host.Step(1);
        Assert.NotNull(arrow);

        Host.StepSeconds(0.4f);
        Assert.Equal(Vector3.Zero, arrow!.Transform.Position);

        // Half-way through the 0.5 s flight: the top of the arc.
        Host.StepSeconds(0.35f);
        var mid = arrow.Transform.Position;
        Assert.InRange(mid.X, 2f, 3f);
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
        Template<SinPosEffect>("arrow", e => e.delay = 0.5f);
        GameObject? arrow = null;
        Manager.CreateEffect("arrow", Vector3.Zero).OnLoadComplete(o => arrow = o).PlayTweenEffect(new Vector3(5, 0, 0));
        Host.StepSeconds(1.45f);
        Assert.True(arrow!.ActiveSelf);
        Assert.Equal(Vector3.Zero, arrow.Transform.Position);
        Host.StepSeconds(0.1f);
        Assert.False(arrow.ActiveSelf);
    }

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
        var target = new GameObject("Ally").AddComponent<Walker>(w => w.velocity = new Vector3(2, 0, 0));
        target.Transform.Position = new Vector3(3, height, 0);
        GameObject? bolt = null;
        var finished = 0;
        Manager.CreateEffect("bolt", Vector3.Zero).OnLoadComplete(o => bolt = o).OnPlayComplete(() => finished++).PlayTweenEffect(target.Transform);

        Assert.True(Host.StepUntil(() => finished > 0, 600), "the bolt never arrived");
        Assert.False(bolt!.ActiveSelf);
        Assert.True(Vector3.Distance(bolt.Transform.Position, target.Transform.Position) < 0.5f);
        Host.Step(5);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void SinTargetEffect_started_on_its_target_arrives_at_once()
    {
        Template<SinTargetEffect>("bolt", e => e.speed = 8f);
        var target = new GameObject("Self");
        target.Transform.Position = new Vector3(1, 3, 1);
        var finished = 0;
        Manager.CreateEffect("bolt", new Vector3(1, 0, 1)).OnPlayComplete(() => finished++).PlayTweenEffect(target.Transform);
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
        Manager.CreateEffect("bolt", Vector3.Zero).OnLoadComplete(o => bolt = o).OnPlayComplete(() => finished++).PlayTweenEffect(target.Transform);
        Host.StepSeconds(0.3f);
        var lastSeen = target.Transform.Position;
        target.GameObject.SetActive(false);
        target.Transform.Position = new Vector3(-10, 0, -10);

        Assert.True(Host.StepUntil(() => finished > 0, 600));
        Assert.True(Vector3.Distance(lastSeen, bolt!.Transform.Position) < 0.35f);
    }

    [Fact]
    public void TweenPosEffect_without_speed_moves_in_its_duration_and_hides_by_its_template_time()
    {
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
                m.makeParticle = parent => new GameObject("Coin", parent).AddComponent<DelayParticle>();
            });
            return root;
        });
        GameObject? coins = null;
        Manager.CreateEffect("coins", Vector3.Zero).OnLoadComplete(o => coins = o).PlayTweenEffect(new Vector3(0, 3, 0));
        Host.Step(1);
        var particles = coins!.GetComponent<MultiTweenPosEffect>()!.moveList.Select(p => p.GameObject).ToList();
        Assert.Equal(3, particles.Count);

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

    private sealed class Walker : Behaviour
    {
        public Vector3 velocity;

        protected override void OnUpdate() => Transform.Position += velocity * Time.DeltaTime;
    }
}
