namespace Core;

/// <summary>The reward lists of the rules: the reward row of a won level or bounty stage, with the kill money added to its money.</summary>
public sealed partial class BattleModule
{
    public List<PairValue<CurrencyType, int>> GetLevelRewardList(int level, bool success) =>
        MakeRewardList(DataManager.Instance.GetContainer<LevelContainer>().GetDataBean(level, false)?.successReward ?? 0, success);

    /// <summary>A bounty stage's reward: its row, gold scaled to the level (<see cref="RewardScale"/>), and the kill money.</summary>
    public List<PairValue<CurrencyType, int>> GetMerryLevelRewardList(MerryLevelBean? bean, bool success) =>
        MakeRewardList(bean?.successMerryReward ?? 0, success, scaled: true);

    /// <summary>A win with a reward row gives a copy of its pairs with the kill money added; otherwise the kill money alone.</summary>
    private List<PairValue<CurrencyType, int>> MakeRewardList(int rewardId, bool success, bool scaled = false)
    {
        var killMoney = actorDieArgs.Value3;
        if (success && rewardId > 0 && DataManager.Instance.GetContainer<RewardsContainer>().GetDataBean(rewardId, false) is { } row)
        {
            var list = scaled ? RewardScale.Apply(row.GetCopyRewardList()) : row.GetCopyRewardList();
            var money = list.Find(p => p.Value1 == CurrencyType.Money);
            if (money is not null)
            {
                money.Value2 += killMoney;
            }
            else
            {
                list.Insert(0, new PairValue<CurrencyType, int>(CurrencyType.Money, killMoney));
            }

            return list;
        }

        return new List<PairValue<CurrencyType, int>> { new(CurrencyType.Money, killMoney) };
    }
}
