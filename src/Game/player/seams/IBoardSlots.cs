/// <summary>The player's board, as the reserve operations place and replace units on it.</summary>
public interface IBoardSlots
{
    /// <summary>Places the unit on the first free unlocked tile and writes its formation cell; false when no tile is free.</summary>
    bool AddArmy(int armyId, bool show);

    /// <summary>Replaces the unit on a tile, writing its formation cell and redrawing the tile.</summary>
    void ReplaceArmy(int armyId, int slotIndex, bool show);
}
