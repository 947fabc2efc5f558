/// <summary>The table "Level": its rows by <c>id</c>.</summary>
public sealed class LevelContainer : BaseDataContainer<LevelBean>
{
    public LevelContainer()
        : base("Level", "id", row => row.id)
    {
    }
}
