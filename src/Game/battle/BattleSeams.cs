using System.Numerics;
using Core;

/// <summary>
/// What the battle asks of the boards and the battle camera. Until the boards set <see cref="BattleBoards.Current"/>,
/// there are no support soldiers, no landing points and no board middle (the zero vector, which callers
/// treat as "none").
/// </summary>
public interface IBattleBoards
{
    /// <summary>Calls a support soldier onto the player's board; it spends a charge and works only in the fight.</summary>
    void AddSupportArmy();

    /// <summary>The world position of the player board's middle cell.</summary>
    Vector3 GetCenterPos();

    /// <summary>Where a support soldier lands: the flag's x and z at the player board's height.</summary>
    Vector3 GetSupportLandingPos();

    /// <summary>
    /// The rear landing point of the board opposite <paramref name="camp"/> whose x is nearest to
    /// <paramref name="locatePos"/>; the zero vector when that board has none.
    /// </summary>
    Vector3 GetLastEmptyPos(Camp camp, Vector3 locatePos);

    /// <summary>The world rotation of the main battle camera.</summary>
    Quaternion MainCameraRotation { get; }
}

/// <summary>The boards' seam: set by the boards when they are created.</summary>
public static class BattleBoards
{
    public static IBattleBoards? Current { get; set; }

    internal static void Reset() => Current = null;
}
