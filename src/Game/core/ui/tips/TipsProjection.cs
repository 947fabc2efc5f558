using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// How a tips popup that points at a scene object finds that object on the screen: the main camera's
/// projection of a world point into UI space (canvas units, y up, which is screen space), or null when
/// there is no main camera or the point is behind it. Tests may replace <see cref="WorldToUI"/>.
/// </summary>
public static class TipsProjection
{
    public static Func<Vector3, Vector2?> WorldToUI { get; set; } = MainCameraToUI;

    static TipsProjection() => Runtime.Resetting += Reset;

    /// <summary>The main camera's view of <paramref name="world"/> in UI space.</summary>
    public static Vector2? MainCameraToUI(Vector3 world)
    {
        if (Camera.Main is not { } camera)
        {
            return null;
        }

        var screen = camera.WorldToScreenPoint(world);
        return screen.Z > 0 ? new Vector2(screen.X, screen.Y) : null;
    }

    internal static void Reset() => WorldToUI = MainCameraToUI;
}
