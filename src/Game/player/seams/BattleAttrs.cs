using Engine;

/// <summary>
/// Seam for the camp-wide extended attribute layers of the battle: unequipping a hero clears both
/// sides' layers. Nothing to clear until the battle context exists.
/// </summary>
public static class BattleAttrs
{
    public static Action ClearExtendAttrs { get; set; } = () => { };

    static BattleAttrs() => Runtime.Resetting += Reset;

    internal static void Reset() => ClearExtendAttrs = () => { };
}
