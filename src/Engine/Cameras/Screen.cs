using System.Numerics;
using Engine.UI;

namespace Engine;

/// <summary>
/// The screen as cameras and pointer events see it: the UI canvas (<see cref="Canvas.ReferenceSize"/>), in
/// canvas units, x right and y up with the origin at the lower-left, the same space as UI pointer
/// positions. The window backend keeps <see cref="PixelSize"/> current.
/// </summary>
public static class Screen
{
    private static Vector2? pixelSize;

    public static Vector2 Size => Canvas.ReferenceSize;

    /// <summary>Width of the screen space in canvas units.</summary>
    public static float Width => Size.X;

    /// <summary>Height of the screen space in canvas units.</summary>
    public static float Height => Size.Y;

    /// <summary>The window's canvas area in real pixels (the reference layout until a window reports one).</summary>
    public static Vector2 PixelSize
    {
        get => pixelSize ?? Size;
        set => pixelSize = value;
    }

    /// <summary>Raised when the backend reports a new pixel size.</summary>
    public static event Action<Vector2>? PixelSizeChanged;

    /// <summary>Converts a pointer position (canvas units, y down) to a screen point (y up).</summary>
    public static Vector2 FromCanvas(Vector2 canvasPoint) => UIEventSystem.CanvasToUI(canvasPoint);

    /// <summary>Converts a screen point (y up) to a canvas point (y down).</summary>
    public static Vector2 ToCanvas(Vector2 screenPoint) => UIEventSystem.UIToCanvas(screenPoint);

    /// <summary>Called by the backend when the window's pixel size may have changed.</summary>
    public static void ReportPixelSize(Vector2 pixels)
    {
        if (pixels == PixelSize)
        {
            return;
        }

        pixelSize = pixels;
        PixelSizeChanged?.Invoke(pixels);
    }
}
