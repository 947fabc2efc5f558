using System.Numerics;
using Core;
using Engine;

/// <summary>
/// Geometry and random choices for combat and rewards. The ground is the x-z plane and ranges are
/// squared distances throughout (a reach of 2 units is written 4).
/// </summary>
public static class MathUtil
{
    /// <summary>The random source of every choice here.</summary>
    public static IRandomSource Random { get; set; } = new SystemRandomSource();

    /// <summary>
    /// Whether <paramref name="pos"/> is within the squared range <paramref name="sqrtRange"/> of <paramref name="center"/>; height counts.
    /// </summary>
    public static bool IsInRange(Vector3 center, Vector3 pos, float sqrtRange) => Vector3.DistanceSquared(center, pos) <= sqrtRange;

    /// <summary>
    /// The height an arc of <paramref name="height"/> adds at progress <paramref name="t"/> (0 to 1): 0 at both ends, the full height
    /// halfway.
    /// </summary>
    public static float ArcLift(float t, float height) => MathF.Sin(t * MathF.PI) * height;

    /// <summary>
    /// The point at progress <paramref name="t"/> of a straight flight from <paramref name="start"/> to <paramref name="end"/> raised by
    /// <see cref="ArcLift"/>.
    /// </summary>
    public static Vector3 SinArc(Vector3 start, Vector3 end, float t, float height) =>
        Vector3.Lerp(start, end, t) + new Vector3(0, ArcLift(t, height), 0);

    /// <summary>True with probability <paramref name="rate"/>: rate ≥ a uniform draw from [0, 1].</summary>
    public static bool IsInRate(float rate) => rate >= Random.Value();

    /// <summary>
    /// A weighted random index, drawn exactly in proportion to the weights: one roll from 1 to the sum of
    /// the positive weights, then the first index whose running sum reaches it. An entry of weight 0 (or
    /// less) is never drawn; −1 when no entry has a positive weight (an empty list included), with no draw.
    /// </summary>
    public static int GetTableRandomIndex(IList<int> ranges)
    {
        var sum = 0;
        foreach (var w in ranges)
        {
            sum += Math.Max(w, 0);
        }

        if (sum <= 0)
        {
            return -1;
        }

        var roll = Random.Range(1, sum);
        var running = 0;
        for (var i = 0; i < ranges.Count; i++)
        {
            running += Math.Max(ranges[i], 0);
            if (ranges[i] > 0 && running >= roll)
            {
                return i;
            }
        }

        return -1;
    }

    public static bool IsInRandomRange(IList<int> ranges) => GetTableRandomIndex(ranges) > 0;

    /// <summary>The first index whose running sum of <paramref name="ranges"/> reaches <paramref name="value"/>; −1 when none.</summary>
    public static int GetTotalizerIndex(IList<int> ranges, int value)
    {
        var running = 0;
        for (var i = 0; i < ranges.Count; i++)
        {
            running += ranges[i];
            if (running >= value)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The first index i with <paramref name="value"/> &lt; ranges[i]; −1 when none.</summary>
    public static int GetArrayIndex(IList<int> ranges, int value)
    {
        for (var i = 0; i < ranges.Count; i++)
        {
            if (value < ranges[i])
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The time to cover the distance at <paramref name="speed"/>; infinite at speed 0.</summary>
    public static float GetDistTime(Vector3 pos1, Vector3 pos2, float speed) =>
        speed == 0 ? float.PositiveInfinity : Vector3.Distance(pos1, pos2) / speed;

    public static void AddState(ref int state, int slot) => state |= 1 << (slot & 31);

    public static void RemoveState(ref int state, int slot) => state &= ~(1 << (slot & 31));

    public static bool IsState(ref int state, int slot) => (state & (1 << (slot & 31))) != 0;

    /// <summary>
    /// The point <paramref name="remainDist"/> short of <paramref name="endPos"/> on the way from <paramref name="startPos"/>, at the
    /// start's height.
    /// </summary>
    public static Vector3 GetLineEndPos(Vector3 startPos, Vector3 endPos, float remainDist)
    {
        var d = endPos - startPos;
        var offset = SafeNormalize(d) * (d.Length() - remainDist);
        offset.Y = 0;
        return startPos + offset;
    }

    /// <summary>
    /// Whether <paramref name="tarPos"/> lies in the ground rectangle that starts at
    /// <paramref name="startCenterPos"/>, runs <paramref name="height"/> along <paramref name="normalDir"/>
    /// and reaches <paramref name="width"/> to each side. Edges count as inside; heights do not matter.
    /// </summary>
    public static bool IsInRectangle(Vector3 startCenterPos, Vector3 normalDir, float width, float height, Vector3 tarPos)
    {
        var far = startCenterPos + (normalDir * height);
        far.Y = startCenterPos.Y;
        var left = SafeNormalize(new Vector3(-normalDir.Z, 0, normalDir.X));
        var right = SafeNormalize(new Vector3(normalDir.Z, 0, -normalDir.X));
        var a = startCenterPos + (left * width);
        var b = startCenterPos + (right * width);
        var c = far + (left * width);
        var d = far + (right * width);
        return GetCrossLine(a, c, tarPos) * GetCrossLine(b, d, tarPos) <= 0
            && GetCrossLine(a, b, tarPos) * GetCrossLine(c, d, tarPos) <= 0;
    }

    /// <summary>The y of (lineEnd − lineStart) × (lineTar − lineStart): its sign tells the side of the line, 0 on it.</summary>
    public static float GetCrossLine(Vector3 lineStart, Vector3 lineEnd, Vector3 lineTar)
    {
        var a = lineEnd - lineStart;
        var b = lineTar - lineStart;
        return (a.Z * b.X) - (a.X * b.Z);
    }

    /// <summary>Cell (x, y) of a grid stored row by row, <paramref name="lineCount"/> cells per row.</summary>
    public static T GetArray<T>(IList<T> array, int lineCount, int x, int y) => array[x + (lineCount * y)];

    public static void SetArray<T>(IList<T> array, int lineCount, int x, int y, T value) => array[x + (lineCount * y)] = value;

    /// <summary>The unit vector of <paramref name="v"/>, or zero for a zero vector (instead of NaN).</summary>
    public static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(v);

    /// <summary>
    /// The world point that <paramref name="target"/> sees at the screen point and depth where
    /// <paramref name="source"/> sees <paramref name="worldPos"/> (a board tile seen by the battle camera,
    /// taken to the UI camera so that an icon can fly from it).
    /// </summary>
    public static Vector3 TransVectorInCameras(Engine.Camera source, Engine.Camera target, Vector3 worldPos) =>
        target.ScreenToWorldPoint(source.WorldToScreenPoint(worldPos));

    static MathUtil() => Runtime.Resetting += Reset;

    internal static void Reset() => Random = new SystemRandomSource();
}
