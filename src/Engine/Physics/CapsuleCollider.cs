using System.Numerics;

namespace Engine;

/// <summary>
/// A capsule of <see cref="Radius"/> and total <see cref="Height"/> along the local axis
/// <see cref="Direction"/> (0 x, 1 y, 2 z): the usual body of a fighter.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;
    private float worldRadius;
    private Vector3 endA;
    private Vector3 endB;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            MarkShapeChanged();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            direction = value;
            MarkShapeChanged();
        }
    }

    public float WorldRadius
    {
        get
        {
            EnsureShape();
            return worldRadius;
        }
    }

    /// <summary>The two centres of the end balls, in world space.</summary>
    public (Vector3 A, Vector3 B) Segment()
    {
        EnsureShape();
        return (endA, endB);
    }

    public override bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance)
    {
        var (a, b) = Segment();
        if (ShapeMath.RayCapsule(ray, a, b, worldRadius, out var t) && t <= maxDistance)
        {
            var point = ray.GetPoint(t);
            var axisPoint = ShapeMath.ClosestOnSegment(a, b, point);
            hit = new RaycastHit(point, VectorMath.SafeNormalize(point - axisPoint), t, this);
            return true;
        }

        hit = default;
        return false;
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var (a, b) = Segment();
        var axisPoint = ShapeMath.ClosestOnSegment(a, b, point);
        var offset = point - axisPoint;
        var r = worldRadius;
        return offset.LengthSquared() <= r * r ? point : axisPoint + (VectorMath.SafeNormalize(offset) * r);
    }

    protected override Bounds CalculateShape()
    {
        var m = World;
        worldRadius = radius * MaxAbsScale();
        var axis = direction switch
        {
            0 => new Vector3(m.M11, m.M12, m.M13),
            2 => new Vector3(m.M31, m.M32, m.M33),
            _ => new Vector3(m.M21, m.M22, m.M23),
        };

        // The local axis carries the object's scale along it; the ends sit a radius inside the tips.
        var half = MathF.Max(0f, (height * axis.Length() * 0.5f) - worldRadius);
        var c = Vector3.Transform(Center, m);
        var unit = VectorMath.SafeNormalize(axis);
        endA = c - (unit * half);
        endB = c + (unit * half);
        var r = new Vector3(worldRadius);
        return Bounds.FromMinMax(Vector3.Min(endA, endB) - r, Vector3.Max(endA, endB) + r);
    }
}
