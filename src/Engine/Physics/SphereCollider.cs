using System.Numerics;

namespace Engine;

/// <summary>A ball of <see cref="Radius"/> (scaled by the largest axis of the object's scale).</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius => Radius * MaxAbsScale();

    public override Bounds Bounds => new(WorldCenter, new Vector3(WorldRadius * 2f));

    public override bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance)
    {
        var center = WorldCenter;
        if (ShapeMath.RaySphere(ray, center, WorldRadius, out var t) && t <= maxDistance)
        {
            var point = ray.GetPoint(t);
            hit = new RaycastHit(point, VectorMath.SafeNormalize(point - center), t, this);
            return true;
        }

        hit = default;
        return false;
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var center = WorldCenter;
        var offset = point - center;
        var r = WorldRadius;
        return offset.LengthSquared() <= r * r ? point : center + (VectorMath.SafeNormalize(offset) * r);
    }
}
