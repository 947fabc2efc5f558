/// <summary>A tile of the player's board, as the reserve operations move units on and off it.</summary>
public interface IFormationSlot
{
    /// <summary>The formation cell of the tile, 0 to 48.</summary>
    int Index { get; }

    /// <summary>Puts soldiers lifted by a drag back on the tile.</summary>
    void ResetDrag();

    void ClearActors();

    void UpdateSlot(bool show);

    int AddActor(int armyId, bool show);
}
