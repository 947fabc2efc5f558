/*
 * Builds the object tree of each battle effect in code. Every method makes a root with Root, adds
 * pieces from EffectParts to it and returns it; position, scale and direction come later from the
 * request that shows it. One-shot effects pass Root a positive number, lasting ones pass 0 with
 * stopLoop, and flying ones name a mover component as the type argument. The methods share colours
 * but do not call each other, so one effect can be changed alone.
 */
using System.Numerics;
using Engine;
using Engine.Effects;
using static Core.EffectParts;

namespace Core;

/// <summary>Effects of the battle: attacks, hits, buffs and skills.</summary>
public static partial class EffectTemplates
{
    // Arrow: a bright tip with a pale streak behind it, on a low arc to the victim.
    private static GameObject Arrow()
    {
        // The mover goes on the root, so the tip, a child, and the trail, on the root itself,
        // travel together.
        var root = Root<SinPosEffect>("eff_bowarrow_tail", e =>
        {
            e.speed = 12f;
            e.curveHeight = 0.6f;
        });
        Glow(root, "Tip", WarmWhite, 0.14f, ParticleLook.Dot);
        Trail(root, Rgb(0xF3E1B5, 0.9f), Rgb(0xB08850, 0), 0.07f, 0.18f);
        return root;
    }

    // Hit spark: a flash, a quick ring and sparks thrown off.
    private static GameObject Hit()
    {
        var root = Root("HitEff", 0.5f);
        // One particle with speed 0 flashes in place and grows from 0.35 to 0.56. A plain number
        // stands for a range with a single value, while new(a, b) gives a lower and an upper
        // bound.
        Burst(root, "Flash", 1, ParticleLook.Glow, WarmWhite, Spark.WithAlpha(0), 0, 0.15f, 0.35f, p => p.endSizeFactor = 1.6f);
        // High speed with strong drag makes the sparks shoot out and then slow down within their
        // short life.
        Burst(root, "Sparks", 14, ParticleLook.Spark, Spark, Ember.WithAlpha(0), new(3f, 5.5f), new(0.18f, 0.35f), new(0.05f, 0.08f),
            p => p.drag = 4f);
        Shockwave(root, "Ring", Spark.WithAlpha(0.9f), 0.1f, 5f, 0.25f);
        return root;
    }

    // Reward: coins tossed up from the fallen enemy with a golden twinkle.
    private static GameObject Reward()
    {
        var root = Root("RewardEff", 1.2f);
        Burst(root, "Coins", 7, ParticleLook.Coin, Gold, Gold.WithAlpha(0.2f), new(2.5f, 4f), new(0.8f, 1.1f), new(0.1f, 0.13f), p =>
        {
            p.shape = EmitShape.Cone;
            p.spreadAngle = 35f;
            // Brings the coins back down within their life: one leaving straight up at 4 peaks
            // after 0.44 seconds, 0.89 up, and is back at its start after 0.89 seconds.
            p.gravity = new Vector3(0, -9f, 0);
            p.startSpin = new(200f, 540f);
            // Additive blending would turn the coins into see-through light; normal blending keeps
            // them solid.
            p.additive = false;
        });
        Burst(root, "Twinkle", 10, ParticleLook.Star, WarmWhite, Gold.WithAlpha(0), new(0.5f, 1.5f), new(0.4f, 0.8f), new(0.06f, 0.1f),
            p => p.startSpin = new(-180f, 180f));
        Glow(root, "Light", Gold.WithAlpha(0.5f), 0.7f);
        return root;
    }

    // Fear: dark purple wisps rising from the unit while the buff lasts.
    private static GameObject Fear()
    {
        // Uses 0 and stopLoop because the wisps come from an endless stream, so the effect has no
        // length of its own.
        var root = Root("eff_fear", 0, stopLoop: true);
        Stream(root, "Wisps", 18f, ParticleLook.Glow, Violet.WithAlpha(0.8f), DarkViolet.WithAlpha(0), new(0.4f, 0.9f), new(0.6f, 1.1f),
            new(0.08f, 0.16f), p =>
        {
            p.shape = EmitShape.Cone;
            p.spreadAngle = 20f;
            p.radius = 0.3f;
            p.endSizeFactor = 1.8f;
        });
        Glow(root, "Shadow", DarkViolet.WithAlpha(0.55f), 0.9f);
        return root;
    }

