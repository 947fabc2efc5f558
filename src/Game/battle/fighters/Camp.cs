namespace Core;

/// <summary>The side of a fighter; <see cref="All"/> is only a filter of area queries.</summary>
public enum Camp
{
    Player = 0,
    Enemy = 1,
    All = 2,
}
