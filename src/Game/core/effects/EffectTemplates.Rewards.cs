using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Rendering;
using static Core.EffectParts;

namespace Core;

/// <summary>Effects of rewards and upgrades: card openings, lucky draws, coins, gems, hero and skill upgrades.</summary>
public static partial class EffectTemplates
{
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
