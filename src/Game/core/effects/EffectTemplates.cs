using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Effects;
using Engine.Rendering;
using static Core.EffectParts;

namespace Core;

/// <summary>How an effect ends, which decides how its template is set up.</summary>
public enum EffectEnding
{
    /// <summary>Hides itself after its template's show time.</summary>
    TemplateTime,

    /// <summary>Shown until its owner returns it: no show time of its own.</summary>
    Kept,

    /// <summary>The request sets the show time (auras for a buff's duration).</summary>
    RequestTime,

    /// <summary>Flies to a world point and hides on arrival.</summary>
    FliesToPoint,

    /// <summary>Homes on an object and hides on arrival.</summary>
    FliesToTarget,
}

/// <summary>
/// The effect templates of the game, built in code from particles, sprites and trails and registered
/// with the content system under their names (which are also their object-pool keys).
/// </summary>
public static class EffectTemplates
{
    private static readonly Color Gold = Rgb(0xFFD23F);
    private static readonly Color DeepGold = Rgb(0xE89B0C);
    private static readonly Color WarmWhite = Rgb(0xFFF6D8);
    private static readonly Color Spark = Rgb(0xFFE27A);
    private static readonly Color Ember = Rgb(0xFF7A1A);
    private static readonly Color Smoke = Rgb(0x6B6460);
    private static readonly Color Violet = Rgb(0x9B4DFF);
    private static readonly Color DarkViolet = Rgb(0x3B1466);
    private static readonly Color Sky = Rgb(0x5BC8FF);
    private static readonly Color Moon = Rgb(0xBFE3FF);
    private static readonly Color Leaf = Rgb(0x7CFF6B);
    private static readonly Color Sick = Rgb(0x8FA34A);
    private static readonly Color Dust = Rgb(0xC9A27A);
    private static readonly Color Blood = Rgb(0xD2332B);

    /// <summary>Every template: name, how it ends, and its builder.</summary>
    public static IReadOnlyList<(string Name, EffectEnding Ending, Func<GameObject> Build)> All { get; } =
        new List<(string, EffectEnding, Func<GameObject>)>
    {
        ("eff_bowarrow_tail", EffectEnding.FliesToPoint, Arrow),
        ("HitEff", EffectEnding.TemplateTime, Hit),
        ("RewardEff", EffectEnding.TemplateTime, Reward),
        ("eff_fear", EffectEnding.RequestTime, Fear),
        ("mubei", EffectEnding.TemplateTime, SummonMarker),
        ("eff_assassin_flashes2", EffectEnding.TemplateTime, AssassinLeave),
        ("eff_assassin_flashes", EffectEnding.TemplateTime, AssassinArrive),
        ("eff_shieldopen", EffectEnding.TemplateTime, ShieldOpen),
        ("eff_shield_tail", EffectEnding.FliesToTarget, ShieldBolt),
        ("eff_shieldhit", EffectEnding.Kept, ShieldBubble),
        ("eff_cannonball", EffectEnding.TemplateTime, Cannonball),
        ("eff_weakness", EffectEnding.RequestTime, Weakness),
        ("eff_moonlight", EffectEnding.TemplateTime, Moonlight),
        ("eff_moonatk", EffectEnding.FliesToPoint, MoonStrike),
        ("eff_bull_charge", EffectEnding.TemplateTime, BullCharge),
        ("eff_shield", EffectEnding.TemplateTime, BoardShield),
        ("eff_diffuse", EffectEnding.TemplateTime, Diffuse),
        ("eff_currency_acquire", EffectEnding.TemplateTime, CurrencySparkle),
        ("eff_soldiers_appear", EffectEnding.TemplateTime, SoldiersAppear),
        ("eff_place", EffectEnding.TemplateTime, Place),
        ("eff_merge", EffectEnding.TemplateTime, Merge),
        ("eff_Merge_ascension", EffectEnding.Kept, MergeHint),
        ("eff_totem_threat1", EffectEnding.Kept, IconGlow),
        ("eff_aperture_flying", EffectEnding.FliesToPoint, ApertureFlying),
        ("CardBaiOpenEff", EffectEnding.Kept, () => CardOpen(Rgb(0xF2F2F2))),
        ("CardLanOpenEff", EffectEnding.Kept, () => CardOpen(Rgb(0x3FA9FF))),
        ("CardZiOpenEff", EffectEnding.Kept, () => CardOpen(Rgb(0xB45CFF))),
        ("CardHuangOpenEff", EffectEnding.Kept, () => CardOpen(Gold)),
        ("LuckyBaiEff", EffectEnding.TemplateTime, () => Lucky(Rgb(0xF2F2F2))),
        ("LuckyLanEff", EffectEnding.TemplateTime, () => Lucky(Rgb(0x3FA9FF))),
        ("LuckyZiEff", EffectEnding.TemplateTime, () => Lucky(Rgb(0xB45CFF))),
        ("LuckyHuangEff", EffectEnding.TemplateTime, () => Lucky(Gold)),
        ("jingbiPing", EffectEnding.Kept, DroppedCoin),
        ("CoinEff", EffectEnding.TemplateTime, CoinBurst),
        ("GermEff", EffectEnding.TemplateTime, GemBurst),
        ("eff_hero_upgrade", EffectEnding.TemplateTime, HeroUpgrade),
        ("eff_skill_upgrade", EffectEnding.TemplateTime, SkillUpgrade),
    };

