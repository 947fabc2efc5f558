namespace Engine.Curves;

/// <summary>
/// A value over time made of keys joined by cubic Hermite segments (each key's out-tangent and the next
/// key's in-tangent give the slopes; an infinite tangent holds the value until the next key). Before
/// the first key and after the last the curve keeps their values. Keys stay sorted by time.
/// </summary>
public sealed class KeyframeCurve
{
    private readonly List<Keyframe> keys = new();

    public KeyframeCurve()
    {
    }

    public KeyframeCurve(params Keyframe[] keys)
    {
        foreach (var k in keys)
        {
            AddKey(k);
        }
    }

    public int Length => keys.Count;

    public IReadOnlyList<Keyframe> Keys => keys;

    public Keyframe this[int index] => keys[index];

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static KeyframeCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 - t0 == 0 ? 0 : (v1 - v0) / (t1 - t0);
        return new KeyframeCurve(new Keyframe(t0, v0, 0, slope), new Keyframe(t1, v1, slope, 0));
    }

    /// <summary>A smooth step from (t0, v0) to (t1, v1) with flat ends.</summary>
    public static KeyframeCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Adds a key in time order; -1 when a key already has that time.</summary>
    public int AddKey(Keyframe key)
    {
        var index = keys.FindIndex(k => k.Time >= key.Time);
        if (index >= 0 && keys[index].Time == key.Time)
        {
            return -1;
        }

        if (index < 0)
        {
            index = keys.Count;
        }

        keys.Insert(index, key);
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Replaces key <paramref name="index"/> with <paramref name="key"/>, keeping the keys sorted; the key's new index.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        if (index < 0 || index >= keys.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"the curve has {keys.Count} keys");
        }

        keys.RemoveAt(index);
        var at = keys.FindIndex(k => k.Time > key.Time);
        if (at < 0)
        {
            at = keys.Count;
        }

        keys.Insert(at, key);
        return at;
    }

    public void RemoveKey(int index) => keys.RemoveAt(index);

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return 0f;
        }

        if (keys.Count == 1 || time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        var last = keys[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }

        var i = 0;
        while (i < keys.Count - 2 && time >= keys[i + 1].Time)
        {
            i++;
        }

        var a = keys[i];
        var b = keys[i + 1];
        var dt = b.Time - a.Time;
        if (dt <= 0f)
        {
            return b.Value;
        }

        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
        {
            return a.Value;
        }

        var t = (time - a.Time) / dt;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = (2 * t3) - (3 * t2) + 1;
        var h10 = t3 - (2 * t2) + t;
        var h01 = (-2 * t3) + (3 * t2);
        var h11 = t3 - t2;
        return (h00 * a.Value) + (h10 * dt * a.OutTangent) + (h01 * b.Value) + (h11 * dt * b.InTangent);
    }
}
