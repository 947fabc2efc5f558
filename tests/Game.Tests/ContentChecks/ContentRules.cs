using Core;

/// <summary>
/// What the game's code fixes about its content: the effects and sounds it knows by name, the hero
/// lines that have skill code, the layouts the board can make, and the other values the content check
/// holds the tables to.
/// </summary>
public static class ContentRules
{
    public const int SupportArmyId = Global.SupportArmyId;

    /// <summary>A unit sells for this much gold, so no card draw may cost less.</summary>
    public const int SalePrice = 1000;

    public const int FormationLines = 7;
    public const int FormationCells = 49;

    /// <summary>Soldier counts the board can lay out in one cell (partners included).</summary>
    public static readonly int[] SoldierCounts = { 1, 2, 3, 4, 5, 7, 9 };

    /// <summary>The currency numbers (the item table has one row for each).</summary>
    public static readonly int[] Currencies = { 1, 2, 3, 4, 5, 6, 7, 20 };

    /// <summary>The icon of each currency's item row.</summary>
    public static readonly Dictionary<int, string> CurrencyIcons = new()
    {
        [1] = "tb_jb", [2] = "tb_zs", [3] = "tb_armybox", [4] = "tb_herobox", [5] = "tb_armykey", [6] = "tb_herokey",
        [7] = "tb_timecard", [20] = "tb_active",
    };

    /// <summary>The hero lines whose skills have code.</summary>
    public static readonly int[] HeroLines = { 1, 6, 7, 17, 20, 22 };

    /// <summary>The hero lines whose awakening skill has code.</summary>
    public static readonly int[] AwakeningLines = { 6, 17 };

    /// <summary>(hero line, skill slot) of the skills that reach fighters only as a rectangle; slot 1 active, 3 awakening.</summary>
    public static readonly (int Line, int Slot)[] RectangleSkills = { (6, 3), (17, 3), (20, 1), (22, 1) };

    /// <summary>Quest ids that have a progress counter.</summary>
    public static readonly int[] QuestCounters = { 1, 2, 3, 4, 5, 8, 9, 10, 11 };

    /// <summary>A quest id whose counter never hears anything, so it must never be drawn.</summary>
    public static readonly int[] NeverCountingQuests = { 11 };

    /// <summary>Features that unlock by level.</summary>
    public static readonly int[] Features = { 1, 2, 3, 5 };

    public static readonly int[] BuffKinds = { 29, 30, 31, 32 };
    public static readonly int[] ActorStates = { 1, 2, 3, 4, 5 };
    public static readonly int[] Attributes = { 0, 1, 2, 3, 100, 101, 102, 103, 104 };

    /// <summary>The draw pools the code reads.</summary>
    public static readonly int[] DrawPools = { 0, 1, 2, 3, 4, 5, 9, 10 };

    /// <summary>The hero pool; every other pool draws armies.</summary>
    public const int HeroPool = 9;

    /// <summary>Effect templates the game knows by name; rows may name only these.</summary>
    public static readonly HashSet<string> Effects = EffectTemplates.All.Select(t => t.Name).ToHashSet(StringComparer.Ordinal);

    /// <summary>Effects shown on the UI canvas, which a battle row may not name.</summary>
    public static readonly HashSet<string> UiEffects = new(StringComparer.Ordinal)
    {
        "eff_merge", "eff_totem_threat1", "eff_aperture_flying", "CardBaiOpenEff", "CardLanOpenEff", "CardZiOpenEff",
        "CardHuangOpenEff", "LuckyBaiEff", "LuckyLanEff", "LuckyZiEff", "LuckyHuangEff", "eff_hero_upgrade",
        "eff_skill_upgrade", "eff_currency_acquire", "CoinEff", "GermEff",
    };

    /// <summary>The battle effects that carry a point-to-point mover.</summary>
    public static readonly HashSet<string> FlyingEffects = BattleEffects(EffectEnding.FliesToPoint);

    /// <summary>
    /// The effects a table may name: they end by themselves (their template's show time, or the end of
    /// their flight). Kept effects, and those whose time a request sets, would never go away when a row shows them.
    /// </summary>
    public static readonly HashSet<string> SelfEndingEffects = BattleEffects(EffectEnding.TemplateTime, EffectEnding.FliesToPoint);

    /// <summary>Sound clips the game knows by name; rows may name only these.</summary>
    public static readonly HashSet<string> Sounds = new(StringComparer.Ordinal)
    {
        "jvbgm1", "jvbgm2", "beizhan_bgm", "jvnei_bgm", "fight", "fighting", "Victorrry", "Faikkky", "win", "lose",
        "kongtoubing", "put_down", "put_amarry", "hecheng_s5", "hecheng_d5", "heroup", "click", "choukaqin",
        "danchou", "box_ptxiyou", "box_shi", "box_chuanshuo", "huobiqianyao", "gunzi",
    };

    private static HashSet<string> BattleEffects(params EffectEnding[] endings) =>
        EffectTemplates.All.Where(t => endings.Contains(t.Ending) && !UiEffects.Contains(t.Name)).Select(t => t.Name)
            .ToHashSet(StringComparer.Ordinal);

    /// <summary>Text ids the screens read beside the named ones: rarity names, then race and role names.</summary>
    public static IEnumerable<int> ScreenTextIds() =>
        Enumerable.Range(1, 4).Select(r => 10000012 + r).Concat(Enumerable.Range(10000021, 12));
}
