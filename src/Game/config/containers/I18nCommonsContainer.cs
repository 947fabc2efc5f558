/// <summary>The table "I18nCommons": its rows by <c>id</c>.</summary>
public sealed class I18nCommonsContainer : BaseDataContainer<I18nCommonsBean>
{
    public I18nCommonsContainer()
        : base("I18nCommons", "id", row => row.id)
    {
    }
}
