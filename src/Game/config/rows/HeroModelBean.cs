/// <summary>A row of the table "HeroModel", keyed by <c>id</c>. One row per hero and promotion level.</summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class HeroModelBean
{
    /// <summary>
    /// Hero id; the row of the same hero at level 1 has id id − HeroLevel + 1. The hero type is (id − 10000) / 100, as for armies.
    /// </summary>
    public int id;

    /// <summary>Promotion level, from 1; shown on hero cards and screens.</summary>
    public int HeroLevel;

    /// <summary>Not read.</summary>
    public string? Name;

    /// <summary>Text id of the hero's short name (cards, hero screen, chest preview).</summary>
    public int SimpleName;

    /// <summary>Race, from 1: race image and name on the hero screen.</summary>
    public int Race;

    /// <summary>Role, from 1: role image and name on the hero screen.</summary>
    public int Roles;

    /// <summary>Rarity 1 to 4: frames, colours, rarity name, sorting of the hero lists.</summary>
    public int Rarity;

    /// <summary>Not read.</summary>
    public int[]? AttackType;

    /// <summary>Sprite name of the hero's picture (cards, hero list, the battle screen's skill button).</summary>
    public string? Icon;

    /// <summary>Content address of the hero's scene template (battle and hero screens).</summary>
    public string? Prefab;

    /// <summary>As for armies: melee range 4.0, else unlimited.</summary>
    public bool isCloseCombat;

    /// <summary>Id of the "EffectConfig" row of the hero's attacks; 0 or less: none.</summary>
    public int AttackEffect;

    /// <summary>Hit points at set-up and their maximum.</summary>
    public int MaxHp;

    /// <summary>Attack: origin value of attribute Atk.</summary>
    public int Atk;

    /// <summary>Defence: the fighter's defence and origin value of attribute Def.</summary>
    public int Def;

    /// <summary>Radius of the area around the target that each of the hero's attacks hits; 0: the target alone.</summary>
    public int AtkRange;

    /// <summary>Copied into the fighter; nothing uses it there.</summary>
    public int Length;

    /// <summary>Seconds between attacks: origin value of attribute AtkSpeed, without random spread.</summary>
    public float ShootSpeed;

    /// <summary>Movement speed: origin value of attribute MoveSpeed.</summary>
    public float MoveSpeed;

    /// <summary>Id of the row that promotion leads to; below 0: the hero cannot be promoted.</summary>
    public int HeroUp;

    /// <summary>Id of the hero's passive "HeroSkillModel" row; 0 or less: none.</summary>
    public int PassiveSkill;

    /// <summary>Id of the hero's active skill row; 0 or less: none.</summary>
    public int ActiveSkill;

    /// <summary>Id of the hero's awakening skill row; 0 or less: none.</summary>
    public int AwakenSkill;

    /// <summary>Promotion cost kinds: entry 0 the CurrencyType value paid, entry 1 the id of the hero fragment paid.</summary>
    public int[]? UpItem;

    /// <summary>Promotion cost amounts, in the same order: the currency amount and the number of fragments.</summary>
    public int[]? UpItemNum;

    /// <summary>Not read.</summary>
    public string? LockDesc;

    /// <summary>Not read.</summary>
    public string? UnlockDesc;

    /// <summary>Not read.</summary>
    public int CombatPoints;

    /// <summary>Not read.</summary>
    public int[]? Source;

    /// <summary>Three values: the local scale (x, y, z) of the hero's model on the hero screens.</summary>
    public float[]? UIDisplayZoom;
}
