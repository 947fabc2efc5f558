using Engine;

/// <summary>
/// Seam for the player's board. While no board is set, units meant for the board go to the reserve and
/// a merge onto a board cell writes the formation cell directly.
/// </summary>
public static class BoardSlots
{
    public static IBoardSlots? Current { get; set; }

    static BoardSlots() => Runtime.Resetting += Reset;

    internal static void Reset() => Current = null;
}
