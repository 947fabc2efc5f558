using System.Numerics;

namespace Engine.UI;

/// <summary>Conversions between the 3D transform matrices and the 2D affine maps the UI draws and hits with.</summary>
public static class UIMatrix
{
    /// <summary>The x-y part of a 3D matrix: where the plane z = 0 lands, seen from the front.</summary>
    public static Matrix3x2 Project(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
