/// <summary>A row of the table "Armys", keyed by <c>id</c>. One row per army type and star level.</summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class ArmysBean
{
    /// <summary>Army id: 10000 + 100 × army type + star level. The fighter made from the row carries it.</summary>
    public int id;

    /// <summary>A plain name, shown only on the buttons of the debug command panel.</summary>
    public string? namecn;

    /// <summary>Not read.</summary>
    public int Name;

    /// <summary>
    /// Army type; with Quality it forms the key of the type-and-level index, and the highest Quality per type is the type's top star level.
    /// The army information screen builds army ids from it.
    /// </summary>
    public int ArmyType;

    /// <summary>Race, from 1: chooses the race image and race name text on the army information screen.</summary>
    public int Race;

    /// <summary>
    /// Rarity 1 to 4 (normal, rare, epic, legend): card frames and colours, the rarity name, sorting, the chest preview's grouping, the
    /// cost of the lucky draw and reports.
    /// </summary>
    public int Rarity;

    /// <summary>
    /// Star level, from 1: the stars on icons and cards, the highest level of a type, which merging may not pass, and the choice of the
    /// merge sound.
    /// </summary>
    public int Quality;

    /// <summary>Not read.</summary>
    public int[]? AttackType;

    /// <summary>True: a melee unit, whose attack range is 4.0; false: its attack reaches any distance.</summary>
    public bool isCloseCombat;

    /// <summary>Not read.</summary>
    public int DamCalType;

    /// <summary>Sprite name of the unit's picture on cards, the troop list and the information screen.</summary>
    public string? Icon;

    /// <summary>Sprite name of the unit's small icon in the reserve list.</summary>
    public string? SmallIcon;

    /// <summary>Content address of the unit's scene template on the player's side (board, support soldiers, summons).</summary>
    public string? Prefab;

    /// <summary>
    /// Content address of the unit's scene template on the enemy side; a row without one is skipped when the enemy board warms its pool.
    /// </summary>
    public string? PrefabEnemy;

    /// <summary>Content address of the effect placed under the unit when it is set up with effects.</summary>
    public string? PrefabFX;

    /// <summary>Not read.</summary>
    public string? PrefabEnemyFX;

    /// <summary>Scale of that effect.</summary>
    public float EffScale;

    /// <summary>Id of the "EffectConfig" row shown at each of the unit's attacks; 0 or less: none.</summary>
    public int AttackEffect;

    /// <summary>Hit points at set-up and their maximum.</summary>
    public int MaxHp;

    /// <summary>Attack: the origin value of attribute Atk (0).</summary>
    public int Atk;

    /// <summary>Radius of the area around the target that each attack hits; 0: the target alone.</summary>
    public float Width;

    /// <summary>Copied into the fighter; nothing uses it there.</summary>
    public float Length;

    /// <summary>Defence: the fighter's defence and the origin value of attribute Def (3).</summary>
    public int Def;

    /// <summary>
    /// Seconds between attacks: the origin value of attribute AtkSpeed (1) is drawn uniformly between ShootSpeed − 0.1 and ShootSpeed + 0.1
    /// at each set-up; the information screen shows the plain value.
    /// </summary>
    public float ShootSpeed;

    /// <summary>Movement speed: origin value of attribute MoveSpeed (2).</summary>
    public float MoveSpeed;

    /// <summary>
    /// Number of the unit's first attacks that reach any distance before its own range applies; each of them shows the arrow effect
    /// Global.ArrowEff instead of the unit's attack effect.
    /// </summary>
    public int FirstAtkCount;

    /// <summary>
    /// Number of soldiers that make up the unit; the board spawns that many copies of the template in the cell; shown on the information
    /// screen when above 0.
    /// </summary>
    public int ArmyCount;

    /// <summary>
    /// Id of the unit's "ArmySkill" row; 0 or less: no skill. The information screen shows the skill when above 0 and the skill tabs when
    /// above 1.
    /// </summary>
    public int Skill;

    /// <summary>Not read (the knock-back of a skill is ArmySkillBean.BeatBackDistance).</summary>
    public int BeatBackDistance;

    /// <summary>Not read.</summary>
    public int RecycleMoney;

    /// <summary>Text id of the unit's name (cards, tips, information screen, quest texts, the fighter's name).</summary>
    public int NameId;

    /// <summary>Text id shown on the information screen while the army type is locked.</summary>
    public int LockDesc;

    /// <summary>Text id shown on the information screen about unlocking the army type.</summary>
    public int UnlockDesc;

    /// <summary>Text id of the unit's description on the information screen.</summary>
    public int Desc;

    /// <summary>Not read.</summary>
    public int CombatPoints;
}
