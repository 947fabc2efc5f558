using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// The navigation agent of a fighter: walks its object in a straight line on the ground plane towards
/// its destination at <see cref="Speed"/>, stops <see cref="StoppingDistance"/> short of it and, while
/// <see cref="UpdateRotation"/> is on, turns the object to the direction of travel. An agent that is not
/// enabled is off the walkable area: it neither moves nor answers movement requests.
/// </summary>
public sealed class ActorAgent : Behaviour
{
    public float Speed = 3f;

    public float StoppingDistance = 0.5f;

    public bool UpdateRotation = true;

    public bool IsStopped = true;

    private Vector3 destination;
    private bool hasPath;

    /// <summary>On the walkable area: enabled and on an active object.</summary>
    public bool IsOnNavMesh => Enabled && IsActiveAndEnabled;

    public bool HasPath => hasPath;

    public Vector3 Destination => destination;

    public void SetDestination(Vector3 pos)
    {
        if (!IsOnNavMesh)
        {
            return;
        }

        destination = pos;
        hasPath = true;
    }

    public void ResetPath() => hasPath = false;

    /// <summary>Puts the object at <paramref name="pos"/> at once.</summary>
    public void Warp(Vector3 pos) => Transform.Position = pos;

    /// <summary>Moves the object by one frame of <paramref name="dt"/> seconds.</summary>
    public void Advance(float dt)
    {
        if (!hasPath || IsStopped || Speed <= 0 || dt <= 0)
        {
            return;
        }

        var pos = Transform.Position;
        var to = destination - pos;
        to.Y = 0;
        var dist = to.Length();
        var travel = dist - StoppingDistance;
        if (travel <= 1e-4f)
        {
            hasPath = false;
            return;
        }

        var dir = to / dist;
        var step = MathF.Min(Speed * dt, travel);
        Transform.Position = pos + (dir * step);
        if (UpdateRotation)
        {
            Transform.Rotation = LookRotation(dir);
        }
    }

    /// <summary>The rotation that turns the forward axis (+z) to <paramref name="dir"/> on the ground plane.</summary>
    public static Quaternion LookRotation(Vector3 dir) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z));

    protected override void OnUpdate() => Advance(Time.DeltaTime);
}
