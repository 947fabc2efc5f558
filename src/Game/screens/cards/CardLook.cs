/// <summary>
/// The effects a card shows by rarity (1 normal, 2 rare, 3 epic, 4 legend): its open effect on the draw
/// screens and on the chest reveals (a normal chest card has none), and the reveal screen's flourish.
/// Any other rarity looks like a normal card.
/// </summary>
public static class CardLook
{
    public static string OpenEffect(int rarity) => rarity switch
    {
        2 => "CardLanOpenEff",
        3 => "CardZiOpenEff",
        4 => "CardHuangOpenEff",
        _ => "CardBaiOpenEff",
    };

    /// <summary>The open effect of a chest reveal card, or null for rarity 1 and unknown rarities.</summary>
    public static string? ChestsOpenEffect(int rarity) => rarity is >= 2 and <= 4 ? OpenEffect(rarity) : null;

    public static string LuckyEffect(int rarity) => rarity switch
    {
        2 => "LuckyLanEff",
        3 => "LuckyZiEff",
        4 => "LuckyHuangEff",
        _ => "LuckyBaiEff",
    };

    /// <summary>The rarity's entry of a per-rarity list (entry rarity − 1), or the first for an unknown rarity.</summary>
    public static T ByRarity<T>(IReadOnlyList<T> list, int rarity) => list[rarity >= 1 && rarity <= list.Count ? rarity - 1 : 0];
}
