using Engine;
using Engine.Content;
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

/// <summary>One effect template: its name, how it ends, and its builder.</summary>
public sealed record EffectTemplate(string Name, EffectEnding Ending, Func<GameObject> Build);

/// <summary>
/// The effect templates of the game, built in code from particles, sprites and trails and registered
/// with the content system under their names (which are also their object-pool keys).
/// </summary>
public static partial class EffectTemplates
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

    /// <summary>
    /// Every template. An array of records, not a list of tuples: a tuple holding an enumeration makes a list type of
    /// its own that no ahead-of-time image holds, and compiling it cost start-up several milliseconds.
    /// </summary>
    public static IReadOnlyList<EffectTemplate> All { get; } = new EffectTemplate[]
    {
        new("eff_bowarrow_tail", EffectEnding.FliesToPoint, Arrow),
        new("HitEff", EffectEnding.TemplateTime, Hit),
        new("RewardEff", EffectEnding.TemplateTime, Reward),
        new("eff_fear", EffectEnding.RequestTime, Fear),
        new("mubei", EffectEnding.TemplateTime, SummonMarker),
        new("eff_assassin_flashes2", EffectEnding.TemplateTime, AssassinLeave),
        new("eff_assassin_flashes", EffectEnding.TemplateTime, AssassinArrive),
        new("eff_shieldopen", EffectEnding.TemplateTime, ShieldOpen),
        new("eff_shield_tail", EffectEnding.FliesToTarget, ShieldBolt),
        new("eff_shieldhit", EffectEnding.Kept, ShieldBubble),
        new("eff_cannonball", EffectEnding.TemplateTime, Cannonball),
        new("eff_weakness", EffectEnding.RequestTime, Weakness),
        new("eff_moonlight", EffectEnding.TemplateTime, Moonlight),
        new("eff_moonatk", EffectEnding.FliesToPoint, MoonStrike),
        new("eff_bull_charge", EffectEnding.TemplateTime, BullCharge),
        new("eff_shield", EffectEnding.TemplateTime, BoardShield),
        new("eff_diffuse", EffectEnding.TemplateTime, Diffuse),
        new("eff_currency_acquire", EffectEnding.TemplateTime, CurrencySparkle),
        new("eff_soldiers_appear", EffectEnding.TemplateTime, SoldiersAppear),
        new("eff_place", EffectEnding.TemplateTime, Place),
        new("eff_merge", EffectEnding.TemplateTime, Merge),
        new("eff_Merge_ascension", EffectEnding.Kept, MergeHint),
        new("eff_totem_threat1", EffectEnding.Kept, IconGlow),
        new("eff_aperture_flying", EffectEnding.FliesToPoint, ApertureFlying),
        new("CardBaiOpenEff", EffectEnding.Kept, () => CardOpen(Rgb(0xF2F2F2))),
        new("CardLanOpenEff", EffectEnding.Kept, () => CardOpen(Rgb(0x3FA9FF))),
        new("CardZiOpenEff", EffectEnding.Kept, () => CardOpen(Rgb(0xB45CFF))),
        new("CardHuangOpenEff", EffectEnding.Kept, () => CardOpen(Gold)),
        new("LuckyBaiEff", EffectEnding.TemplateTime, () => Lucky(Rgb(0xF2F2F2))),
        new("LuckyLanEff", EffectEnding.TemplateTime, () => Lucky(Rgb(0x3FA9FF))),
        new("LuckyZiEff", EffectEnding.TemplateTime, () => Lucky(Rgb(0xB45CFF))),
        new("LuckyHuangEff", EffectEnding.TemplateTime, () => Lucky(Gold)),
        new("jingbiPing", EffectEnding.Kept, DroppedCoin),
        new("CoinEff", EffectEnding.TemplateTime, CoinBurst),
        new("GermEff", EffectEnding.TemplateTime, GemBurst),
        new("eff_hero_upgrade", EffectEnding.TemplateTime, HeroUpgrade),
        new("eff_skill_upgrade", EffectEnding.TemplateTime, SkillUpgrade),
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
}
