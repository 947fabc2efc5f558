/*
 * Answers ray and nearest-point queries by carrying them into the box's local space with a cached
 * inverse, solving them there, and carrying the result back through World. Each query calls
 * EnsureShape first; when the shape is stale, that stores World and then runs CalculateShape,
 * which renews the inverse and its validity flag together. A size change only marks the shape
 * stale, so the work waits for the next query.
 */
using System.Numerics;

namespace Engine;

/// <summary>A box of <see cref="Size"/> in the object's local space (turned and scaled with it).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;
    private Matrix4x4 toLocal;
    private bool invertible;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            MarkShapeChanged();
        }
    }

    public override bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        EnsureShape();
        // A scale of zero on an axis flattens the matrix and leaves no inverse, so the ray cannot
        // be taken into local space and counts as a miss.
        if (!invertible)
        {
            return false;
        }

        // Cast in local space, where the box is axis-aligned; distances are measured back in world space.
        var localOrigin = Vector3.Transform(ray.Origin, toLocal);
        var localDirection = Vector3.TransformNormal(ray.Direction, toLocal);
        // Ray normalises its direction, so tLocal counts local units: under a uniform scale of 2,
        // a hit 10 world units away gives 5. That is why the distance is measured again between
        // world points before the limit is checked.
        var local = new Ray(localOrigin, localDirection);
        var box = new Bounds(Center, Size);
        if (!box.IntersectRay(local, out var tLocal))
        {
            return false;
        }

        var localPoint = local.GetPoint(tLocal);
        var point = Vector3.Transform(localPoint, World);
        var distance = Vector3.Distance(ray.Origin, point);
        if (distance > maxDistance)
        {
            return false;
        }

        var normalLocal = ShapeMath.BoxFaceNormal(localPoint - Center, Size * 0.5f);
        var normal = VectorMath.SafeNormalize(Vector3.TransformNormal(normalLocal, World));
        hit = new RaycastHit(point, normal, distance, this);
        return true;
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        EnsureShape();
        if (!invertible)
        {
            // Without an inverse, the centre stands in for the whole box.
            return WorldCenter;
        }

        var local = Vector3.Transform(point, toLocal);
        var e = Size * 0.5f;
        var clamped = Vector3.Clamp(local, Center - e, Center + e);
        return Vector3.Transform(clamped, World);
    }

    protected override Bounds CalculateShape()
    {
        var m = World;
        invertible = Matrix4x4.Invert(m, out toLocal);
        var e = size * 0.5f;
        var center = Vector3.Transform(Center, m);

        // The world box of a turned box: each world axis gathers the absolute local axes.
        var ax = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13) * e.X);
        var ay = Vector3.Abs(new Vector3(m.M21, m.M22, m.M23) * e.Y);
        var az = Vector3.Abs(new Vector3(m.M31, m.M32, m.M33) * e.Z);
        // Bounds takes a full size, hence the doubling. A unit cube turned 45 degrees about z sums
        // to a half width of about 0.707, so its world box is about 1.414 wide.
        return new Bounds(center, (ax + ay + az) * 2f);
    }
}
