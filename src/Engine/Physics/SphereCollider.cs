/*
 * Solves ray and nearest-point queries directly in world space from a centre and a scaled radius.
 * Both are read through properties that call EnsureShape, so the cached radius is renewed before
 * use.
 */
using System.Numerics;

namespace Engine;

/// <summary>A ball of <see cref="Radius"/> (scaled by the largest axis of the object's scale).</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;
    private float worldRadius;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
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

    public override bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance)
    {
        var c = WorldCenter;
        // A ray starting inside gives t = 0, so the hit point is the ray's own origin.
        if (ShapeMath.RaySphere(ray, c, WorldRadius, out var t) && t <= maxDistance)
        {
            var point = ray.GetPoint(t);
            hit = new RaycastHit(point, VectorMath.SafeNormalize(point - c), t, this);
            return true;
        }

        hit = default;
        return false;
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var c = WorldCenter;
        var offset = point - c;
        var r = WorldRadius;
        return offset.LengthSquared() <= r * r ? point : c + (VectorMath.SafeNormalize(offset) * r);
    }

    protected override Bounds CalculateShape()
    {
        // MaxAbsScale reads World, which EnsureShape sets before this call. Radius 0.5 under scale
        // (1, 3, 2) becomes 1.5, keeping the ball round.
        worldRadius = radius * MaxAbsScale();
        return new Bounds(Vector3.Transform(Center, World), new Vector3(worldRadius * 2f));
    }
}
