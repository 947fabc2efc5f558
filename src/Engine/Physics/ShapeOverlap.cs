/*
 * Decides contact in two stages: a cheap world-box rejection, then a test chosen by what Axis can
 * reduce each collider to. Balls and capsules become a segment with a radius, so two of them need
 * only the distance between segments. Any other collider counts as a box and is reached through
 * its ClosestPoint and WorldCenter. Nothing is stored here, but reading the colliders may refresh
 * their cached world shapes.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Whether two collider shapes touch. Balls and capsules are exact (distance between their axes); a box
/// against a ball or capsule uses the box's nearest point to the axis; two boxes compare their world boxes.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Collider a, Collider b)
    {
        if (!a.Bounds.Intersects(b.Bounds))
        {
            return false;
        }

        var roundA = Axis(a, out var a0, out var a1, out var ra);
        var roundB = Axis(b, out var b0, out var b1, out var rb);
        if (roundA && roundB)
        {
            var reach = ra + rb;
            // Comparing squares avoids a root, and exact touching counts: radii 0.5 and 1 reach
            // 1.5, so the limit is 2.25.
            return SegmentDistanceSquared(a0, a1, b0, b1) <= reach * reach;
        }

        if (roundA)
        {
            return RoundAgainst(b, a0, a1, ra);
        }

        if (roundB)
        {
            return RoundAgainst(a, b0, b1, rb);
        }

        return true; // two boxes: their world boxes already overlap
    }

    private static bool RoundAgainst(Collider box, Vector3 s0, Vector3 s1, float radius)
    {
        // Projects back and forth: the axis point nearest the box centre, the box point nearest
        // that, then the axis point nearest the box point, which is the one measured. For a ball
        // each axis point is its centre.
        var onAxis = ShapeMath.ClosestOnSegment(s0, s1, box.WorldCenter);
        var onBox = box.ClosestPoint(onAxis);
        var back = ShapeMath.ClosestOnSegment(s0, s1, onBox);
        return Vector3.DistanceSquared(box.ClosestPoint(back), back) <= radius * radius;
    }

    private static bool Axis(Collider c, out Vector3 p0, out Vector3 p1, out float radius)
    {
        switch (c)
        {
            case SphereCollider s:
                // A ball is a segment of zero length, which lets it share the capsule's path; the
                // segment code must therefore accept equal ends.
                p0 = p1 = s.WorldCenter;
                radius = s.WorldRadius;
                return true;
            case CapsuleCollider cap:
                (p0, p1) = cap.Segment();
                radius = cap.WorldRadius;
                return true;
            default:
                p0 = p1 = Vector3.Zero;
                radius = 0;
                return false;
        }
    }

    /// <summary>The squared distance between segments p0-p1 and q0-q1.</summary>
    private static float SegmentDistanceSquared(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1)
    {
        var d1 = p1 - p0;
        var d2 = q1 - q0;
        var r = p0 - q0;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        // Both segments are points. Leaving here also keeps the divisions below away from a zero
        // length.
        if (a <= 1e-9f && e <= 1e-9f)
        {
            return r.LengthSquared();
        }

        if (a <= 1e-9f)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-9f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0, 1);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = (a * e) - (b * b);
                // Parallel segments bring denom to about zero. Any s can then start the search, so
                // 0 is used and t follows from it.
                s = denom > 1e-9f ? Math.Clamp(((b * f) - (c * e)) / denom, 0, 1) : 0;
                // The t nearest to the chosen s may fall off the second segment. It is then pinned
                // to that end and s solved again for it. With p from (0,0,0) to (1,0,0) and q from
                // (2,1,0) to (2,3,0), s is 1 and t is -0.5, so t becomes 0, s stays 1 and the
                // result is 2.
                t = ((b * s) + f) / e;
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0, 1);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0, 1);
                }
            }
        }

        return Vector3.DistanceSquared(p0 + (d1 * s), q0 + (d2 * t));
    }
}
