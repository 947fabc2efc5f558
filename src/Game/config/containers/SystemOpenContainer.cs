/// <summary>The table "SystemOpen": its rows by <c>id</c>.</summary>
public sealed class SystemOpenContainer : BaseDataContainer<SystemOpenBean>
{
    public SystemOpenContainer()
        : base("SystemOpen", "id", row => row.id)
    {
    }
}
