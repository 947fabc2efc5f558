using Engine;

/// <summary>
/// The battle blackboard: values alive for the whole run that the boards, the drag controllers, the
/// battle screens and the combat code read and write instead of passing references to each other.
/// Nothing makes instances of it. Each concern keeps its members in its own file of this class and
/// empties them in its own part of <see cref="Reset"/>.
/// </summary>
public static partial class BattleContext
{
    static BattleContext() => Runtime.Resetting += Reset;

    /// <summary>Back to the values of a fresh run.</summary>
    internal static void Reset()
    {
        ResetCombat();
        ResetDrag();
    }

    /// <summary>The battle flow's values (BattleContext.Combat.cs).</summary>
    static partial void ResetCombat();

    /// <summary>The drag's values (the board's part).</summary>
    static partial void ResetDrag();
}
