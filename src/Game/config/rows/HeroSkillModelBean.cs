/// <summary>A row of the table "HeroSkillModel", keyed by <c>id</c>. One hero skill at one level.</summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class HeroSkillModelBean
{
    /// <summary>
    /// Skill row id; the next level of a skill is the row with the next id (the skill button plays its upgrade effect when the new row's id
    /// is the old one's plus 1).
    /// </summary>
    public int id;

    /// <summary>Level shown as "Lv." followed by it on the skill button and in the skill preview.</summary>
    public int SkillLevel;

    /// <summary>Not read.</summary>
    public string? SkillName;

    /// <summary>Text id of the skill's name.</summary>
    public int SkillName2;

    /// <summary>Sprite name of the skill's icon.</summary>
    public string? Icon;

    /// <summary>1 active, 2 passive, 3 awakening; any other value makes no skill.</summary>
    public int SkillType;

    /// <summary>Not read.</summary>
    public int TriggerType;

    /// <summary>The skill acts on every PerAtk-th attack of the hero; 0: never through attacks.</summary>
    public int PerAtk;

    /// <summary>Entry 0: radius of the skill's circle, or the width of its rectangle.</summary>
    public float[]? WidthArray;

    /// <summary>
    /// When above 0, the skill's area is a rectangle whose width is entry 0 of WidthArray and whose length is this value; otherwise a
    /// circle.
    /// </summary>
    public float Length;

    /// <summary>Knock-back distance of the skills that push enemies back.</summary>
    public int BeatBackDistance;

    /// <summary>Number of units that the skills with a limited count act on.</summary>
    public int AffectedNum;

    /// <summary>Duration in seconds of the skill's buffs and lasting effects.</summary>
    public float LastTime;

    /// <summary>Ids of the "Buff" rows that the skill applies; empty, or a first entry of 0 or less: none.</summary>
    public int[]? BuffId;

    /// <summary>Not read.</summary>
    public float[]? CustomParam;

    /// <summary>Shown in the skill preview only.</summary>
    public float HpUc;

    /// <summary>
    /// Shown in the skill preview. The hero skill base also has a side-wide change, which no skill calls, that would add it to the own
    /// side's AtkPer (100).
    /// </summary>
    public float AtkUc;

    /// <summary>Shown in the skill preview only.</summary>
    public float DefUc;

    /// <summary>Shown in the skill preview; the same change would add it to the own side's AtkSpeedPer (101).</summary>
    public float ShootSpeedUc;

    /// <summary>Shown in the skill preview; the same change would add it to the own side's MoveSpeedPer (102).</summary>
    public float MoveSpeedUc;

    /// <summary>Shown in the skill preview; the same change would subtract it from the other side's AtkPer (100).</summary>
    public float AtkDe;

    /// <summary>Shown in the skill preview only.</summary>
    public float DefDe;

    /// <summary>Shown in the skill preview; the same change would subtract it from the other side's AtkSpeedPer (101).</summary>
    public float ShootSpeedDe;

    /// <summary>Shown in the skill preview only.</summary>
    public float MoveSpeedDe;

    /// <summary>Shown in the skill preview only.</summary>
    public int RebornLevel;

    /// <summary>For the shield skill: the shield's invincibility count; shown in the preview.</summary>
    public int DmgOffset;

    /// <summary>Entry 0: the damage the skill deals to each unit it hits.</summary>
    public int[]? DmgArray;

    /// <summary>Damage of each tick of the damage over time.</summary>
    public int LastDmg;

    /// <summary>Number of ticks; 0 or less: none.</summary>
    public int LastDmgCount;

    /// <summary>Seconds between ticks.</summary>
    public float LastDmgInterval;

    /// <summary>Shown in the skill preview only.</summary>
    public int Heal;

    /// <summary>Not read.</summary>
    public float SkillCritUp;

    /// <summary>Not read.</summary>
    public float SkillCritDamage;

    /// <summary>Not read.</summary>
    public int DmgDouble;

    /// <summary>Shown in the skill preview only.</summary>
    public int BonusCoinPer;

    /// <summary>Seconds of the active skill's cooldown; for a skill that fires on a timer, its period.</summary>
    public int CoolDown;

    /// <summary>Text id of the skill's description.</summary>
    public int Desc;

    /// <summary>Sound played when the skill acts; empty: none.</summary>
    public string? SkillMusic;
}
