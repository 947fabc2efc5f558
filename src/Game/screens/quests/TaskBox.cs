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

    private int Gear;
    private int TarValue;
    private RewardsBean? rewardsBean;

    public int StageIndex => Gear;

    public void UpdateBox(int gear)
    {
        Gear = gear;
        TarValue = Global.Instance?.QuestGear is { } gears && gear < gears.Length ? gears[gear] : 0;
        if (ValueText is not null)
        {
            ValueText.Content = TarValue.ToString(CultureInfo.InvariantCulture);
        }

        var user = UserModule.GetUser();
        var balance = user?.Currency.Get(CurrencyType.QuestActiveValue) ?? 0;
        var claimed = user is not null && gear < user.QuestData.QuestGear.Length && user.QuestData.QuestGear[gear];
        NoOpenBox?.SetActive(balance < TarValue);
        OpenBox?.SetActive(balance >= TarValue && claimed);
        BoxEff?.SetActive(balance >= TarValue && !claimed);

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
            Count.Content = "X" + rewardsBean.value1.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The chest's claim button: pays and marks the chest, then shows the paid rewards.</summary>
    public void RecReword()
    {
        var paid = Modules.Instance.QuestModule?.ClaimStageChest(Gear);
        if (paid is not null)
        {
            UIManager.Instance?.OpenPanel<ItemRewardPanel>(paid);
        }

        UpdateBox(Gear);
    }
}