    // Summon marker: a grey stone glow on the ground with pulses and dust, before soldiers come.
    private static GameObject SummonMarker()
    {
        var root = Root("mubei", 1.0f);
        // Shard is not one of the looks that Glow blends additively, so the stone stays grey
        // instead of brightening the ground.
        Glow(root, "Stone", Rgb(0x8C97A8, 0.8f), 0.45f, ParticleLook.Shard);
        // Four rings a second, each living 0.6 seconds, means two or three overlap while growing
        // from 0.15 to 0.6.
        Stream(root, "Pulse", 4f, ParticleLook.Ring, Rgb(0xB8C6DD, 0.9f), Rgb(0x6A7A95, 0), 0, 0.6f, 0.15f, p => p.endSizeFactor = 4f);
        Burst(root, "Dust", 10, ParticleLook.Glow, Dust.WithAlpha(0.6f), Dust.WithAlpha(0), new(0.5f, 1.2f), new(0.4f, 0.7f),
            new(0.08f, 0.14f), p =>
        {
            p.shape = EmitShape.Circle;
            p.radius = 0.2f;
            p.additive = false;
        });
        return root;
    }

    // Assassin leaving: dark smoke swallowing a white flash.
    private static GameObject AssassinLeave()
    {
        var root = Root("eff_assassin_flashes2", 0.6f);
        // A factor below 1 shrinks the flash, 0.4 to 0.12, while the smoke below doubles in size,
        // so the dark closes over the light.
        Burst(root, "Flash", 1, ParticleLook.Glow, WarmWhite, Violet.WithAlpha(0), 0, 0.2f, 0.4f, p => p.endSizeFactor = 0.3f);
        Burst(root, "Smoke", 16, ParticleLook.Glow, DarkViolet.WithAlpha(0.9f), Rgb(0x120620, 0), new(0.8f, 2f), new(0.3f, 0.55f),
            new(0.12f, 0.2f), p =>
        {
            p.endSizeFactor = 2f;
            p.drag = 3f;
            // Needed for dark smoke: added to the picture, a nearly black colour would hardly
            // show.
            p.additive = false;
        });
        Burst(root, "Streaks", 8, ParticleLook.Spark, Violet, Violet.WithAlpha(0), new(4f, 6f), new(0.15f, 0.25f), 0.06f);
        return root;
    }

    // Assassin arriving: a violet star that bursts open with a ring.
    private static GameObject AssassinArrive()
    {
        var root = Root("eff_assassin_flashes", 0.6f);
        // The star more than doubles, 0.25 to 0.55, while the ring below outgrows it slightly, 0.1
        // to 0.6.
        Burst(root, "Star", 1, ParticleLook.Star, WarmWhite, Violet.WithAlpha(0), 0, 0.35f, 0.25f, p =>
        {
            p.endSizeFactor = 2.2f;
            p.startSpin = 180f;
        });
        Shockwave(root, "Ring", Violet, 0.1f, 6f, 0.35f);
        Burst(root, "Sparks", 12, ParticleLook.Spark, Rgb(0xE4C8FF), Violet.WithAlpha(0), new(3f, 5f), new(0.2f, 0.35f), 0.06f,
            p => p.drag = 3f);
        return root;
    }

    // Shield cast: a golden dome of light with sparks rising round the king.
    private static GameObject ShieldOpen()
    {
        var root = Root("eff_shieldopen", 1.0f);
        Glow(root, "Dome", Gold.WithAlpha(0.45f), 1.3f);
        Shockwave(root, "Ring", Gold, 0.2f, 4f, 0.5f);
        // Starting from a radius of 0.4 spreads the stars around the king instead of sending them
        // up from one point.
        Burst(root, "Rise", 18, ParticleLook.Star, WarmWhite, Gold.WithAlpha(0), new(1f, 2f), new(0.5f, 0.9f), new(0.05f, 0.09f), p =>
        {
            p.shape = EmitShape.Cone;
            p.spreadAngle = 40f;
            p.radius = 0.4f;
        });
        return root;
    }

