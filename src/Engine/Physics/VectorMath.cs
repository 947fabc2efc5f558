using System.Numerics;

namespace Engine;

/// <summary>Small vector helpers the world layer shares; normalising a zero vector gives zero, never NaN.</summary>
public static class VectorMath
{
    public static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-7f ? v / length : Vector3.Zero;
    }

    public static Vector2 SafeNormalize(Vector2 v)
    {
        var length = v.Length();
        return length > 1e-7f ? v / length : Vector2.Zero;
    }

    /// <summary>The ground-plane part of a point (x and z).</summary>
    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>A ground-plane point back in 3D at height <paramref name="y"/>.</summary>
    public static Vector3 Lift(Vector2 v, float y) => new(v.X, y, v.Y);

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var dot = Math.Clamp(MathF.Abs(Quaternion.Dot(from, to)), 0f, 1f);
        var angle = 2f * MathF.Acos(dot) * 180f / MathF.PI;
        if (angle <= maxDegrees || angle < 1e-4f)
        {
            return to;
        }

        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
