namespace Core;

/// <summary>The reward lists of the rules: the reward row of a won level or bounty stage, with the kill money added to its money.</summary>
public sealed partial class BattleModule
{
    public List<PairValue<CurrencyType, int>> GetLevelRewardList(int level, bool success) =>
        Fresh(p => FillLevelRewardList(level, success, p));

    /// <summary>A bounty stage's reward: its row, gold scaled to the level (<see cref="RewardScale"/>), and the kill money.</summary>
    public List<PairValue<CurrencyType, int>> GetMerryLevelRewardList(MerryLevelBean? bean, bool success) =>
        Fresh(p => FillMerryLevelRewardList(bean, success, p));

    /// <summary>Makes the reward list of a level again in <paramref name="pairs"/> (what a rule does at every battle end).</summary>
    public void FillLevelRewardList(int level, bool success, RewardPairs pairs) =>
        Fill(DataManager.Instance.GetContainer<LevelContainer>().GetDataBean(level, false)?.successReward ?? 0, success, false, pairs);

    /// <summary>Makes the reward list of a bounty stage again in <paramref name="pairs"/>.</summary>
    public void FillMerryLevelRewardList(MerryLevelBean? bean, bool success, RewardPairs pairs) =>
        Fill(bean?.successMerryReward ?? 0, success, true, pairs);

    private static List<PairValue<CurrencyType, int>> Fresh(Action<RewardPairs> fill)
    {
        var pairs = new RewardPairs();
        fill(pairs);
        return pairs.List;
    }

    /// <summary>A win with a reward row gives a copy of its pairs with the kill money added; otherwise the kill money alone.</summary>
    private void Fill(int rewardId, bool success, bool scaled, RewardPairs pairs)
    {
        pairs.Clear();
        var killMoney = actorDieArgs.Value3;
        if (success && rewardId > 0 && DataManager.Instance.GetContainer<RewardsContainer>().GetDataBean(rewardId, false) is { } row)
        {
            foreach (var pair in row.RewardList)
            {
                pairs.Add(pair.Value1, pair.Value2);
            }

            if (scaled)
            {
                RewardScale.Apply(pairs.List);
            }

            var money = pairs.List.Find(static p => p.Value1 == CurrencyType.Money);
            if (money is not null)
            {
                money.Value2 += killMoney;
            }
            else
            {
                pairs.Add(CurrencyType.Money, killMoney, 0);
            }

            return;
        }

        pairs.Add(CurrencyType.Money, killMoney);
    }
}
