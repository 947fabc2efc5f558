using System.Numerics;
using Core;

/// <summary>What the battle asks of the two boards and the battle camera, answered by the scene's own.</summary>
public sealed class BoardBattleBridge : IBattleBoards
{
    public Quaternion MainCameraRotation => CameralController.Inst?.mainCamera?.Transform.Rotation ?? Quaternion.Identity;

    public void AddSupportArmy() => Slots.Inst?.AddSupportArmy();

    public Vector3 GetCenterPos() => Slots.Inst?.GetCenterPos() ?? Vector3.Zero;

    public Vector3 GetSupportLandingPos()
    {
        if (Slots.Inst is not { flagObj: { } flag } board)
        {
            return Vector3.Zero;
        }

        var at = flag.Transform.Position;
        return new Vector3(at.X, board.Transform.Position.Y, at.Z);
    }

    /// <summary>The landing points of the board the other side stands on.</summary>
    public Vector3 GetLastEmptyPos(Camp camp, Vector3 locatePos) => camp == Camp.Player
        ? EnemySlots.Inst?.GetLastEmptyPos(locatePos) ?? Vector3.Zero
        : Slots.Inst?.GetLastEmptyPos(locatePos) ?? Vector3.Zero;
}
