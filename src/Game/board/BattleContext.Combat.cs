using Core;

/// <summary>The battle flow's part of the blackboard: result, automatic mode, hero, hit record and side layers.</summary>
public static partial class BattleContext
{
    /// <summary>True when the player won the last battle.</summary>
    public static bool Success;

    /// <summary>Automatic mode: kept across battles; only the battle module's switch changes it.</summary>
    public static bool AutoFight;

    /// <summary>The hero standing on the board's hero tile, or null.</summary>
    public static HeroCtl? HeroCtl;

    /// <summary>The shared record of the hit being resolved.</summary>
    public static DamageResult DmgResult = new();

    /// <summary>The <see cref="AttrCalType.Global"/> layer of the player's side.</summary>
    public static AttributeData PlayerExtendAttr = new();

    /// <summary>The <see cref="AttrCalType.Global"/> layer of the enemy's side.</summary>
    public static AttributeData EnemyExtendAttr = new();

    /// <summary>The <see cref="AttrCalType.Level"/> layer of the player's side; nothing fills it.</summary>
    public static AttributeData PlayerLevelAttr = new();

    /// <summary>The <see cref="AttrCalType.Level"/> layer of the enemy's side, refilled at every readying.</summary>
    public static AttributeData EnemyLevelAttr = new();

    /// <summary>The factor on the hit points of the enemies spawned for the battle being readied (<see cref="BountyToughness"/>).</summary>
    public static float EnemyHpScale = 1;

    public static AttributeData GetExtendAttr(Camp camp) => camp == Camp.Player ? PlayerExtendAttr : EnemyExtendAttr;

    public static AttributeData GetLevelAttr(Camp camp) => camp == Camp.Player ? PlayerLevelAttr : EnemyLevelAttr;

    /// <summary>The enemy's level layer for a level: only its strength bonus on attack and defence; hit points as the rows.</summary>
    public static void CalEnemyExtendLevelAttr(LevelBean bean)
    {
        EnemyHpScale = 1;
        EnemyLevelAttr.Clear();
        EnemyLevelAttr.Add(AttrType.AtkPer, bean.exta_atkhp - 1);
        EnemyLevelAttr.Add(AttrType.DefPer, bean.exta_atkhp - 1);
    }

    /// <summary>Empties both sides' global layers (unequipping a hero).</summary>
    public static void ClearExtendAttrs()
    {
        PlayerExtendAttr.Clear();
        EnemyExtendAttr.Clear();
    }

    internal static void ResetCombat()
    {
        Success = false;
        AutoFight = false;
        HeroCtl = null;
        DmgResult = new DamageResult();
        PlayerExtendAttr = new AttributeData();
        EnemyExtendAttr = new AttributeData();
        PlayerLevelAttr = new AttributeData();
        EnemyLevelAttr = new AttributeData();
        EnemyHpScale = 1;
    }
}