    /// <summary>Registers every template with <paramref name="content"/>.</summary>
    public static void RegisterAll(ContentSystem content)
    {
        foreach (var (name, _, build) in All)
        {
            content.RegisterTemplate(name, build);
        }
    }

    private static GameObject Root(string name, float showTime, bool stopLoop = false)
    {
        var root = new GameObject(name);
        root.AddComponent<Effect>(e =>
        {
            e.showTime = showTime;
            e.stopLoop = stopLoop;
        });
        return root;
    }

    private static GameObject Root<T>(string name, Action<T> setup)
        where T : Effect, new()
    {
        var root = new GameObject(name);
        root.AddComponent(setup);
        return root;
    }

    // Arrow: a bright tip with a pale streak behind it, on a low arc to the victim.
    private static GameObject Arrow()
    {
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
        Burst(root, "Flash", 1, ParticleLook.Glow, WarmWhite, Spark.WithAlpha(0), 0, 0.15f, 0.35f, p => p.endSizeFactor = 1.6f);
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
            p.gravity = new Vector3(0, -9f, 0);
            p.startSpin = new(200f, 540f);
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
        Glow(root, "Stone", Rgb(0x8C97A8, 0.8f), 0.45f, ParticleLook.Shard);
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
        Burst(root, "Flash", 1, ParticleLook.Glow, WarmWhite, Violet.WithAlpha(0), 0, 0.2f, 0.4f, p => p.endSizeFactor = 0.3f);
        Burst(root, "Smoke", 16, ParticleLook.Glow, DarkViolet.WithAlpha(0.9f), Rgb(0x120620, 0), new(0.8f, 2f), new(0.3f, 0.55f),
            new(0.12f, 0.2f), p =>
        {
            p.endSizeFactor = 2f;
            p.drag = 3f;
            p.additive = false;
        });
        Burst(root, "Streaks", 8, ParticleLook.Spark, Violet, Violet.WithAlpha(0), new(4f, 6f), new(0.15f, 0.25f), 0.06f);
        return root;
    }

    // Assassin arriving: a violet star that bursts open with a ring.
    private static GameObject AssassinArrive()
    {
        var root = Root("eff_assassin_flashes", 0.6f);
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
        Stream(root, "Motes", 20f, ParticleLook.Dot, Spark, Gold.WithAlpha(0), 0.2f, 0.3f, 0.03f);
        return root;
    }

