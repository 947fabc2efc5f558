/// <summary>The table "CardModel": one row per army type, keyed by <c>armyType</c> (it has no id).</summary>
public sealed class CardModelContainer : BaseDataContainer<CardModelBean>
{
    public CardModelContainer()
        : base("CardModel", "armyType", row => row.armyType)
    {
    }
}
