using System.Globalization;
using Core;
using Engine;
using Engine.UI;

/// <summary>One quest row: progress and task text, activity, coin and gem rewards, and the collect button or collected mark.</summary>
public sealed class TaskItem : Behaviour
{
#pragma warning disable IDE1006 // a name other code knows letter for letter
    public const string format = "<color=#0B58A0>{0}</color>";
#pragma warning restore IDE1006

    public Text? ActiveValueText;
    public Text? TaskDescText;
    public Text? CoinValueText;
    public Text? GemsValueText;

    /// <summary>Shown while the quest can be collected (the collect button).</summary>
    public GameObject? complete;

    /// <summary>Shown once the quest is collected.</summary>
    public GameObject? taskEnd;

    private Quest? quest;
    private CircleQuestBean? bean;

    public Quest? Quest => quest;

    /// <summary>The arguments of a quest's text: the target and, for unit quests, the unit's name, else the condition.</summary>
    public static object[] DescArgs(CircleQuestBean row, Quest quest)
    {
        if (row.type is 2 or 3)
        {
            var army = DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean((quest.Condition * 100) + 10001);
            return [quest.TarValue, army is null ? string.Empty : LanUtil.GetLanStr(army.NameId)];
        }

        return [quest.TarValue, quest.Condition];
    }

    public void UpdateItem(Quest info)
    {
        quest = info;
        bean = DataManager.Instance.GetContainer<CircleQuestContainer>().GetDataBean(info.Id);
        if (bean is null)
        {
            return;
        }

        var counter = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", info.CurValue, info.TarValue);
        Set(TaskDescText, string.Format(CultureInfo.InvariantCulture, format, counter) + " " + LanUtil.GetLanFormatStr(bean.content,
            DescArgs(bean, info)));
        Set(ActiveValueText, "+" + bean.activeValue.ToString(CultureInfo.InvariantCulture));
        var reward = DataManager.Instance.GetContainer<RewardsContainer>().GetDataBean(bean.rewardId);
        Set(CoinValueText, (reward is null ? 0 : RewardScale.Amount(reward.type1, reward.value1)).ToString(CultureInfo.InvariantCulture));
        Set(GemsValueText, (reward?.value2 ?? 0).ToString(CultureInfo.InvariantCulture));
        complete?.SetActive(info.IsFinished() && !info.Receive);
        taskEnd?.SetActive(info.Receive);
    }

    /// <summary>The collect button; the row is redrawn by the change the collection announces.</summary>
    public void OnOpenRewardPanel()
    {
        if (quest is not null)
        {
            Modules.Instance.QuestModule?.ReceiveQuestReward(quest);
        }
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
