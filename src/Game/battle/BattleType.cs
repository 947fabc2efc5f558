namespace Core;

/// <summary>The kinds of battle, each played under its own rule.</summary>
public enum BattleType
{
    /// <summary>A campaign level.</summary>
    Level = 0,

    /// <summary>A normal bounty battle.</summary>
    ShangJinNormal = 1,

    /// <summary>A hard bounty battle.</summary>
    ShangJinHard = 2,
}
