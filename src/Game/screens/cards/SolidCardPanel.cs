using System.Globalization;
using Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The star chooser of the card draw: the lucky meter, a snapping list of the four tiers, and the price
/// and odds of the tier at its centre. Whichever tier comes to the centre is saved as the selected one.
/// </summary>
public sealed class SolidCardPanel : BasePanel
{
    public Text? costText;
    public Slider? luckySlider;
    public Text? luckyPerText;
    public Text[] rateTexts = Array.Empty<Text>();
    public ScaleScroll? scroll;

    private static CardModule Cards => Modules.Instance.CardModule;

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        LuckyMeter.Show(luckySlider, luckyPerText);
        scroll?.SlideTo(UserModule.GetUser()?.BattleData.BattleCardIndex ?? 0);
    }

    public override void OnCLose()
    {
    }

    /// <summary>The tier at the centre: its price (red when short), saved as the selected tier, and the odds of its <c>Rand</c>
    /// row.</summary>
    public void OnSelectItemChange(int index)
    {
        var price = Cards.GetExtractCost(index);
        if (costText is not null)
        {
            costText.Color = Modules.Instance.UserModule.HasCurrncy(CurrencyType.Money, price) ? Color.White : Color.Red;
            costText.Content = price.ToString(CultureInfo.InvariantCulture);
        }

        if (UserModule.GetUser() is { } user)
        {
            user.BattleData.BattleCardIndex = index;
        }

        if (Cards.GetRandBeanByStarIndex(index)?.rand_rewel is not { } rates)
        {
            return;
        }

        for (var j = 0; j < rates.Length && j < rateTexts.Length; j++)
        {
            rateTexts[j].GameObject.SetActive(rates[j] >= 0);
            if (rates[j] >= 0)
            {
                rateTexts[j].Content = rates[j].ToString(CultureInfo.InvariantCulture) + "%";
            }
        }
    }

    /// <summary>The draw button: one draw at the selected tier, which closes this screen for the reveal.</summary>
    public void ExtractCard() => Cards.ExtractCardInBattle();
}
