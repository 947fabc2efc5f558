using System.Numerics;

namespace Engine;

/// <summary>
/// The screen as cameras and pointer events see it: the canvas, in canvas units, x right and y up with
/// the origin at the lower-left (the same space as UI pointer positions). The window backend keeps
/// <see cref="PixelSize"/> current; a headless run keeps the reference layout.
/// </summary>
public static class Screen
{
    private static Vector2 size = new(750, 1334);

    /// <summary>Width of the screen space in canvas units.</summary>
    public static float Width => size.X;

    /// <summary>Height of the screen space in canvas units.</summary>
    public static float Height => size.Y;

    public static Vector2 Size
    {
        get => size;
        set => size = new Vector2(MathF.Max(1, value.X), MathF.Max(1, value.Y));
    }

    /// <summary>The window's drawing area in real pixels (the reference layout until a window reports).</summary>
    public static Vector2 PixelSize { get; set; } = new(750, 1334);

    /// <summary>Raised when the backend reports a new pixel size.</summary>
    public static event Action<Vector2>? PixelSizeChanged;

    /// <summary>Converts a pointer position (canvas units, y down) to a screen point (y up).</summary>
    public static Vector2 FromCanvas(Vector2 canvasPoint) => new(canvasPoint.X, size.Y - canvasPoint.Y);

    /// <summary>Converts a screen point (y up) to a canvas point (y down).</summary>
    public static Vector2 ToCanvas(Vector2 screenPoint) => new(screenPoint.X, size.Y - screenPoint.Y);

    /// <summary>Called by the backend when the window's pixel size changes.</summary>
    public static void ReportPixelSize(Vector2 pixels)
    {
        if (pixels == PixelSize)
        {
            return;
        }

        PixelSize = pixels;
        PixelSizeChanged?.Invoke(pixels);
    }
}
