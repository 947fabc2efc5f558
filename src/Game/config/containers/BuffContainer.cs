/// <summary>The table "Buff": its rows by <c>id</c>.</summary>
public sealed class BuffContainer : BaseDataContainer<BuffBean>
{
    public BuffContainer()
        : base("Buff", "id", row => row.id)
    {
    }
}
