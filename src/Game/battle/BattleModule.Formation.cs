namespace Core;

/// <summary>
/// The writer of the saved board formation (<see cref="BattleData.Formation"/>, cell = 7 × row + column)
/// and the board area the current level unlocks. No event and no save: the record is saved by the
/// user module.
/// </summary>
public sealed partial class BattleModule
{
    public const int LineCount = 7;
    public const int CellCount = LineCount * LineCount;

    public void SetFormation(int slotIndex, int armyId)
    {
        if (Cells() is { } cells && IsCell(slotIndex))
        {
            cells[slotIndex] = armyId;
        }
    }

    public void ExchangeFormation(int slot1Index, int slot1Army, int slot2Index, int slot2Army)
    {
        SetFormation(slot1Index, slot2Army);
        SetFormation(slot2Index, slot1Army);
    }

    /// <summary>Merges two equal units of the board into the next star level; -1 when the unit is at its highest.</summary>
    public int ComposeSlot(int dragSlotIndex, int dropSlotIndex, int army)
    {
        if (Modules.Instance.UserModule is not { } users || !users.ComposeCheck(army, army))
        {
            return -1;
        }

        SetFormation(dragSlotIndex, 0);
        SetFormation(dropSlotIndex, army + 1);
        Reporter.SendActionLog(ActionId.ComposeArmy, Reason.None);
        return army + 1;
    }

    /// <summary>The lowest unlocked empty cell, or -1.</summary>
    public int GetFreeSlot()
    {
        if (Cells() is not { } cells)
        {
            return -1;
        }

        for (var i = 0; i < CellCount && i < cells.Length; i++)
        {
            if (IsUnlockSlot(i) && cells[i] < 1)
            {
                return i;
            }
        }

        return -1;
    }

    public bool IsUnlockSlot(int slotIndex)
    {
        var column = slotIndex % LineCount;
        var row = slotIndex / LineCount;
        return unlockWidth.x <= column && column <= unlockWidth.y && unlockHeight.x <= row && row <= unlockHeight.y;
    }

    public bool HasFormationArmy(int slotIndex) => Cells() is { } cells && IsCell(slotIndex) && cells[slotIndex] > 0;

    /// <summary>
    /// At least <paramref name="count"/> cells (and at least one) hold a unit of the army type of <paramref name="armyId"/>.
    /// </summary>
    public bool HasRarityArmy(int armyId, int count)
    {
        if (Cells() is not { } cells)
        {
            return false;
        }

        var type = GameUtil.GetArmyType(armyId);
        var found = 0;
        foreach (var cell in cells)
        {
            if (cell > 0 && GameUtil.GetArmyType(cell) == type && ++found >= count)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>At most one cell holds a unit: the last unit may not leave the board.</summary>
    public bool IsLastOne() => (Cells()?.Count(c => c >= 1) ?? 0) <= 1;

    private static bool IsCell(int slotIndex) => slotIndex is >= 0 and < CellCount;

    private int[]? Cells() => GetUser()?.BattleData.Formation;
}