    // Shield on an ally: a pale bubble that follows it until the shield breaks.
    private static GameObject ShieldBubble()
    {
        var root = Root("eff_shieldhit", 0, stopLoop: true);
        Glow(root, "Bubble", Rgb(0x9FD8FF, 0.35f), 1.1f);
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
        var root = Root("eff_cannonball", 0.9f);
        Burst(root, "Fire", 10, ParticleLook.Glow, Rgb(0xFFD36B), Ember.WithAlpha(0), new(0.5f, 2f), new(0.25f, 0.45f), new(0.15f, 0.25f),
            p => p.endSizeFactor = 1.6f);
        Burst(root, "Smoke", 8, ParticleLook.Glow, Smoke.WithAlpha(0.7f), Smoke.WithAlpha(0), new(0.5f, 1.2f), new(0.6f, 0.85f),
            new(0.15f, 0.22f), p =>
        {
            p.endSizeFactor = 2.2f;
            p.gravity = new Vector3(0, 0.8f, 0);
            p.additive = false;
        });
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
        Shockwave(root, "Ring", Moon, 0.15f, 5f, 0.4f, 0.2f);
        return root;
    }

    // Moon strike: a large pale orb flying forward, shedding light.
    private static GameObject MoonStrike()
    {
        var root = Root<TweenPosEffect>("eff_moonatk", e => e.speed = 10f);
        Glow(root, "Orb", Moon, 0.55f);
        Trail(root, Moon.WithAlpha(0.8f), Sky.WithAlpha(0), 0.3f, 0.35f);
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
            p.direction = Vector3.UnitX;
            p.spreadAngle = 15f;
        });
        Burst(root, "Dust", 14, ParticleLook.Glow, Dust.WithAlpha(0.7f), Dust.WithAlpha(0), new(1f, 2f), new(0.45f, 0.75f),
            new(0.1f, 0.18f), p =>
        {
            p.shape = EmitShape.Cone;
            p.direction = new Vector3(-1, 0.3f, 0);
            p.spreadAngle = 35f;
            p.endSizeFactor = 2f;
            p.additive = false;
        });
        return root;
    }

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

    // Diffuse: a burst ring of flame thrown outward in the ground plane.
    private static GameObject Diffuse()
    {
        var root = Root("eff_diffuse", 0.7f);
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

    // Currency sparkle: golden stars popping round a glow.
    private static GameObject CurrencySparkle()
    {
        var root = Root("eff_currency_acquire", 0.8f);
        Burst(root, "Glow", 1, ParticleLook.Glow, Gold, Gold.WithAlpha(0), 0, 0.4f, 0.35f, p => p.endSizeFactor = 1.5f);
        Burst(root, "Stars", 9, ParticleLook.Star, WarmWhite, Gold.WithAlpha(0), new(1f, 2.2f), new(0.35f, 0.6f), new(0.06f, 0.1f), p =>
        {
            p.drag = 3f;
            p.startSpin = new(-270f, 270f);
        });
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

    // Card open: light rays turning behind a card of the rarity's colour, until the card is shown.
    private static GameObject CardOpen(Color color)
    {
        var root = Root("CardOpenEff", 0, stopLoop: true);
        Glow(root, "Rays", color.WithAlpha(0.6f), 1.4f, ParticleLook.Star, spin: 40f);
        Glow(root, "Light", color.WithAlpha(0.5f), 1.0f);
        Stream(root, "Motes", 10f, ParticleLook.Star, WarmWhite, color.WithAlpha(0), new(0.3f, 0.7f), new(0.5f, 0.9f), new(0.04f, 0.07f),
            p =>
        {
            p.shape = EmitShape.Circle;
            p.radius = 0.45f;
        });
        return root;
    }

    // Lucky flourish: a star burst and ring in the rarity's colour at the rarity text.
    private static GameObject Lucky(Color color)
    {
        var root = Root("LuckyEff", 1.5f);
        Burst(root, "Flash", 1, ParticleLook.Star, WarmWhite, color.WithAlpha(0), 0, 0.5f, 0.4f, p =>
        {
            p.endSizeFactor = 2f;
            p.startSpin = 90f;
        });
        Burst(root, "Stars", 16, ParticleLook.Star, color, color.WithAlpha(0), new(1.2f, 2.6f), new(0.6f, 1f), new(0.05f, 0.1f), p =>
        {
            p.drag = 2f;
            p.startSpin = new(-300f, 300f);
        });
        Shockwave(root, "Ring", color, 0.15f, 6f, 0.5f);
        return root;
    }

    // Dropped coin: one gold coin spinning where it lies, with a glint, until collected.
    private static GameObject DroppedCoin()
    {
        var root = Root("jingbiPing", 0);
        Glow(root, "Coin", Gold, 0.38f, ParticleLook.Coin, spin: 240f);
        Stream(root, "Glint", 2f, ParticleLook.Star, WarmWhite, Gold.WithAlpha(0), 0, 0.35f, 0.06f, p =>
        {
            p.radius = 0.08f;
            p.endSizeFactor = 0.2f;
        });
        return root;
    }

    // Coin burst at the money icon.
    private static GameObject CoinBurst()
    {
        var root = Root("CoinEff", 1.2f);
        Burst(root, "Coins", 10, ParticleLook.Coin, Gold, Gold.WithAlpha(0.3f), new(2f, 3.5f), new(0.7f, 1f), new(0.08f, 0.12f), p =>
        {
            p.shape = EmitShape.Cone;
            p.spreadAngle = 50f;
            p.gravity = new Vector3(0, -8f, 0);
            p.startSpin = new(200f, 600f);
            p.additive = false;
        });
        Burst(root, "Glow", 1, ParticleLook.Glow, Gold, Gold.WithAlpha(0), 0, 0.3f, 0.3f);
        return root;
    }

    // Gem burst at the gem icon.
    private static GameObject GemBurst()
    {
        var root = Root("GermEff", 1.2f);
        Burst(root, "Gems", 10, ParticleLook.Shard, Rgb(0xFF5FC8), Rgb(0x7A3CFF, 0.3f), new(2f, 3.5f), new(0.7f, 1f), new(0.06f, 0.1f), p =>
        {
            p.shape = EmitShape.Cone;
            p.spreadAngle = 50f;
            p.gravity = new Vector3(0, -8f, 0);
            p.startSpin = new(-300f, 300f);
            p.additive = false;
        });
        Burst(root, "Glints", 8, ParticleLook.Star, WarmWhite, Rgb(0xFF5FC8, 0), new(1f, 2f), 0.5f, 0.06f);
        return root;
    }

    // Hero upgrade: a golden column of rising light, rings climbing it.
    private static GameObject HeroUpgrade()
    {
        var root = Root("eff_hero_upgrade", 1.5f);
        Stream(root, "Rise", 40f, ParticleLook.Spark, Spark, Gold.WithAlpha(0), new(1.5f, 2.5f), new(0.4f, 0.7f), new(0.04f, 0.07f), p =>
        {
            p.shape = EmitShape.Cone;
            p.spreadAngle = 5f;
            p.radius = 0.3f;
            p.loop = false;
            p.duration = 0.9f;
        });
        Shockwave(root, "Ring1", Gold, 0.2f, 4f, 0.5f);
        Shockwave(root, "Ring2", Gold, 0.2f, 4f, 0.5f, 0.3f);
        Glow(root, "Light", Gold.WithAlpha(0.5f), 1.0f);
        return root;
    }

    // Skill upgrade: blue sparks shooting up with a ring.
    private static GameObject SkillUpgrade()
    {
        var root = Root("eff_skill_upgrade", 1.0f);
        Burst(root, "Up", 14, ParticleLook.Spark, Moon, Sky.WithAlpha(0), new(2f, 3.5f), new(0.35f, 0.55f), 0.06f, p =>
        {
            p.shape = EmitShape.Cone;
            p.spreadAngle = 12f;
        });
        Shockwave(root, "Ring", Sky, 0.15f, 5f, 0.4f);
        Burst(root, "Glow", 1, ParticleLook.Glow, Moon, Sky.WithAlpha(0), 0, 0.4f, 0.35f);
        return root;
    }
}
