using System.Numerics;

namespace Engine.Curves;

/// <summary>What a position along a path does past the path's end.</summary>
public enum PathEndRule
{
    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Comes back along the path, and so on.</summary>
    Reverse,

    /// <summary>Stays at the end (or the start, for a negative distance).</summary>
    Stop,
}

/// <summary>
/// A path through points: with 3n + 1 points, n cubic Bezier segments (anchor, control, control, anchor,
/// control, ...); with any other count, straight lines from point to point. Lengths and positions along
/// the path are measured on a fine polyline, rebuilt when a point moves.
/// </summary>
public sealed class BezierPath
{
    private const int SamplesPerSegment = 32;
    private readonly List<Vector3> points;
    private readonly List<Vector3> samples = new();
    private readonly List<float> distances = new();
    private bool dirty = true;

    public BezierPath(IEnumerable<Vector3> points)
    {
        this.points = points.ToList();
        if (this.points.Count < 2)
        {
            throw new ArgumentException("A path needs at least two points.", nameof(points));
        }
    }

    public int PointCount => points.Count;

    public bool IsBezier => (points.Count - 1) % 3 == 0;

    public float Length
    {
        get
        {
            Sample();
            return distances[^1];
        }
    }

    /// <summary>Counts the point moves, so that copies made from the path know when they are out of date.</summary>
    internal int Version { get; private set; }

    public Vector3 GetPoint(int index) => points[index];

    public void SetPoint(int index, Vector3 position)
    {
        points[index] = position;
        dirty = true;
        Version++;
    }

    /// <summary>The point <paramref name="distance"/> along the path, past its ends by <paramref name="rule"/>.</summary>
    public Vector3 GetPointAtDistance(float distance, PathEndRule rule = PathEndRule.Loop)
    {
        Sample();
        var length = distances[^1];
        if (length <= 0f)
        {
            return samples[0];
        }

        var d = MapDistance(distance, length, rule);
        var hi = distances.BinarySearch(d);
        if (hi >= 0)
        {
            return samples[hi];
        }

        hi = ~hi;
        if (hi <= 0)
        {
            return samples[0];
        }

        if (hi >= samples.Count)
        {
            return samples[^1];
        }

        var lo = hi - 1;
        var span = distances[hi] - distances[lo];
        var t = span <= 0 ? 0 : (d - distances[lo]) / span;
        return Vector3.Lerp(samples[lo], samples[hi], t);
    }

    /// <summary>The point at a fraction of the length (0 the start, 1 the end).</summary>
    public Vector3 GetPointAtTime(float t, PathEndRule rule = PathEndRule.Loop) => GetPointAtDistance(t * Length, rule);

    /// <summary>The direction of travel at the distance (unit length; zero on a path of no length).</summary>
    public Vector3 GetDirectionAtDistance(float distance, PathEndRule rule = PathEndRule.Loop)
    {
        var step = Math.Max(Length / 1000f, 1e-4f);
        var a = GetPointAtDistance(distance, rule);
        var b = GetPointAtDistance(distance + step, rule);
        var d = b - a;
        if (d.LengthSquared() < 1e-12f)
        {
            d = a - GetPointAtDistance(distance - step, rule);
        }

        return d.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(d);
    }

    internal static float MapDistance(float distance, float length, PathEndRule rule)
    {
        switch (rule)
        {
            case PathEndRule.Stop:
                return Math.Clamp(distance, 0f, length);
            case PathEndRule.Reverse:
            {
                var period = 2f * length;
                var m = distance % period;
                if (m < 0)
                {
                    m += period;
                }

                return m <= length ? m : period - m;
            }

            default:
            {
                var m = distance % length;
                if (m < 0)
                {
                    m += length;
                }

                // Exactly one length (or a whole number of them) past the start is the end, not the start.
                return m == 0 && distance > 0 ? length : m;
            }
        }
    }

    private static Vector3 Cubic(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var u = 1 - t;
        return (u * u * u * a) + (3 * u * u * t * b) + (3 * u * t * t * c) + (t * t * t * d);
    }

    private void Sample()
    {
        if (!dirty)
        {
            return;
        }

        dirty = false;
        samples.Clear();
        distances.Clear();
        samples.Add(points[0]);
        if (IsBezier)
        {
            for (var s = 0; s + 3 < points.Count; s += 3)
            {
                for (var i = 1; i <= SamplesPerSegment; i++)
                {
                    samples.Add(Cubic(points[s], points[s + 1], points[s + 2], points[s + 3], i / (float)SamplesPerSegment));
                }
            }
        }
        else
        {
            samples.AddRange(points.Skip(1));
        }

        var total = 0f;
        distances.Add(0f);
        for (var i = 1; i < samples.Count; i++)
        {
            total += Vector3.Distance(samples[i - 1], samples[i]);
            distances.Add(total);
        }
    }
}
