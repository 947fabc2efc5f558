using Engine;

namespace Core;

/// <summary>
/// The main camera's orthographic size, by which backgrounds and UI particles scale (5 is the size the
/// art was made for). It stays 5 until the battle cameras exist and set <see cref="OrthographicSize"/>.
/// </summary>
public static class ViewSize
{
    public const float ReferenceOrthographicSize = 5f;

    public static Func<float> OrthographicSize { get; set; } = () => ReferenceOrthographicSize;

    static ViewSize() => Runtime.Resetting += Reset;

    internal static void Reset() => OrthographicSize = () => ReferenceOrthographicSize;
}
