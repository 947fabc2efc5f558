using System.Numerics;

namespace Engine.UI;

/// <summary>Conversions between the 3D transform matrices and the 2D affine maps the UI draws and hits with.</summary>
public static class UIMatrix
{
    /// <summary>The x-y part of a 3D matrix: where the plane z = 0 lands, seen from the front.</summary>
    public static Matrix3x2 Project(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The axis-aligned box around the four corners of <paramref name="r"/> mapped by <paramref name="m"/>.</summary>
    internal static (Vector2 Min, Vector2 Max) Bounds(UIRect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
