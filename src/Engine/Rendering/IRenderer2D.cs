using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// What the engine asks of a 2D backend, in canvas units (the reference layout; the backend scales
/// and letterboxes it into the window). A headless run uses <see cref="NullRenderer"/>.
/// </summary>
public interface IRenderer2D
{
    /// <summary>Size of the canvas in canvas units.</summary>
    Vector2 CanvasSize { get; }

    void Clear(Color color);

    void FillRect(RectF rect, Color color);

    void DrawRectLines(RectF rect, float thickness, Color color);

    void DrawText(string text, Vector2 position, float size, Color color);

    Vector2 MeasureText(string text, float size);
}

/// <summary>Draws nothing and measures text roughly: for headless runs.</summary>
public sealed class NullRenderer : IRenderer2D
{
    public Vector2 CanvasSize { get; init; } = new(750, 1334);

    public void Clear(Color color)
    {
    }

    public void FillRect(RectF rect, Color color)
    {
    }

    public void DrawRectLines(RectF rect, float thickness, Color color)
    {
    }

    public void DrawText(string text, Vector2 position, float size, Color color)
    {
    }

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
}
