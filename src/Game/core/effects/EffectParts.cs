/*
 * Adds ready-configured renderers and particle systems to an effect's root object. Burst and
 * Stream both go through Emitter, which makes a child and sets the common look before their own
 * timing values, and Shockwave is a one-particle Burst. The caller's extra settings run last, so
 * they can override the defaults set here. The helpers keep no state.
 */
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Rendering;

namespace Core;

/// <summary>The pieces effect templates are built from: bursts, auras, glows, rings and trails.</summary>
internal static class EffectParts
{
    public static GameObject Child(GameObject root, string name, Vector3 local = default)
    {
        var child = new GameObject(name, root.Transform);
        child.Transform.LocalPosition = local;
        return child;
    }

    /// <summary>A one-off burst of <paramref name="count"/> particles.</summary>
    public static ParticleSystem Burst(GameObject root, string name, int count, ParticleLook look, Color from, Color to, FloatRange speed,
        FloatRange life, FloatRange size, Action<ParticleSystem>? more = null) =>
        Emitter(root, name, look, from, to, speed, life, size, p =>
        {
            p.loop = false;
            p.duration = 0.05f;
            p.rateOverTime = 0;
            p.burstCount = count;
            // Twice the burst, and at least 2: a count of 7 gives 14, a count of 0 gives 2.
            p.maxParticles = Math.Max(count, 1) * 2;
            more?.Invoke(p);
        });

    /// <summary>A steady stream of particles while the effect shows.</summary>
    public static ParticleSystem Stream(GameObject root, string name, float rate, ParticleLook look, Color from, Color to, FloatRange speed,
        FloatRange life, FloatRange size, Action<ParticleSystem>? more = null) =>
        Emitter(root, name, look, from, to, speed, life, size, p =>
        {
            p.loop = true;
            p.duration = 1f;
            p.rateOverTime = rate;
            // Room for twice the particles alive at a steady rate, cut to a whole number but at
            // least 8. Rate 18 with a longest life of 1.1 gives 39; rate 4 with 0.6 gives 4.8, so
            // 8.
            p.maxParticles = (int)Math.Max(8, rate * life.Max * 2);
            more?.Invoke(p);
        });

    /// <summary>A ring that grows from <paramref name="startSize"/> by <paramref name="grow"/> times and fades.</summary>
    public static ParticleSystem Shockwave(GameObject root, string name, Color color, float startSize, float grow, float life,
        float delay = 0) =>
        Burst(root, name, 1, ParticleLook.Ring, color, color.WithAlpha(0), 0, life, startSize, p =>
        {
            // A factor, not a final size: start size 0.1 with grow 5 ends at 0.5.
            p.endSizeFactor = grow;
            p.startDelay = delay;
        });

    /// <summary>A soft light that stays while the effect shows.</summary>
    public static SpriteRenderer Glow(GameObject root, string name, Color color, float size, ParticleLook look = ParticleLook.Glow,
        float spin = 0) =>
        Child(root, name).AddComponent<SpriteRenderer>(s =>
        {
            s.color = color;
            s.size = size;
            s.look = look;
            // These looks add their light to what is behind them; others, such as Dot or Shard,
            // are blended normally.
            s.additive = look is ParticleLook.Glow or ParticleLook.Star or ParticleLook.Ring;
            s.spin = spin;
        });

    /// <summary>
    /// Sits on the root itself rather than on a child, so it draws the path of the moving root. The
    /// tail narrows to a fifth of the width, 0.07 to 0.014 for example.
    /// </summary>
    public static TrailRenderer Trail(GameObject root, Color from, Color to, float width, float time)
    {
        var trail = root.AddComponent<TrailRenderer>(t =>
        {
            t.startColor = from;
            t.endColor = to;
            t.startWidth = width;
            t.endWidth = width * 0.2f;
            t.time = time;
        });
        root.AddComponent<ResetTrialEff>(r => r.render = trail);
        return trail;
    }

    /// <summary>A child particle system with the look every burst and stream sets; <paramref name="timing"/> adds the rest.</summary>
    private static ParticleSystem Emitter(GameObject root, string name, ParticleLook look, Color from, Color to, FloatRange speed,
        FloatRange life, FloatRange size, Action<ParticleSystem> timing) =>
        Child(root, name).AddComponent<ParticleSystem>(p =>
        {
            p.look = look;
            p.startColor = from;
            p.endColor = to;
            p.startSpeed = speed;
            p.startLifetime = life;
            p.startSize = size;
            timing(p);
        });

    /// <summary>
    /// Reads red, green and blue from the low 24 bits: 0xFFD36B gives 1, 0.83 and 0.42. Higher bits
    /// are masked off, so alpha has to come as its own argument.
    /// </summary>
    public static Color Rgb(int hex, float alpha = 1f) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, alpha);
}
