/// <summary>The table "HeroModel": its rows by <c>id</c>.</summary>
public sealed class HeroModelContainer : BaseDataContainer<HeroModelBean>
{
    public HeroModelContainer()
        : base("HeroModel", "id", row => row.id)
    {
    }
}
