namespace Core;

/// <summary>The attribute numbers of the attribute layers.</summary>
public static class AttrType
{
    public const int Atk = 0;
    public const int AtkSpeed = 1;
    public const int MoveSpeed = 2;
    public const int Def = 3;
    public const int AtkPer = 100;
    public const int AtkSpeedPer = 101;
    public const int MoveSpeedPer = 102;
    public const int FinalDamageReducePer = 103;
    public const int DefPer = 104;

    /// <summary>Every attribute number.</summary>
    public static readonly int[] All = { Atk, AtkSpeed, MoveSpeed, Def, AtkPer, AtkSpeedPer, MoveSpeedPer, FinalDamageReducePer, DefPer };

    /// <summary>The types a fighter recomputes, in this order.</summary>
    public static readonly int[] CalAttrTypes = { Atk, AtkSpeed, MoveSpeed, FinalDamageReducePer, Def };

    /// <summary>The percentage type of a value type; -1 for a type without one.</summary>
    public static int GetPerAttType(int valueType) => valueType switch
    {
        Atk => AtkPer,
        AtkSpeed => AtkSpeedPer,
        MoveSpeed => MoveSpeedPer,
        Def => DefPer,
        _ => -1,
    };
}

/// <summary>The attribute layers, in the order a fighter sums them.</summary>
public enum AttrCalType
{
    /// <summary>The fighter's row values.</summary>
    Origin = 0,

    /// <summary>Never written: always absent.</summary>
    Skill = 1,

    /// <summary>The fighter's buffs.</summary>
    Buff = 2,

    /// <summary>Side-wide: the hero skills' and global buffs' changes.</summary>
    Global = 3,

    /// <summary>Side-wide: the level's strength bonus of the enemy.</summary>
    Level = 4,
}
