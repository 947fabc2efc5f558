/// <summary>A row of the table "ArmySkill", keyed by <c>id</c>. One army skill, used by the army skill code.</summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class ArmySkillBean
{
    /// <summary>Skill id (ArmysBean.Skill).</summary>
    public int id;

    /// <summary>Text id of the skill's name.</summary>
    public int name;

    /// <summary>Not read.</summary>
    public string? name1;

    /// <summary>The skill acts on every PerAtk-th attack of its unit; 0 or less: on every attack.</summary>
    public int PerAtk;

    /// <summary>When above 0, the skill also fires on its own every TriggerTime seconds from its start (the summon path).</summary>
    public float TriggerTime;

    /// <summary>Damage dealt to each enemy in the skill's area; 0: no damage.</summary>
    public int Dmg;

    /// <summary>Damage of each tick of the damage over time.</summary>
    public int LastDmg;

    /// <summary>Number of damage-over-time ticks; 0 or less: none.</summary>
    public int LastDmgCount;

    /// <summary>Seconds between those ticks.</summary>
    public float LastDmgInterval;

    /// <summary>When above 0, the unit hides for that many seconds when the skill acts.</summary>
    public float HideTime;

    /// <summary>Hit points given to each own unit within Width of the skill's centre.</summary>
    public int Heal;

    /// <summary>When above 0, a heal proportional to each own unit's hit points within Width.</summary>
    public float HealPercent;

    /// <summary>Not read.</summary>
    public float CustomParam;

    /// <summary>Centre of the skill's area: 0 the acting unit, any other value its target.</summary>
    public int dmgPosType;

    /// <summary>Radius of the skill's circle, or the width of its rectangle.</summary>
    public float Width;

    /// <summary>When above 0, the damage area is a rectangle of Width × Length instead of a circle.</summary>
    public float Length;

    /// <summary>Distance by which damaged enemies are knocked back.</summary>
    public float BeatBackDistance;

    /// <summary>Not read.</summary>
    public int DmgToBuild;

    /// <summary>Id of the "EffectConfig" row shown when the skill acts; 0 or less: none.</summary>
    public int effect;

    /// <summary>Duration in seconds of the buffs that the skill applies.</summary>
    public float BuffLastTime;

    /// <summary>Ids of the "Buff" rows that the skill applies; empty, or a first entry of 0 or less: none.</summary>
    public int[]? BuffIds;

    /// <summary>When above 0, the acting unit regains this fraction of the damage it deals.</summary>
    public float StealHeal;

    /// <summary>Army id of the units that the skill summons on its timer; 0 or less: none.</summary>
    public int BeconArmyId;

    /// <summary>Number of units summoned each time.</summary>
    public int BeconCount;

    /// <summary>Text id of the skill's description.</summary>
    public int SkillDesc;

    /// <summary>Sprite name of the skill's icon.</summary>
    public string? icon;
}
