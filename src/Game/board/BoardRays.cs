using System.Numerics;
using Engine;
using Engine.Input;

/// <summary>Rays from the main camera through a pointer on the UI, into the board scene.</summary>
public static class BoardRays
{
    /// <summary>How far a pointer ray reaches.</summary>
    public const int MaxDistance = 1000;

    /// <summary>
    /// The hit of the ray through <paramref name="uiPoint"/> (canvas units, y up) on <paramref name="layerMask"/>;
    /// no collider when it hits nothing, there is no camera, or the pointer is off the window.
    /// </summary>
    public static RaycastHit RayCast(Vector2 uiPoint, int layerMask) =>
        Pointer.IsOverCanvas ? GameUtil.RayCast(uiPoint, layerMask, MaxDistance) : default;
}
