/*
 * Keeps a box as centre and half size, so the point and overlap tests reduce to comparing centre
 * distances with half sizes axis by axis, touching included. Corners are derived on demand, and
 * building or growing a box from corners goes back through the constructor. Colliders hand out
 * this type as their world box, while a box collider also builds one in its local space to run the
 * exact ray test.
 */
using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned box in world space, given by its centre and half size.</summary>
public readonly struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        // A negative size gives the same box as its positive twin: (-2, 4, 6) is stored as (1, 2,
        // 3).
        Extents = Vector3.Abs(size) * 0.5f;
    }

    public Vector3 Center { get; }

    /// <summary>Half the size.</summary>
    public Vector3 Extents { get; }

    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public bool Contains(Vector3 point)
    {
        var d = Vector3.Abs(point - Center);
        return d.X <= Extents.X && d.Y <= Extents.Y && d.Z <= Extents.Z;
    }

    public bool Intersects(in Bounds other)
    {
        var d = Vector3.Abs(other.Center - Center);
        var e = Extents + other.Extents;
        return d.X <= e.X && d.Y <= e.Y && d.Z <= e.Z;
    }

    public Bounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>The distance along <paramref name="ray"/> to where it enters the box (0 from inside); false when it misses.</summary>
    public bool IntersectRay(in Ray ray, out float distance)
    {
        var min = Min;
        var max = Max;
        // Starting at 0 makes a ray from inside report 0 and rules out a box behind the origin,
        // whose exit distance is negative.
        var tNear = 0f;
        var tFar = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = ray.Origin[axis];
            var d = ray.Direction[axis];
            // Dividing by a near-zero direction would be unstable. Such a ray stays between this
            // axis's two planes or outside them, so only the origin decides.
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    distance = 0;
                    return false;
                }

                continue;
            }

            // From x = -5 along +x, a box from -1 to 1 is entered at 4 and left at 6.
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            tNear = MathF.Max(tNear, t1);
            tFar = MathF.Min(tFar, t2);
            if (tNear > tFar)
            {
                distance = 0;
                return false;
            }
        }

        distance = tNear;
        return true;
    }

    public override string ToString() => $"Bounds(center {Center}, size {Size})";
}
