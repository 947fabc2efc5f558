namespace Core;

/// <summary>The phase of the one battle of the game.</summary>
public enum BattleState
{
    /// <summary>Readied: the fighters stand on their boards, the fight has not started.</summary>
    Ready = 0,

    InBattle = 1,

    /// <summary>No battle, or the last one ended.</summary>
    BattleEnd = 2,
}
