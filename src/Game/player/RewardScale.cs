namespace Core;

/// <summary>
/// The gold of the daily quests, their stage chests and the bounty stages keeps its worth as the player climbs: their
/// reward rows hold what they pay at level 1, and they pay it times the gold of the current level's win over the gold of
/// level 1's win (both from the levels' own reward rows). Gems, chests and keys are paid as the rows hold them.
/// </summary>
public static class RewardScale
{
    /// <summary>How many times its row's gold a quest or bounty pays at <paramref name="level"/>; 1 without the rows to tell.</summary>
    public static float ForLevel(int level)
    {
        var first = WinGold(1);
        var here = WinGold(level);
        return first > 0 && here > 0 ? here / (float)first : 1f;
    }

    /// <summary>The amount paid for a pair of a quest or bounty row at the player's current level.</summary>
    public static int Amount(CurrencyType? type, int amount) =>
        type == CurrencyType.Money ? (int)MathF.Round(amount * ForLevel(CurrentLevel())) : amount;

    /// <summary>The amount paid for a pair of a quest or bounty row at the player's current level (a row's currency number).</summary>
    public static int Amount(int type, int amount) => Amount(CurrencyType.GetCurrncyType(type), amount);

    /// <summary>Scales the gold pairs of a copied reward list to the player's current level, in place, and gives the list back.</summary>
    public static List<PairValue<CurrencyType, int>> Apply(List<PairValue<CurrencyType, int>> pairs)
    {
        foreach (var pair in pairs)
        {
            pair.Value2 = Amount(pair.Value1, pair.Value2);
        }

        return pairs;
    }

    private static int CurrentLevel() => UserModule.GetUser()?.BattleData.Level ?? 1;

    private static int WinGold(int level)
    {
        var data = DataManager.Instance;
        if (data.GetContainer<LevelContainer>().GetDataBean(level, false) is not { successReward: > 0 } row
            || data.GetContainer<RewardsContainer>().GetDataBean(row.successReward, false) is not { } reward)
        {
            return 0;
        }

        return reward.RewardList.FirstOrDefault(p => p.Value1 == CurrencyType.Money)?.Value2 ?? 0;
    }
}
