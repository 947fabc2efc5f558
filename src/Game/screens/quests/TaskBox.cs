using System.Globalization;
using Core;
using Engine;
using Engine.UI;

/// <summary>
/// One stage chest of the quest screen: locked below its activity threshold, glowing (claimable) once
/// reached, open once claimed. Claiming pays and marks the chest in one step, then shows what was paid.
/// </summary>
public sealed class TaskBox : Behaviour
{
    public GameObject? OpenBox;
    public GameObject? NoOpenBox;
    public GameObject? BoxEff;
    public Text? ValueText;
    public Image? rewardIcon;
    public Text? nameText;
    public Text? Count;

    private int gear;
    private int tarValue;
    private RewardsBean? rewardsBean;

    public int StageIndex => gear;

    public void UpdateBox(int gear)
    {
        this.gear = gear;
        tarValue = Global.Instance?.QuestGear is { } gears && gear < gears.Length ? gears[gear] : 0;
        if (ValueText is not null)
        {
            ValueText.Content = tarValue.ToString(CultureInfo.InvariantCulture);
        }

        var user = UserModule.GetUser();
        var balance = user?.Currency.Get(CurrencyType.QuestActiveValue) ?? 0;
        var claimed = user is not null && gear < user.QuestData.QuestGear.Length && user.QuestData.QuestGear[gear];
        NoOpenBox?.SetActive(balance < tarValue);
        OpenBox?.SetActive(balance >= tarValue && claimed);
        BoxEff?.SetActive(balance >= tarValue && !claimed);

        var rewardId = Global.Instance?.QuestStageReward is { } ids && gear < ids.Length ? ids[gear] : 0;
        rewardsBean = DataManager.Instance.GetContainer<RewardsContainer>().GetDataBean(rewardId);
        if (rewardsBean is null || DataManager.Instance.GetContainer<ItemContainer>().GetDataBean(rewardsBean.type1) is not { } item)
        {
            return;
        }

        if (nameText is not null)
        {
            LanUtil.SetLanText(nameText, item.name);
        }

        if (rewardIcon is not null)
        {
            MonoUtil.SetSprite(rewardIcon, AtlasName.MainAtlas, item.icon ?? string.Empty, false, false);
        }

        if (Count is not null)
        {
            Count.Content = "X" + RewardScale.Amount(rewardsBean.type1, rewardsBean.value1).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The chest's claim button: pays and marks the chest, then shows the paid rewards.</summary>
    public void RecReword()
    {
        var paid = Modules.Instance.QuestModule?.ClaimStageChest(gear);
        if (paid is not null)
        {
            UIManager.Instance?.OpenPanel<ItemRewardPanel>(paid);
        }

        UpdateBox(gear);
    }
}
