using Engine;

namespace Core;

/// <summary>
/// The main camera's orthographic size, by which backgrounds and UI particles scale (5 is the size the
/// art was made for): the size of the main camera when it is orthographic, else 5.
/// </summary>
public static class ViewSize
{
    public const float ReferenceOrthographicSize = 5f;

    public static Func<float> OrthographicSize { get; set; } = MainCameraSize;

    static ViewSize() => Runtime.Resetting += Reset;

    public static float MainCameraSize() => Camera.Main is { Orthographic: true } c ? c.OrthographicSize : ReferenceOrthographicSize;

    internal static void Reset() => OrthographicSize = MainCameraSize;
}
