using System.Numerics;

namespace Engine;

/// <summary>
/// Walks its object over the walkable areas (<see cref="NavArea"/>). Enabling it puts it on the nearest
/// area within <see cref="NavMesh.SnapDistance"/>; set a destination and it goes there at
/// <see cref="Speed"/> (reaching it with <see cref="Acceleration"/>, turning at <see cref="AngularSpeed"/>
/// degrees a second when <see cref="UpdateRotation"/>), until it is within <see cref="StoppingDistance"/>.
/// Agents keep out of each other's <see cref="Radius"/> (local avoidance); an agent that presses into a
/// crowd that has arrived stops at its edge instead of shoving. Paths are found at once, so
/// <see cref="PathPending"/> is never true for long. Movement happens in the late frame step, before
/// trigger contacts.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private readonly List<Vector3> corners = new();

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees a second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }

    /// <summary>Slow down before the destination instead of arriving at full speed.</summary>
    public bool AutoBraking { get; set; } = true;

    public bool UpdateRotation { get; set; } = true;

    /// <summary>When false the agent steers but leaves its object's position alone.</summary>
    public bool UpdatePosition { get; set; } = true;

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    /// <summary>0 is the most important, 99 the least: the less important agent gives way.</summary>
    public int AvoidancePriority { get; set; } = 50;

    /// <summary>Whether this agent keeps out of the others (and they out of it).</summary>
    public bool ObstacleAvoidance { get; set; } = true;

    public bool IsStopped { get; set; }

    /// <summary>Always false: paths are found within <see cref="SetDestination"/>.</summary>
    public bool PathPending => false;

    public bool HasPath => corners.Count > 0;

    public Vector3 Destination { get; private set; }

    public Vector3 Velocity { get; set; }

    /// <summary>The corner the agent is walking to now (its position when it has no path).</summary>
    public Vector3 SteeringTarget => corners.Count > 0 ? corners[0] : Transform.Position;

    /// <summary>The corners of the path still ahead, the destination last.</summary>
    public IReadOnlyList<Vector3> PathCorners => corners;

    /// <summary>Length of the path still ahead, 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (corners.Count == 0)
            {
                return 0f;
            }

            var total = Vector2.Distance(VectorMath.Flat(Transform.Position), VectorMath.Flat(corners[0]));
            for (var i = 1; i < corners.Count; i++)
            {
                total += Vector2.Distance(VectorMath.Flat(corners[i - 1]), VectorMath.Flat(corners[i]));
            }

            return total;
        }
    }

    /// <summary>Enabled, on an active object, and standing on a walkable area.</summary>
    public bool IsOnNavMesh => IsActiveAndEnabled && NavMesh.AreaAt(Transform.Position) is not null;

    /// <summary>Set by the crowd step: pressing against agents that already stand at the destination.</summary>
    public bool IsBlockedByCrowd { get; internal set; }

    internal int CrowdIndex { get; set; } = -1;

    internal float BlockedSeconds { get; set; }

    /// <summary>Finds a path to <paramref name="target"/> (or the walkable point nearest it); false when off the areas.</summary>
    public bool SetDestination(Vector3 target)
    {
        var start = Transform.Position;
        if (!IsActiveAndEnabled || NavMesh.AreaAt(start) is not { } area)
        {
            return false;
        }

        var end = VectorMath.Lift(area.ClosestWalkable(VectorMath.Flat(target)), area.Height);
        Destination = end;
        IsBlockedByCrowd = false;
        BlockedSeconds = 0f;
        PathPlanner.Plan(area, start, end, Radius, corners);
        return true;
    }

    /// <summary>Drops the path; the agent stands.</summary>
    public void ResetPath()
    {
        corners.Clear();
        IsBlockedByCrowd = false;
        BlockedSeconds = 0f;
    }

    /// <summary>
    /// Moves the object to <paramref name="position"/> at once, without a path (the path is dropped and the
    /// agent stands). The point is taken to the nearest area within <see cref="NavMesh.SnapDistance"/>; when
    /// there is none the object still moves there, off the areas, and this returns false.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        Velocity = Vector3.Zero;
        if (NavMesh.SamplePosition(position, out var hit, NavMesh.SnapDistance))
        {
            Transform.Position = hit.Position;
            return true;
        }

        Transform.Position = position;
        return false;
    }

    /// <summary>Moves the agent by <paramref name="offset"/> on the areas, keeping its path.</summary>
    public void Move(Vector3 offset)
    {
        var next = Transform.Position + offset;
        Transform.Position = NavMesh.AreaAt(Transform.Position) is { } area
            ? VectorMath.Lift(area.ClosestWalkable(VectorMath.Flat(next)), area.Height)
            : next;
    }

    /// <summary>The corners as the list itself, for the crowd's step.</summary>
    internal List<Vector3> Corners => corners;

    internal void AdvanceCorner() => corners.RemoveAt(0);

    protected override void OnEnable()
    {
        if (NavMesh.SamplePosition(Transform.Position, out var hit, NavMesh.SnapDistance))
        {
            Transform.Position = hit.Position;
        }

        AgentCrowd.Add(this);
    }

    protected override void OnDisable()
    {
        AgentCrowd.Remove(this);
        ResetPath();
        Velocity = Vector3.Zero;
    }
}
