using System.Numerics;

namespace Engine;

/// <summary>Projection matrices of cameras, in the row-vector convention of <see cref="Matrix4x4"/>.</summary>
public static class CameraMath
{
    /// <summary>Camera space (z forward) to clip space with depth −1 at the near plane and 1 at the far plane.</summary>
    public static Matrix4x4 Projection(Camera camera)
    {
        var near = camera.NearClipPlane;
        var far = MathF.Max(camera.FarClipPlane, near + 1e-3f);
        var aspect = camera.Aspect;
        var depthScale = 2f / (far - near);
        if (camera.Orthographic)
        {
            var h = MathF.Max(camera.OrthographicSize, 1e-6f);
            return new Matrix4x4(
                1f / (h * aspect), 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, depthScale, 0,
                0, 0, -(far + near) / (far - near), 1);
        }

        var f = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }
}
