using Core;
using Engine;

/// <summary>
/// What the guides and quests read of the battle side: the last result, the running battle's kind, the
/// hero's skill and the next draw's price. The result is the battle blackboard's own; the other three are
/// hooks over the battle code, so that a test can play a battle without one.
/// </summary>
public static class GuidePlay
{
    static GuidePlay() => Runtime.Resetting += Reset;

    /// <summary>True when the last battle of this run was won; false before the first one ends.</summary>
    public static bool LastBattleWon => BattleContext.Success;

    /// <summary>The running battle is a bounty battle (normal or hard).</summary>
    public static Func<bool> IsBountyBattle { get; set; } = InBounty;

    /// <summary>Whether the battle's hero has its active skill ready; null when the battle has no hero.</summary>
    public static Func<bool?> HeroSkillReady { get; set; } = SkillReady;

    /// <summary>The money the next card draw costs.</summary>
    public static Func<int> NextDrawCost { get; set; } = DrawCost;

    internal static void Reset()
    {
        IsBountyBattle = InBounty;
        HeroSkillReady = SkillReady;
        NextDrawCost = DrawCost;
    }

    private static bool InBounty() => BattleModule.Current?.BattleType is BattleType.ShangJinNormal or BattleType.ShangJinHard;

    private static bool? SkillReady() => BattleContext.HeroCtl is { IsDestroyed: false } hero ? !hero.IsSkillCD() : null;

    private static int DrawCost() => Modules.Instance.CardModule?.GetExtractCost(-1) ?? int.MaxValue;
}
