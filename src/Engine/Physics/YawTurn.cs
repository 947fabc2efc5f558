using System.Numerics;

namespace Engine;

/// <summary>
/// Turns an upright rotation (a turn about y alone) towards a ground-plane direction by at most a fixed step, without
/// trigonometry: the rotation's half angle is a unit pair (w, y) of the quaternion, and one step is a multiplication by
/// the step's half-angle cosine and sine, worked out once for the step. A rotation that is not upright is turned by
/// <see cref="VectorMath.RotateTowards(Quaternion, Quaternion, float)"/> instead.
/// </summary>
public readonly struct YawTurn
{
    // An upright rotation keeps x and z at rounding size.
    private const float UprightSlack = 1e-5f;

    private readonly float cosHalf;
    private readonly float sinHalf;

    public YawTurn(float maxDegrees)
    {
        MaxDegrees = maxDegrees;
        var half = Math.Clamp(maxDegrees, 0f, 360f) * MathF.PI / 360f;
        cosHalf = MathF.Cos(half);
        sinHalf = MathF.Sin(half);
    }

    /// <summary>The most a call turns, in degrees.</summary>
    public float MaxDegrees { get; }

    /// <summary>
    /// <paramref name="rotation"/> turned towards facing along (<paramref name="x"/>, <paramref name="z"/>) (forward is +z),
    /// the short way round, by at most <see cref="MaxDegrees"/>; the direction need not be of unit length, only not zero.
    /// </summary>
    public Quaternion Towards(Quaternion rotation, float x, float z)
    {
        // The facing's half angle: (1 + cos, sin) of the full angle points along it.
        var length = MathF.Sqrt((x * x) + (z * z));
        var tw = length + z;
        var ty = x;
        var size = MathF.Sqrt((tw * tw) + (ty * ty));
        if (size > 1e-12f)
        {
            var scale = 1f / size;
            tw *= scale;
            ty *= scale;
        }
        else
        {
            // Straight back: half a turn.
            tw = 0f;
            ty = 1f;
        }

        if (MathF.Abs(rotation.X) + MathF.Abs(rotation.Z) > UprightSlack)
        {
            return VectorMath.RotateTowards(rotation, new Quaternion(0f, ty, 0f, tw), MaxDegrees);
        }

        var w = rotation.W;
        var y = rotation.Y;
        var dot = (w * tw) + (y * ty);
        if (dot < 0f)
        {
            // The same facing the other way round the circle of half angles: the short way.
            tw = -tw;
            ty = -ty;
            dot = -dot;
        }

        if (dot >= cosHalf)
        {
            return new Quaternion(0f, ty, 0f, tw);
        }

        var sin = (w * ty) - (y * tw) >= 0f ? sinHalf : -sinHalf;
        var nw = (w * cosHalf) - (y * sin);
        var ny = (y * cosHalf) + (w * sin);

        // One Newton step back to unit length: the rounding of many steps does not pile up.
        var fix = 1.5f - (0.5f * ((nw * nw) + (ny * ny)));
        return new Quaternion(0f, ny * fix, 0f, nw * fix);
    }
}