    // Shield bolt: a golden orb with a trail, homing on the ally.
    private static GameObject ShieldBolt()
    {
        var root = Root<SinTargetEffect>("eff_shield_tail", e =>
        {
            e.speed = 8f;
            e.curveHeight = 1f;
        });
        Glow(root, "Orb", Gold, 0.3f);
        Trail(root, Gold.WithAlpha(0.9f), DeepGold.WithAlpha(0), 0.12f, 0.3f);
        // The motes are small and short-lived, so at rate 20 about six are alive at once, close
        // around the orb.
        Stream(root, "Motes", 20f, ParticleLook.Dot, Spark, Gold.WithAlpha(0), 0.2f, 0.3f, 0.03f);
        return root;
    }

    // Shield on an ally: a pale bubble that follows it until the shield breaks.
    private static GameObject ShieldBubble()
    {
        var root = Root("eff_shieldhit", 0, stopLoop: true);
        Glow(root, "Bubble", Rgb(0x9FD8FF, 0.35f), 1.1f);
        // Has the same size as the bubble, 1.1, so the ring lies on its edge; change both
        // together. The glints' radius of 0.5 keeps them just inside the half size of 0.55.
        Glow(root, "Rim", Rgb(0xFFE9A3, 0.8f), 1.1f, ParticleLook.Ring);
        Stream(root, "Glints", 6f, ParticleLook.Star, WarmWhite, Sky.WithAlpha(0), 0.1f, 0.5f, 0.05f, p =>
        {
            p.shape = EmitShape.Circle;
            p.radius = 0.5f;
        });
        return root;
    }

    // Cannonball impact: fire, smoke and debris.
    private static GameObject Cannonball()
    {
        // The 0.9 equals the 0.05 second burst plus the longest smoke life of 0.85, so a longer
        // smoke life calls for a larger number here.
        var root = Root("eff_cannonball", 0.9f);
        Burst(root, "Fire", 10, ParticleLook.Glow, Rgb(0xFFD36B), Ember.WithAlpha(0), new(0.5f, 2f), new(0.25f, 0.45f), new(0.15f, 0.25f),
            p => p.endSizeFactor = 1.6f);
        Burst(root, "Smoke", 8, ParticleLook.Glow, Smoke.WithAlpha(0.7f), Smoke.WithAlpha(0), new(0.5f, 1.2f), new(0.6f, 0.85f),
            new(0.15f, 0.22f), p =>
        {
            p.endSizeFactor = 2.2f;
            // Positive y lets the smoke drift up, while the debris below is pulled down with -10.
            p.gravity = new Vector3(0, 0.8f, 0);
            p.additive = false;
        });
        // Start and end share one colour and alpha stops at 0.3, so the pieces dim but stay
        // visible until their life ends.
        Burst(root, "Debris", 10, ParticleLook.Shard, Rgb(0x4A3B30), Rgb(0x4A3B30, 0.3f), new(2.5f, 4f), new(0.5f, 0.8f), new(0.03f, 0.06f),
            p =>
        {
            p.shape = EmitShape.Cone;
            p.spreadAngle = 60f;
            p.gravity = new Vector3(0, -10f, 0);
            p.startSpin = new(-400f, 400f);
            p.additive = false;
        });
        Shockwave(root, "Blast", Rgb(0xFFC061, 0.8f), 0.2f, 5f, 0.3f);
        return root;
    }

    // Weakness: sickly green drops falling round the buffed fighter.
    private static GameObject Weakness()
    {
        var root = Root("eff_weakness", 0, stopLoop: true);
        Stream(root, "Drips", 14f, ParticleLook.Dot, Sick, Rgb(0x3F4A1E, 0), new(0.2f, 0.5f), new(0.6f, 0.9f), new(0.04f, 0.07f), p =>
        {
            p.shape = EmitShape.Circle;
            p.radius = 0.35f;
            // A gentle pull: over a life of 0.9 seconds it adds a fall of about 0.6, so the drops
            // sink rather than shoot down.
            p.gravity = new Vector3(0, -1.5f, 0);
            p.additive = false;
        });
        Glow(root, "Haze", Sick.WithAlpha(0.35f), 0.9f);
        return root;
    }

