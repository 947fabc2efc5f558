using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The pointer (the mouse on desktop) in canvas units, as the backend saw it at the start of the frame.
/// </summary>
public static class Pointer
{
    public static Vector2 Position { get; private set; }

    public static Vector2 Delta { get; private set; }

    public static bool IsDown { get; private set; }

    public static bool PressedThisFrame { get; private set; }

    public static bool ReleasedThisFrame { get; private set; }

    /// <summary>False while the pointer is outside the canvas (in the letterbox bars or off the window).</summary>
    public static bool IsOverCanvas { get; private set; }

    /// <summary>Sets the state for this frame; the backend (or a test) calls this once per frame.</summary>
    public static void Set(Vector2 position, bool isDown, bool isOverCanvas = true)
    {
        Delta = position - Position;
        PressedThisFrame = isDown && !IsDown;
        ReleasedThisFrame = !isDown && IsDown;
        Position = position;
        IsDown = isDown;
        IsOverCanvas = isOverCanvas;
    }

    internal static void Reset()
    {
        Position = Vector2.Zero;
        Delta = Vector2.Zero;
        IsDown = PressedThisFrame = ReleasedThisFrame = false;
        IsOverCanvas = false;
    }
}
