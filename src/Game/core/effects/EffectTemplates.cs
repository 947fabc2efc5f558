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
}
