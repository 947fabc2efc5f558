/// <summary>The table "MerryLevel": its rows by <c>id</c>.</summary>
public sealed class MerryLevelContainer : BaseDataContainer<MerryLevelBean>
{
    public MerryLevelContainer()
        : base("MerryLevel", "id", row => row.id)
    {
    }
}
