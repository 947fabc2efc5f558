using System.Numerics;

namespace Engine;

/// <summary>
/// A shape for ray casts and trigger contacts, placed by its object's transform (scaled by its lossy
/// scale) on its object's layer. An inactive object's or a disabled collider is never hit and touches
/// nothing. A trigger reports contacts with every other collider whose layers may touch it
/// (<see cref="Physics.IgnoreLayerCollision"/>).
/// </summary>
public abstract class Collider : Behaviour
{
    private static int nextId;

    protected Collider()
    {
        Id = ++nextId;
    }

    /// <summary>Reports contacts instead of being solid. Ray casts hit triggers while <see cref="Physics.QueriesHitTriggers"/>.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The world box around the shape.</summary>
    public abstract Bounds Bounds { get; }

    public int Layer => GameObject.Layer;

    internal int Id { get; }

    internal int SlotIndex { get; set; } = -1;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>Casts <paramref name="ray"/> against this shape alone, up to <paramref name="maxDistance"/>.</summary>
    public abstract bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance);

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    protected override void OnEnable() => Physics.Register(this);

    protected override void OnDisable() => Physics.Unregister(this);

    protected float MaxAbsScale()
    {
        var s = Vector3.Abs(Transform.LossyScale);
        return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }
}
