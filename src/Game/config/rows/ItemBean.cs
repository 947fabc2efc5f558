/// <summary>A row of the table "Item", keyed by <c>id</c>. One row per currency.</summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class ItemBean
{
    /// <summary>The currency's CurrencyType value.</summary>
    public int id;

    /// <summary>Text id of the currency's name in reward lines and boxes.</summary>
    public int name;

    /// <summary>Not read.</summary>
    public int max_num;

    /// <summary>Sprite name of the currency's icon (UIUtil.SetCurrencyIcon; reward lines; the hero promotion cost).</summary>
    public string? icon;

    /// <summary>Text id of the tip shown when the player has too little of this currency (hero promotion).</summary>
    public int content;

    /// <summary>Not read.</summary>
    public int pay_coin;

    /// <summary>Not read.</summary>
    public int pay_number;

    /// <summary>Not read.</summary>
    public string? payShow;

    /// <summary>Not read.</summary>
    public int unlockLevel;
}
