using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// Filled shapes in canvas units, for effects drawn over the world. The window platform hands out
/// its own (<see cref="Hosting.IPlatform.Shapes"/>); without one, shapes fall back to the 2D renderer's
/// rectangles (or to nothing, headless).
/// </summary>
public interface IShapeRenderer
{
    void FillCircle(Vector2 center, float radius, Color color);

    void Ring(Vector2 center, float innerRadius, float outerRadius, Color color);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    void Line(Vector2 from, Vector2 to, float thickness, Color color);


    /// <summary>Adds colours onto what is below (glows) until switched back.</summary>
    void SetAdditive(bool additive);
}

/// <summary>The platform's shapes, or a fallback over any 2D renderer.</summary>
public static class ShapeDrawing
{
    // The fallback made for the last renderer asked about, so that a frame's passes make none.
    private static RectShapes? fallback;

    public static IShapeRenderer For(IRenderer2D renderer)
    {
        if (Hosting.Platform.Current.Shapes is { } shapes)
        {
            return shapes;
        }

        if (fallback is null || !ReferenceEquals(fallback.Renderer, renderer))
        {
            fallback = new RectShapes(renderer);
        }

        return fallback;
    }

    private sealed class RectShapes(IRenderer2D renderer) : IShapeRenderer
    {
        public IRenderer2D Renderer => renderer;

        public void FillCircle(Vector2 center, float radius, Color color) =>
            renderer.FillRect(new RectF(center.X - radius, center.Y - radius, radius * 2, radius * 2), color);

        public void Ring(Vector2 center, float innerRadius, float outerRadius, Color color) =>
            renderer.DrawRectLines(new RectF(center.X - outerRadius, center.Y - outerRadius, outerRadius * 2, outerRadius * 2),
                Math.Max(1, outerRadius - innerRadius), color);

        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
        {
            var min = Vector2.Min(a, Vector2.Min(b, c));
            var max = Vector2.Max(a, Vector2.Max(b, c));
            renderer.FillRect(new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y), color);
        }

        public void Line(Vector2 from, Vector2 to, float thickness, Color color)
        {
            var mid = (from + to) / 2;
            FillCircle(mid, thickness / 2, color);
        }

        public void SetAdditive(bool additive)
        {
        }
    }
}
