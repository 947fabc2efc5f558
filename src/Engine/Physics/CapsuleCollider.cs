using System.Numerics;

namespace Engine;

/// <summary>
/// A capsule of <see cref="Radius"/> and total <see cref="Height"/> along the local axis
/// <see cref="Direction"/> (0 x, 1 y, 2 z): the usual body of a fighter.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public int Direction { get; set; } = 1;

    public float WorldRadius => Radius * MaxAbsScale();

    public override Bounds Bounds
    {
        get
        {
            var (a, b) = Segment();
            var r = new Vector3(WorldRadius);
            return Bounds.FromMinMax(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
        }
    }

    /// <summary>The two centres of the end balls, in world space.</summary>
    public (Vector3 A, Vector3 B) Segment()
    {
        var axis = Direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
        var scale = Vector3.Abs(Transform.LossyScale);
        var axisScale = Direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y };
        var half = MathF.Max(0f, (Height * axisScale * 0.5f) - WorldRadius);
        var center = WorldCenter;
        var worldAxis = VectorMath.SafeNormalize(Vector3.TransformNormal(axis, Matrix4x4.CreateFromQuaternion(Transform.Rotation)));
        return (center - (worldAxis * half), center + (worldAxis * half));
    }

    public override bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance)
    {
        var (a, b) = Segment();
        if (ShapeMath.RayCapsule(ray, a, b, WorldRadius, out var t) && t <= maxDistance)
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
        var r = WorldRadius;
        return offset.LengthSquared() <= r * r ? point : axisPoint + (VectorMath.SafeNormalize(offset) * r);
    }
}
