/// <summary>The table "ArmySkill": its rows by <c>id</c>.</summary>
public sealed class ArmySkillContainer : BaseDataContainer<ArmySkillBean>
{
    public ArmySkillContainer()
        : base("ArmySkill", "id", row => row.id)
    {
    }
}
