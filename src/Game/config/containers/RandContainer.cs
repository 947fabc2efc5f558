/// <summary>The table "Rand": its rows by <c>id</c>.</summary>
public sealed class RandContainer : BaseDataContainer<RandBean>
{
    public RandContainer()
        : base("Rand", "id", row => row.id)
    {
    }
}
