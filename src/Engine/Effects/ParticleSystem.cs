using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>Where new particles start and which way they fly.</summary>
public enum EmitShape
{
    /// <summary>From a ball of <see cref="ParticleSystem.radius"/>, outwards in every direction.</summary>
    Sphere,

    /// <summary>
    /// From the centre, within <see cref="ParticleSystem.spreadAngle"/> degrees of <see cref="ParticleSystem.direction"/>.
    /// </summary>
    Cone,

    /// <summary>From a circle of <see cref="ParticleSystem.radius"/> in the local x-y plane, outwards in that plane.</summary>
    Circle,
}

/// <summary>
/// A simple particle emitter: a burst when it starts, then a steady rate while it plays; each particle
/// flies with gravity and drag, shrinks or grows, and fades from the start to the end colour over its
/// life. It plays when enabled (unless told not to), stops emitting after <see cref="duration"/> unless
/// it loops, and simulates in scaled time. Positions live in world space, so a moving emitter leaves
/// its particles behind.
/// </summary>
public sealed class ParticleSystem : Behaviour, IWorldDrawable
{
    public bool loop = true;
    public float duration = 1f;
    public float startDelay;
    public bool playOnEnable = true;
    public float rateOverTime = 10f;
    public int burstCount;
    public FloatRange startLifetime = new(0.5f, 1f);
    public FloatRange startSpeed = new(1f, 2f);
    public FloatRange startSize = new(0.1f, 0.2f);
    public FloatRange startSpin;
    public float endSizeFactor = 1f;
    public Color startColor = Color.White;
    public Color endColor = Color.White.WithAlpha(0f);
    public Vector3 gravity;
    public float drag;
    public EmitShape shape = EmitShape.Sphere;
    public float radius;
    public Vector3 direction = Vector3.UnitY;
    public float spreadAngle = 25f;
    public ParticleLook look = ParticleLook.Dot;
    public bool additive = true;
    public int maxParticles = 200;

    private readonly List<Particle> particles = new();
    private readonly Random random = new();
    private float playTime;
    private float emitCarry;
    private bool burstDone;

    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => IsPlaying || particles.Count > 0;

    public int ParticleCount => particles.Count;

    public Vector3 SortPoint => Transform.Position;

    public void Play()
    {
        // Room for the most particles a showing keeps alive at once, taken once: a pooled effect's list then never grows.
        particles.EnsureCapacity(Math.Min(maxParticles, burstCount + (int)MathF.Ceiling(rateOverTime * startLifetime.Max) + 1));
        IsPlaying = true;
        playTime = 0;
        emitCarry = 0;
        burstDone = false;
    }

    /// <summary>Stops emitting; the particles alive finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        var scale = Scale;
        var rotation = Transform.Rotation;
        var origin = Transform.Position;
        for (var i = 0; i < count && particles.Count < maxParticles; i++)
        {
            var (offset, dir) = StartOf();
            var life = Math.Max(0.01f, startLifetime.Pick(random));
            particles.Add(new Particle
            {
                Position = origin + (Vector3.Transform(offset, rotation) * scale),
                Velocity = Vector3.Transform(dir, rotation) * startSpeed.Pick(random) * scale,
                Life = life,
                Size = startSize.Pick(random) * scale,
                Spin = startSpin.Pick(random),
                Rotation = random.NextSingle() * 360f,
            });
        }
    }

    public void Draw(WorldDrawContext context)
    {
        context.Shapes.SetAdditive(additive);
        foreach (var p in particles)
        {
            if (!context.Project(p.Position, out var at, out var units))
            {
                continue;
            }

            var t = p.Age / p.Life;
            var size = p.Size * (1 + ((endSizeFactor - 1) * t));
            var color = Color.Lerp(startColor, endColor, t);
            context.Project(p.Position + (p.Velocity * 0.05f), out var ahead, out _);
            LookPainter.Paint(context.Shapes, look, at, size * units, color, p.Rotation, ahead - at);
        }
    }

    protected override void OnCreate() => WorldEffectsPass.EnsureAdded();

    protected override void OnEnable()
    {
        if (playOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        IsPlaying = false;
        particles.Clear();
    }

    protected override void OnUpdate() => Simulate(Time.DeltaTime);

    /// <summary>Advances the emitter and its particles by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0)
        {
            return;
        }

        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles.RemoveAt(i);
                continue;
            }

            p.Velocity += gravity * dt;
            if (drag > 0)
            {
                p.Velocity *= MathF.Max(0, 1 - (drag * dt));
            }

            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            particles[i] = p;
        }

        if (!IsPlaying)
        {
            return;
        }

        playTime += dt;
        var active = playTime - startDelay;
        if (active < 0)
        {
            return;
        }

        if (!burstDone)
        {
            burstDone = true;
            Emit(burstCount);
        }

        if (!loop && active > duration)
        {
            IsPlaying = false;
            return;
        }

        emitCarry += rateOverTime * Math.Min(dt, active);
        var n = (int)emitCarry;
        emitCarry -= n;
        Emit(n);
        if (loop && active > duration)
        {
            playTime -= duration;
        }
    }

    private float Scale
    {
        get
        {
            var s = Transform.LossyScale;
            return (MathF.Abs(s.X) + MathF.Abs(s.Y) + MathF.Abs(s.Z)) / 3f;
        }
    }

    private (Vector3 Offset, Vector3 Direction) StartOf()
    {
        switch (shape)
        {
            case EmitShape.Circle:
            {
                var a = random.NextSingle() * MathF.PI * 2;
                var outward = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                return (outward * radius, outward);
            }

            case EmitShape.Cone:
            {
                var axis = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.UnitY;
                return (Vector3.Zero, RandomInCone(axis, spreadAngle));
            }

            default:
            {
                var d = RandomUnit();
                return (d * radius * MathF.Sqrt(random.NextSingle()), d);
            }
        }
    }

    private Vector3 RandomUnit()
    {
        var z = (random.NextSingle() * 2) - 1;
        var a = random.NextSingle() * MathF.PI * 2;
        var r = MathF.Sqrt(1 - (z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    private Vector3 RandomInCone(Vector3 axis, float degrees)
    {
        var max = Math.Clamp(degrees, 0, 180) * MathF.PI / 180f;
        var cosT = 1 - (random.NextSingle() * (1 - MathF.Cos(max)));
        var sinT = MathF.Sqrt(Math.Max(0, 1 - (cosT * cosT)));
        var phi = random.NextSingle() * MathF.PI * 2;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(axis, helper));
        var v = Vector3.Cross(axis, u);
        return (axis * cosT) + (u * sinT * MathF.Cos(phi)) + (v * sinT * MathF.Sin(phi));
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Rotation;
        public float Spin;
    }
}