    // Moonlight strike: pale beams falling on the target with a cold ring.
    private static GameObject Moonlight()
    {
        var root = Root("eff_moonlight", 0.8f);
        var beam = Child(root, "Beam", new Vector3(0, 1.6f, 0));
        // Set up by hand because it is neither a single burst nor a loop: 60 particles a second
        // for 0.3 seconds, about 18 in all. They start 1.6 above the root and travel 1.2 to 2.1
        // downwards, which ends them around the target.
        beam.AddComponent<ParticleSystem>(p =>
        {
            p.loop = false;
            p.duration = 0.3f;
            p.rateOverTime = 60f;
            p.look = ParticleLook.Spark;
            p.startColor = Moon;
            p.endColor = Sky.WithAlpha(0);
            p.startSpeed = new(6f, 8f);
            p.startLifetime = new(0.2f, 0.26f);
            p.startSize = new(0.05f, 0.08f);
            p.shape = EmitShape.Cone;
            p.direction = -Vector3.UnitY;
            p.spreadAngle = 8f;
        });
        Glow(root, "Crescent", Moon.WithAlpha(0.6f), 0.8f);
        // The delay of 0.2 matches the shortest beam life, so the ring opens as the first beams
        // reach the target.
        Shockwave(root, "Ring", Moon, 0.15f, 5f, 0.4f, 0.2f);
        return root;
    }

    // Moon strike: a large pale orb flying forward, shedding light.
    private static GameObject MoonStrike()
    {
        var root = Root<TweenPosEffect>("eff_moonatk", e => e.speed = 10f);
        Glow(root, "Orb", Moon, 0.55f);
        Trail(root, Moon.WithAlpha(0.8f), Sky.WithAlpha(0), 0.3f, 0.35f);
        // The small radius starts the stars inside the orb, whose size is 0.55, so they seem to
        // come out of it.
        Stream(root, "Shed", 30f, ParticleLook.Star, WarmWhite, Sky.WithAlpha(0), 0.4f, 0.35f, 0.05f, p => p.radius = 0.15f);
        return root;
    }

    // Bull charge: red streaks ahead and dust thrown behind.
    private static GameObject BullCharge()
    {
        var root = Root("eff_bull_charge", 0.8f);
        Burst(root, "Streaks", 12, ParticleLook.Spark, Rgb(0xFF9A7A), Blood.WithAlpha(0), new(4f, 6f), new(0.2f, 0.35f), 0.07f, p =>
        {
            p.shape = EmitShape.Cone;
            // The effect is built facing +x, the axis that RightAlong turns onto the requested
            // direction, so the streaks point along the charge.
            p.direction = Vector3.UnitX;
            p.spreadAngle = 15f;
        });
        Burst(root, "Dust", 14, ParticleLook.Glow, Dust.WithAlpha(0.7f), Dust.WithAlpha(0), new(1f, 2f), new(0.45f, 0.75f),
            new(0.1f, 0.18f), p =>
        {
            p.shape = EmitShape.Cone;
            // Backwards and slightly up, about 17 degrees, opposite to the streaks.
            p.direction = new Vector3(-1, 0.3f, 0);
            p.spreadAngle = 35f;
            p.endSizeFactor = 2f;
            p.additive = false;
        });
        return root;
    }

    // Diffuse: a burst ring of flame thrown outward in the ground plane.
    private static GameObject Diffuse()
    {
        var root = Root("eff_diffuse", 0.7f);
        // With life 0.3 to 0.45 at speed 2.5 to 3, the flames get between 0.75 and 1.35 away from
        // their start.
        Burst(root, "Wave", 24, ParticleLook.Glow, Rgb(0xFFB347), Blood.WithAlpha(0), new(2.5f, 3f), new(0.3f, 0.45f), new(0.08f, 0.12f),
            p =>
        {
            p.shape = EmitShape.Circle;
            p.radius = 0.1f;
        });
        Shockwave(root, "Ring", Ember, 0.15f, 7f, 0.4f);
        Burst(root, "Core", 1, ParticleLook.Glow, WarmWhite, Ember.WithAlpha(0), 0, 0.2f, 0.3f);
        return root;
    }
}
