using Core;
using Engine;

/// <summary>
/// Shows what a claimed stage chest paid. The chest is paid when it is claimed, so this screen only shows
/// the list: its button closes it and however it closes nothing is lost.
/// </summary>
public sealed class ItemRewardPanel : BasePanel
{
    public RewardItem? RewardItem;

    /// <summary>Makes one more row like the template under the given parent (set by the screen's template).</summary>
    public Func<Transform, RewardItem>? makeRow;

    private readonly List<RewardItem> items = new();
    private List<PairValue<CurrencyType, int>> rewardList = new();

    public IReadOnlyList<PairValue<CurrencyType, int>> Shown => rewardList;

    public override void Init()
    {
        if (RewardItem is not null)
        {
            items.Add(RewardItem);
        }
    }

    public override void OnOpen(object? arg)
    {
        rewardList = arg as List<PairValue<CurrencyType, int>> ?? new List<PairValue<CurrencyType, int>>();
        for (var i = 0; i < rewardList.Count; i++)
        {
            if (i >= items.Count)
            {
                if (makeRow is null || RewardItem?.Transform.Parent is not { } parent)
                {
                    break;
                }

                items.Add(makeRow(parent));
            }

            items[i].GameObject.SetActive(true);
            items[i].UpdateItem(rewardList[i]);
        }

        for (var i = Math.Min(rewardList.Count, items.Count); i < items.Count; i++)
        {
            items[i].GameObject.SetActive(false);
        }
    }

    public override void OnCLose()
    {
    }

    /// <summary>The screen's button: the rewards were paid at the claim, so it only closes.</summary>
    public void RecReward() => CloseSelf();
}
