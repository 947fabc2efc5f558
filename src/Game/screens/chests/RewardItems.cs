using System.Globalization;
using Core;
using Engine;
using Engine.UI;

/// <summary>A reward row: the currency's icon, the amount and the item's name.</summary>
public class RewardItem : Behaviour
{
    public Image? icon;
    public Text? ValueText;
    public Text? NameText;

    public void UpdateItem(PairValue<CurrencyType, int> info)
    {
        UIUtil.SetCurrencyIcon(icon, info.Value1);
        if (ValueText is not null)
        {
            ValueText.Content = FormatValue(info.Value2);
        }

        if (NameText is not null)
        {
            var item = DataManager.Instance.GetContainer<ItemContainer>().GetDataBean(info.Value1.TypeValue, false);
            NameText.Content = item is null ? string.Empty : LanUtil.GetLanStr(item.name);
        }
    }

    protected virtual string FormatValue(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A reward row whose amount reads "X" and the number (the bounty entries).</summary>
public sealed class RewardItemFormat : RewardItem
{
    protected override string FormatValue(int value) => "X" + value.ToString(CultureInfo.InvariantCulture);
}
