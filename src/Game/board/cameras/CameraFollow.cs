using System.Numerics;
using Engine;

/// <summary>
/// Follows a target along z only, covering <see cref="smoothTime"/> of the remaining distance each frame.
/// The follower keeps the x and y it had when it was made.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    public Transform? target;

    /// <summary>The fraction of the remaining distance covered each frame (a factor, not a time).</summary>
    public float smoothTime = 0.5f;

    public Vector3 tarPos;
    public Vector3 offset;
    public Vector3 originPos;

    protected override void OnCreate()
    {
        originPos = Transform.Position;
        tarPos = originPos;
    }

    protected override void OnUpdate()
    {
        if (target is null)
        {
            return;
        }

        var z = Transform.Position.Z + (((target.Position + offset).Z - Transform.Position.Z) * smoothTime);
        tarPos = new Vector3(originPos.X, originPos.Y, z);
        Transform.Position = tarPos;
    }
}
