using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// A development aid: checks each frame whether <see cref="target"/> lies inside the strip 16 units wide
/// from <see cref="startTrans"/> to <see cref="endTrans"/> (in the ground plane) and logs the answer. It
/// belongs in no shipped scene.
/// </summary>
public sealed class Test : Behaviour
{
    public Transform? startTrans;
    public Transform? endTrans;
    public Transform? target;
    public List<Vector3> tarPosList = new();

    /// <summary>Which side of the line start→end the point lies on: the y of the cross product.</summary>
    public static float GetCrossLine(Vector3 lineStart, Vector3 lineEnd, Vector3 lineTar) =>
        Vector3.Cross(lineEnd - lineStart, lineTar - lineStart).Y;

    public static Color GetColor(int index) => index switch
    {
        0 => new Color(1, 0, 0),
        1 => new Color(0, 1, 0),
        2 => new Color(0, 0, 1),
        3 => new Color(1, 0.92f, 0.016f),
        _ => Color.White,
    };

    /// <summary>Works out the strip's corners and whether the target is inside; null without the three transforms.</summary>
    public bool? Caculate()
    {
        if (startTrans is null || endTrans is null || target is null)
        {
            return null;
        }

        var start = startTrans.Position;
        var end = endTrans.Position;
        var d = end - start;
        var side1 = MathUtil.SafeNormalize(new Vector3(-d.Z, 0, d.X)) * 8;
        var side2 = MathUtil.SafeNormalize(new Vector3(d.Z, 0, -d.X)) * 8;
        var a = start + side1;
        var b = start + side2;
        var c = end + side1;
        var e = end + side2;
        tarPosList = new List<Vector3> { a, b, c, e };
        var t = target.Position;
        var inside = GetCrossLine(a, c, t) * GetCrossLine(b, e, t) <= 0 && GetCrossLine(a, b, t) * GetCrossLine(c, e, t) <= 0;
        LogUtil.Log(inside);
        return inside;
    }

    protected override void OnUpdate() => Caculate();
}
