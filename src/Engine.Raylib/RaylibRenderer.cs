using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>Draws canvas-space shapes and text through Raylib, inside the window's canvas transform.</summary>
public sealed class RaylibRenderer : IRenderer2D, IDisposable
{
    public RaylibRenderer(Vector2 canvasSize)
    {
        CanvasSize = canvasSize;
    }

    public Vector2 CanvasSize { get; }

    /// <summary>Window pixels per canvas unit this frame.</summary>
    public float Scale { get; set; } = 1f;

    public static RlColor ToRaylib(Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    public void Clear(Color color) =>
        Raylib.DrawRectangleRec(new Rectangle(0, 0, CanvasSize.X, CanvasSize.Y), ToRaylib(color));

    public void FillRect(RectF rect, Color color) =>
        Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), ToRaylib(color));

    public void DrawRectLines(RectF rect, float thickness, Color color) =>
        Raylib.DrawRectangleLinesEx(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), thickness, ToRaylib(color));

    public void DrawText(string text, Vector2 position, float size, Color color) =>
        Raylib.DrawTextEx(Raylib.GetFontDefault(), text, position, size, size / 10f, ToRaylib(color));

    public Vector2 MeasureText(string text, float size) =>
        Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, size, size / 10f);

    public void Dispose()
    {
    }
}
