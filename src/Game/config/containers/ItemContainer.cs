/// <summary>The table "Item": its rows by <c>id</c>.</summary>
public sealed class ItemContainer : BaseDataContainer<ItemBean>
{
    public ItemContainer()
        : base("Item", "id", row => row.id)
    {
    }
}
