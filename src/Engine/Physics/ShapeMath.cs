using System.Numerics;

namespace Engine;

/// <summary>Ray and distance tests of the collider shapes.</summary>
internal static class ShapeMath
{
    /// <summary>The first distance ≥ 0 at which the ray meets the ball (0 from inside).</summary>
    public static bool RaySphere(in Ray ray, Vector3 center, float radius, out float t)
    {
        var m = ray.Origin - center;
        var c = Vector3.Dot(m, m) - (radius * radius);
        if (c <= 0)
        {
            t = 0;
            return true;
        }

        var b = Vector3.Dot(m, ray.Direction);
        var discriminant = (b * b) - c;
        if (b > 0 || discriminant < 0)
        {
            t = 0;
            return false;
        }

        t = -b - MathF.Sqrt(discriminant);
        return true;
    }

    /// <summary>The first distance at which the ray meets the capsule around segment a-b.</summary>
    public static bool RayCapsule(in Ray ray, Vector3 a, Vector3 b, float radius, out float t)
    {
        var best = float.MaxValue;
        if (RaySphere(ray, a, radius, out var ta))
        {
            best = ta;
        }

        if (RaySphere(ray, b, radius, out var tb))
        {
            best = MathF.Min(best, tb);
        }

        // The cylinder between the ends: solve for the ray's distance to the axis line equal to the radius.
        var axis = b - a;
        var length = axis.Length();
        if (length > 1e-6f)
        {
            var d = axis / length;
            var m = ray.Origin - a;
            var rd = ray.Direction - (d * Vector3.Dot(ray.Direction, d));
            var rm = m - (d * Vector3.Dot(m, d));
            var qa = Vector3.Dot(rd, rd);
            var qb = 2f * Vector3.Dot(rd, rm);
            var qc = Vector3.Dot(rm, rm) - (radius * radius);
            if (qc <= 0)
            {
                var along = Vector3.Dot(m, d);
                if (along >= 0 && along <= length)
                {
                    t = 0;
                    return true;
                }
            }
            else if (qa > 1e-9f)
            {
                var disc = (qb * qb) - (4f * qa * qc);
                if (disc >= 0)
                {
                    var tc = (-qb - MathF.Sqrt(disc)) / (2f * qa);
                    var along = Vector3.Dot(m + (ray.Direction * tc), d);
                    if (tc >= 0 && along >= 0 && along <= length)
                    {
                        best = MathF.Min(best, tc);
                    }
                }
            }
        }

        t = best == float.MaxValue ? 0 : best;
        return best != float.MaxValue;
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f)
        {
            return a;
        }

        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>The outward normal of the box face nearest to a local offset from the box centre.</summary>
    public static Vector3 BoxFaceNormal(Vector3 offset, Vector3 half)
    {
        var best = 0;
        var bestGap = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var gap = MathF.Abs(half[axis] - MathF.Abs(offset[axis]));
            if (gap < bestGap)
            {
                bestGap = gap;
                best = axis;
            }
        }

        var n = Vector3.Zero;
        n[best] = offset[best] >= 0 ? 1 : -1;
        return n;
    }
}
