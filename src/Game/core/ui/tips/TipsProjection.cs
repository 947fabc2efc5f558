using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// How a tips popup that points at a scene object finds that object on the screen: the main camera's
/// projection of a world point into UI space (canvas units, y up), or null when it is not in view. Nothing
/// is projected until the battle cameras exist and set <see cref="WorldToUI"/>.
/// </summary>
public static class TipsProjection
{
    public static Func<Vector3, Vector2?> WorldToUI { get; set; } = _ => null;

    static TipsProjection() => Runtime.Resetting += Reset;

    internal static void Reset() => WorldToUI = _ => null;
}
