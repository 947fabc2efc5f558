using System.Numerics;

namespace Core;

/// <summary>Scales sizes of the 750 × 1330 design to the screen's pixels.</summary>
public static class AdapterUtil
{
    public const float DefScreenWidth = 750.0f;
    public const float DefScreenHeight = 1330.0f;

    /// <summary>The screen size in pixels; the window backend keeps it current (the reference layout until then).</summary>
    public static Vector2 ScreenPixels
    {
        get => Engine.Screen.PixelSize;
        set => Engine.Screen.PixelSize = value;
    }

    public static float GetAdaptWidth(float width) => width / (DefScreenWidth / ScreenPixels.X);

    public static float GetAdaptHeight(float height) => height / (DefScreenHeight / ScreenPixels.Y);

    public static Vector2 GetAdaptVector2(Vector3 origin) => new(GetAdaptWidth(origin.X), GetAdaptHeight(origin.Y));
}
