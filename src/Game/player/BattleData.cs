/// <summary>The battle part of the player record.</summary>
public sealed class BattleData
{
    /// <summary>Cells of the player's 7 x 7 board.</summary>
    public const int FormationLength = 49;

    /// <summary>The army id standing on each board cell, 0 for an empty cell.</summary>
    public int[] Formation = new int[FormationLength];

    /// <summary>The next campaign level to play.</summary>
    public int Level = 1;

    /// <summary>The equipped hero's id; 0 when none.</summary>
    public int HeroId;

    /// <summary>The hero tile on which the hero stands.</summary>
    public int HeroSlot = 1;

    /// <summary>The reserve list is sorted by star level (true) or by rarity (false).</summary>
    public bool SortByStar = true;

    /// <summary>Which star tier the in-battle card draw buys.</summary>
    public int BattleCardIndex;

    /// <summary>Luck gathered by card draws.</summary>
    public int LuckyTimeValue;

    /// <summary>Number of one-star draws made.</summary>
    public int Star1ExtractCount;
}
