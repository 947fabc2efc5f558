using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Screen points and UI rectangles. UI space is screen space, so without a camera (or with an orthographic
/// camera looking straight at the canvas) a screen point is the UI point itself; with a camera the point is
/// where the camera's ray through the screen point meets the rectangle's plane.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The world point on <paramref name="rect"/>'s plane under the screen point; false when the ray misses the plane.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 world)
    {
        var planePoint = rect.Position;
        if (camera is null)
        {
            world = new Vector3(screenPoint, planePoint.Z);
            return true;
        }

        var normal = rect.Forward;
        var ray = camera.ScreenPointToRay(screenPoint);
        var facing = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(facing) < 1e-6f)
        {
            world = default;
            return false;
        }

        var t = Vector3.Dot(planePoint - ray.Origin, normal) / facing;
        if (t < 0)
        {
            world = default;
            return false;
        }

        world = ray.GetPoint(t);
        return true;
    }

    /// <summary>The screen point in <paramref name="rect"/>'s local space (relative to its pivot).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world))
        {
            local = default;
            return false;
        }

        var p = rect.InverseTransformPoint(world);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);

    /// <summary>Where a world point shows on the screen through <paramref name="camera"/> (the point itself without one).</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world) =>
        camera is null ? new Vector2(world.X, world.Y) : ToVector2(camera.WorldToScreenPoint(world));

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
