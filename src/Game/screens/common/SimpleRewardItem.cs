using System.Globalization;
using Core;
using Engine;
using Engine.UI;

/// <summary>A reward row of the battle result screens: the currency's icon and "X" followed by the amount.</summary>
public sealed class SimpleRewardItem : Behaviour
{
    public Image? icon;
    public Text? text;

    public void UpdateItem(CurrencyType type, int value)
    {
        UIUtil.SetCurrencyIcon(icon, type);
        if (text is not null)
        {
            text.Content = "X" + value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
