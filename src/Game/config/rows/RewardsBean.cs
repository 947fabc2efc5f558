using System.Text.Json.Serialization;
using Core;

/// <summary>
/// A row of the table "Rewards", keyed by <c>id</c>. One reward bundle of up to four (currency, amount) pairs, turned into <see
/// cref="RewardList"/> at load.
/// </summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class RewardsBean : ILoadedBean
{
    /// <summary>The highest pair number the reward scan tries.</summary>
    public const int MaxSize = 1000;

    /// <summary>The rewards as (currency, amount) pairs, built when the row is read; callers change only copies.</summary>
    [JsonIgnore]
    public List<PairValue<CurrencyType, int>> RewardList = new();

    /// <summary>Reward id.</summary>
    public int id;

    /// <summary>
    /// Currency type value (CurrencyType) of the first pair; 0: no pair. Also read alone: the icon of a reward id and the quest stage box
    /// show the currency of type1.
    /// </summary>
    public int type1;

    /// <summary>Amount of the first pair. The quest list shows it as the money of a quest's reward.</summary>
    public int value1;

    /// <summary>Currency type value of the second pair; 0: no pair.</summary>
    public int type2;

    /// <summary>Amount of the second pair. The quest list shows it as the gems of a quest's reward.</summary>
    public int value2;

    /// <summary>Currency type value of the third pair; 0: no pair.</summary>
    public int type3;

    /// <summary>Amount of the third pair.</summary>
    public int value3;

    /// <summary>Currency type value of the fourth pair; 0: no pair.</summary>
    public int type4;

    /// <summary>Amount of the fourth pair.</summary>
    public int value4;

    /// <summary>
    /// Builds <see cref="RewardList"/>: a pair whose currency number is 0 is skipped, an amount of 0 or
    /// less ends the list, and a currency number that names no currency is skipped with an error line
    /// (paying it would pay no currency at all).
    /// </summary>
    public void OnLoaded()
    {
        var pairs = new[] { (type1, value1), (type2, value2), (type3, value3), (type4, value4) };
        for (var i = 0; i < pairs.Length && i < MaxSize; i++)
        {
            var (typeValue, amount) = pairs[i];
            var type = CurrencyType.GetCurrncyType(typeValue);
            if (type == CurrencyType.None)
            {
                continue;
            }

            if (amount <= 0)
            {
                break;
            }

            if (type is null)
            {
                LogUtil.LogError($"Rewards row {id}: pair {i + 1} names the currency number {typeValue}, which is no currency; the pair " +
                    $"is left out");
                continue;
            }

            RewardList.Add(new PairValue<CurrencyType, int>(type, amount));
        }
    }

    /// <summary>New pairs with the same currencies and amounts, in the same order, for a caller to change.</summary>
    public List<PairValue<CurrencyType, int>> GetCopyRewardList()
    {
        var copy = new List<PairValue<CurrencyType, int>>(RewardList.Count);
        foreach (var pair in RewardList)
        {
            copy.Add(new PairValue<CurrencyType, int>(pair.Value1, pair.Value2));
        }

        return copy;
    }
}
