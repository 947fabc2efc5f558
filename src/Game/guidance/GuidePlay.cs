using Core;
using Engine;

/// <summary>
/// What the guides and quests read of the battle side. The last result follows the battle end's own
/// payload (a boxed bool, true when won), so it is right whoever ends the battle; the battle's kind, the
/// hero's skill and the next draw's price are asked of the battle code through the hooks it sets.
/// </summary>
public static class GuidePlay
{
    private static bool listening;

    /// <summary>True when the last battle of this run was won; false before the first one ends.</summary>
    public static bool LastBattleWon { get; set; }

    /// <summary>The running battle is a bounty battle (normal or hard).</summary>
    public static Func<bool> IsBountyBattle { get; set; } = () => false;

    /// <summary>Whether the battle's hero has its active skill ready; null when the battle has no hero.</summary>
    public static Func<bool?> HeroSkillReady { get; set; } = () => null;

    /// <summary>The money the next card draw costs.</summary>
    public static Func<int> NextDrawCost { get; set; } = () => int.MaxValue;

    static GuidePlay() => Runtime.Resetting += Reset;

    /// <summary>Starts following the battle ends (once per run).</summary>
    public static void Listen()
    {
        if (listening)
        {
            return;
        }

        listening = true;
        Events.Inst.AddListener(EventType.BattleEnd, OnBattleEnd);
    }

    internal static void Reset()
    {
        listening = false;
        LastBattleWon = false;
        IsBountyBattle = () => false;
        HeroSkillReady = () => null;
        NextDrawCost = () => int.MaxValue;
    }

    private static void OnBattleEnd(object? arg) => LastBattleWon = arg is true;
}
