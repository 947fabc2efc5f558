/// <summary>The table "HeroSkillModel": its rows by <c>id</c>.</summary>
public sealed class HeroSkillModelContainer : BaseDataContainer<HeroSkillModelBean>
{
    public HeroSkillModelContainer()
        : base("HeroSkillModel", "id", row => row.id)
    {
    }
}
