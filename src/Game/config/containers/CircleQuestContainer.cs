/// <summary>The table "CircleQuest": its rows by <c>id</c>.</summary>
public sealed class CircleQuestContainer : BaseDataContainer<CircleQuestBean>
{
    public CircleQuestContainer()
        : base("CircleQuest", "id", row => row.id)
    {
    }
}
