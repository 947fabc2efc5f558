/// <summary>A row of the table "CardModel", keyed by <c>armyType</c>. One row per army type.</summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class CardModelBean
{
    /// <summary>Army type; the key.</summary>
    public int armyType;

    /// <summary>Not read.</summary>
    public string? Name;

    /// <summary>Rarity 1 to 4 of the army type, used to sort and frame the troop list.</summary>
    public int Rarity;

    /// <summary>Not read.</summary>
    public int unlockType;

    /// <summary>Player level (BattleData.Level) from which the army type is unlocked.</summary>
    public int unlockLevel;

    /// <summary>Not read.</summary>
    public string? armyKey;
}
