using System.Globalization;
using Core;
using Engine;
using Engine.UI;

/// <summary>One card slot of the lucky screen: the face and, for a further pick, its gem price tag.</summary>
public sealed class LuckyRewardCard : Behaviour
{
    public RewardCard? card;
    public GameObject? costBtn;
    public Text? costText;

    /// <summary>The face of <paramref name="armyId"/> with its name; nothing changes for an id without a row.</summary>
    public void UpdateCard(bool cost, int armyId, bool showBack)
    {
        if (DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(armyId, false) is not { } row)
        {
            return;
        }

        card?.UpdateCard(row, false, showBack);
        costBtn?.SetActive(cost);
        if (cost && costText is not null)
        {
            costText.Content = Modules.Instance.CardModule.GetLuckyRarityCost(row).ToString(CultureInfo.InvariantCulture);
        }
    }
}
