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

    private int shapeVersion = -1;
    private Vector3 center;
    private Bounds bounds;

    /// <summary>Reports contacts instead of being solid. Ray casts hit triggers while <see cref="Physics.QueriesHitTriggers"/>.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The world box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            EnsureShape();
            return bounds;
        }
    }

    /// <summary>The object's placement when the world shape was last worked out.</summary>
    protected Matrix4x4 World { get; private set; }

    public int Layer => GameObject.Layer;

    internal int Id { get; }

    internal int SlotIndex { get; set; } = -1;

    public Vector3 WorldCenter
    {
        get
        {
            EnsureShape();
            return Vector3.Transform(center, World);
        }
    }

    /// <summary>Casts <paramref name="ray"/> against this shape alone, up to <paramref name="maxDistance"/>.</summary>
    public abstract bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance);

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    protected override void OnEnable() => Physics.Register(this);

    protected override void OnDisable() => Physics.Unregister(this);

    /// <summary>Works the world shape out again from <see cref="World"/>; returns its world box.</summary>
    protected abstract Bounds CalculateShape();

    /// <summary>Makes the next query work the world shape out again (a size or radius changed).</summary>
    protected void MarkShapeChanged()
    {
        shapeVersion = -1;
        Physics.ShapeEdited();
    }

    /// <summary>Brings the cached world shape up to date when any transform changed since it was made.</summary>
    protected void EnsureShape()
    {
        if (shapeVersion == Transform.ChangeCount && shapeVersion >= 0)
        {
            return;
        }

        shapeVersion = Transform.ChangeCount;
        World = Transform.LocalToWorld;
        bounds = CalculateShape();
    }

    /// <summary>The largest axis of the world scale.</summary>
    protected float MaxAbsScale()
    {
        var m = World;
        var sx = new Vector3(m.M11, m.M12, m.M13).Length();
        var sy = new Vector3(m.M21, m.M22, m.M23).Length();
        var sz = new Vector3(m.M31, m.M32, m.M33).Length();
        return MathF.Max(sx, MathF.Max(sy, sz));
    }
}
