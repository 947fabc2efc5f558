/*
 * Runs particle systems, trails and the world view on a headless host and checks what they hold or
 * draw at chosen moments. Time moves only when a test steps the host, so a test sets up its
 * objects, steps, then reads counts or positions. Drawing is checked by passing a recording shape
 * renderer straight to Draw, or by letting a step run WorldEffectsPass, which the probe component
 * adds on creation.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests;

public class EffectsTests
{
    [Fact]
    public void A_burst_lives_its_lifetime_and_a_loop_keeps_emitting_until_stopped()
    {
        var host = new HeadlessHost();
        var burst = new GameObject("Burst").AddComponent<ParticleSystem>(p =>
        {
            p.loop = false;
            p.duration = 0.1f;
            p.rateOverTime = 0;
            p.burstCount = 12;
            p.startLifetime = 0.5f;
        });
        // One step lets the 12 particles out. Another 0.45 s is past the 0.1 s duration but short
        // of the 0.5 s lifetime, so the system no longer plays while its particles still live; 0.1
        // s more ends them.
        host.Step(1);
        Assert.Equal(12, burst.ParticleCount);
        host.StepSeconds(0.45f);
        Assert.Equal(12, burst.ParticleCount);
        Assert.False(burst.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(burst.IsAlive);

        var stream = new GameObject("Stream").AddComponent<ParticleSystem>(p =>
        {
            p.rateOverTime = 30;
            p.startLifetime = 0.5f;
        });
        // 30 per second times 0.5 s of life settles at about 15 particles, and 2 s is ample to get
        // there. The range allows for how emission falls between frames.
        host.StepSeconds(2f);
        Assert.InRange(stream.ParticleCount, 12, 18);
        stream.Stop();
        // A particle emitted just before Stop lives 0.5 s, so 0.6 s is enough to empty the system.
        host.StepSeconds(0.6f);
        Assert.Equal(0, stream.ParticleCount);

        // Re-enabled (a pooled effect shown again): it plays again.
        stream.GameObject.SetActive(false);
        stream.GameObject.SetActive(true);
        Assert.True(stream.IsPlaying);
    }

    [Fact]
    public void Particles_start_where_the_emitter_is_and_fall_with_gravity()
    {
        var host = new HeadlessHost();
        var emitter = new GameObject("Drop");
        emitter.Transform.Position = new Vector3(3, 5, 0);
        var system = emitter.AddComponent<ParticleSystem>(p =>
        {
            p.loop = false;
            p.rateOverTime = 0;
            p.burstCount = 1;
            p.startSpeed = 0;
            p.startLifetime = 2f;
            p.gravity = new Vector3(0, -10, 0);
        });
        var shapes = new CountingShapes();
        host.Step(1);
        system.Draw(new WorldDrawContext(new WorldView(), new Vector2(750, 1334), shapes));
        Assert.Equal(1, shapes.Circles);
        // The canvas centre is (375, 667) and one world unit is 133.4 pixels. World y points up
        // but canvas y points down, so (3, 5) lands at about (775.2, 0).
        Assert.Equal(new Vector2(375 + (3 * 133.4f), 667 - (5 * 133.4f)), shapes.LastCenter, new Vector2Comparer(0.5f));
        host.StepSeconds(1f);
        system.Draw(new WorldDrawContext(new WorldView(), new Vector2(750, 1334), shapes));
        // Falling from rest at 10 units/s² covers about 5 units in 1 s; asking for more than 4
        // leaves room for the error of stepping.
        Assert.True(shapes.LastCenter.Y > 667 - (5 * 133.4f) + (4 * 133.4f));
    }

    [Fact]
    public void A_trail_keeps_the_last_moments_of_its_path_and_forgets_them_when_cleared()
    {
        var host = new HeadlessHost();
        var trail = new GameObject("Arrow").AddComponent<TrailRenderer>(t => t.time = 0.25f);
        for (var i = 0; i < 60; i++)
        {
            // Moved before the step, so the trail sees a new position in each frame. The 14 to 17
            // points expected below fit 0.25 s at about 60 frames per second.
            trail.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            host.Step(1);
        }

        Assert.InRange(trail.PositionCount, 14, 17);
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void The_perspective_view_draws_far_things_smaller_and_skips_what_is_behind()
    {
        var view = new WorldView { Orthographic = false, Position = new Vector3(0, 0, -10), FieldOfView = 60 };
        var canvas = new Vector2(750, 1334);
        Assert.True(view.Project(Vector3.Zero, canvas, out var near, out _, out var nearScale));
        // From z = -10 the origin is 10 away and this point 20, so its scale must be half.
        Assert.True(view.Project(new Vector3(0, 0, 10), canvas, out _, out _, out var farScale));
        Assert.Equal(new Vector2(375, 667), near, new Vector2Comparer(0.01f));
        Assert.Equal(nearScale / 2, farScale, 2);
        Assert.False(view.Project(new Vector3(0, 0, -20), canvas, out _, out _, out _));
    }

    [Fact]
    public void World_effects_draw_far_ones_first_and_equal_depths_in_creation_order()
    {
        var host = new HeadlessHost();
        WorldView.Current = new WorldView();
        var drawn = new List<string>();
        // The two at z = 2 tie on depth, which leaves creation order to decide between them.
        foreach (var (name, z) in new[] { ("near", 0f), ("far", 5f), ("level-a", 2f), ("level-b", 2f) })
        {
            var probe = new GameObject(name).AddComponent<DrawOrderProbe>();
            probe.Transform.Position = new Vector3(0, 0, z);
            probe.Drawn = drawn;
        }

        host.Step(1);
        Assert.Equal(["far", "level-a", "level-b", "near"], drawn);
    }

    private sealed class DrawOrderProbe : Behaviour, IWorldDrawable
    {
        public List<string> Drawn { get; set; } = new();

        public Vector3 SortPoint => Transform.Position;

        public void Draw(WorldDrawContext context) => Drawn.Add(Name);

        protected override void OnCreate() => WorldEffectsPass.EnsureAdded();
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, and equal values must share a hash, so the
        /// hash is constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    private sealed class CountingShapes : IShapeRenderer
    {
        public int Circles { get; private set; }

        public Vector2 LastCenter { get; private set; }

        /// <summary>
        /// Circles adds up over draws, while LastCenter holds just the latest one; with a single
        /// particle that is its position.
        /// </summary>
        public void FillCircle(Vector2 center, float radius, Color color)
        {
            Circles++;
            LastCenter = center;
        }

        public void Ring(Vector2 center, float innerRadius, float outerRadius, Color color)
        {
        }

        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
        {
        }

        public void Line(Vector2 from, Vector2 to, float thickness, Color color)
        {
        }

        public void SetAdditive(bool additive)
        {
        }
    }
}
