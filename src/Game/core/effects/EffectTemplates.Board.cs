using Engine;
using Engine.Effects;
using static Core.EffectParts;

namespace Core;

/// <summary>Effects of the merge board: placing, merging, hints and cards flying to their tiles.</summary>
public static partial class EffectTemplates
{
    // Board shield: a blue ward spreading over the middle cell.
    private static GameObject BoardShield()
    {
        var root = Root("eff_shield", 1.2f);
        Glow(root, "Ward", Sky.WithAlpha(0.4f), 1.0f);
        Shockwave(root, "Wave1", Sky, 0.2f, 5f, 0.6f);
        Shockwave(root, "Wave2", Moon, 0.2f, 5f, 0.6f, 0.25f);
        Burst(root, "Glints", 12, ParticleLook.Star, WarmWhite, Sky.WithAlpha(0), new(0.3f, 0.8f), new(0.6f, 1f), 0.06f);
        return root;
    }

    // Soldiers appear: a column of blue-white light at the flag, with a ground ring.
    private static GameObject SoldiersAppear()
    {
        var root = Root("eff_soldiers_appear", 1.2f);
        var column = Child(root, "Column");
        column.AddComponent<ParticleSystem>(p =>
        {
            p.loop = false;
            p.duration = 0.6f;
            p.rateOverTime = 50f;
            p.look = ParticleLook.Spark;
            p.startColor = Rgb(0xD8F1FF);
            p.endColor = Sky.WithAlpha(0);
            p.startSpeed = new(2.5f, 4f);
            p.startLifetime = new(0.3f, 0.5f);
            p.startSize = new(0.04f, 0.07f);
            p.shape = EmitShape.Cone;
            p.spreadAngle = 6f;
            p.radius = 0.25f;
            p.maxParticles = 80;
        });
        Glow(root, "Light", Sky.WithAlpha(0.5f), 0.9f);
        Shockwave(root, "Ground", Sky, 0.2f, 4f, 0.5f);
        return root;
    }

    // Place: a small dust puff and ring where the unit lands.
    private static GameObject Place()
    {
        var root = Root("eff_place", 0.5f);
        Burst(root, "Dust", 10, ParticleLook.Glow, Dust.WithAlpha(0.8f), Dust.WithAlpha(0), new(0.8f, 1.4f), new(0.3f, 0.45f),
            new(0.06f, 0.1f), p =>
        {
            p.shape = EmitShape.Circle;
            p.radius = 0.15f;
            p.drag = 4f;
            p.additive = false;
        });
        Shockwave(root, "Ring", WarmWhite.WithAlpha(0.8f), 0.12f, 3.5f, 0.3f);
        return root;
    }

    // Merge: a golden burst, stars and a ring over the merged unit.
    private static GameObject Merge()
    {
        var root = Root("eff_merge", 0.8f);
        Burst(root, "Flash", 1, ParticleLook.Glow, WarmWhite, Gold.WithAlpha(0), 0, 0.3f, 0.45f, p => p.endSizeFactor = 1.8f);
        Burst(root, "Stars", 14, ParticleLook.Star, Gold, DeepGold.WithAlpha(0), new(1.5f, 3f), new(0.4f, 0.7f), new(0.07f, 0.12f), p =>
        {
            p.drag = 3f;
            p.startSpin = new(-360f, 360f);
        });
        Shockwave(root, "Ring", Gold, 0.15f, 6f, 0.4f);
        return root;
    }

    // Merge hint: green-gold sparkles rising from a tile while a matching unit is dragged.
    private static GameObject MergeHint()
    {
        var root = Root("eff_Merge_ascension", 0, stopLoop: true);
        Stream(root, "Rise", 12f, ParticleLook.Star, Leaf, Gold.WithAlpha(0), new(0.5f, 0.9f), new(0.6f, 0.9f), new(0.04f, 0.07f), p =>
        {
            p.shape = EmitShape.Cone;
            p.spreadAngle = 10f;
            p.radius = 0.3f;
        });
        Glow(root, "Tile", Leaf.WithAlpha(0.3f), 0.8f);
        return root;
    }

    // Icon glow: a golden halo pulsing round a reserve icon.
    private static GameObject IconGlow()
    {
        var root = Root("eff_totem_threat1", 0, stopLoop: true);
        Glow(root, "Halo", Gold.WithAlpha(0.45f), 0.8f);
        Stream(root, "Pulse", 2.5f, ParticleLook.Ring, Gold, Gold.WithAlpha(0), 0, 0.8f, 0.3f, p => p.endSizeFactor = 1.6f);
        return root;
    }

    // Aperture flying: a glowing cyan orb with a trail, flying from a card to its tile.
    private static GameObject ApertureFlying()
    {
        var root = Root<SinPosEffect>("eff_aperture_flying", e =>
        {
            e.speed = 8f;
            e.curveHeight = 0.8f;
        });
        Glow(root, "Orb", Rgb(0x9BF3FF), 0.35f);
        Trail(root, Rgb(0x9BF3FF, 0.9f), Sky.WithAlpha(0), 0.14f, 0.3f);
        Stream(root, "Motes", 25f, ParticleLook.Star, WarmWhite, Sky.WithAlpha(0), 0.3f, 0.3f, 0.04f);
        return root;
    }
}
