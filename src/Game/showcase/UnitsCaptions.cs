/*
 * Draws a title strip and then a boxed label at each caption's projected world point, reading the
 * page, clip and captions from the showcase on every draw, so it keeps no page state of its own.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>The showcase's captions over the world: the page, the clip playing, and each row's name.</summary>
public sealed class UnitsCaptions(UnitsShowcase showcase) : IDrawPass
{
    private static readonly Color Ink = new(1f, 1f, 1f);
    private static readonly Color Band = new(0.05f, 0.07f, 0.12f, 0.6f);

    public int Order => 60;

    public void Draw(IRenderer2D renderer)
    {
        var title = $"Fighters  ·  page {showcase.Page + 1} of {UnitsShowcase.PageCount}  ·  {showcase.CurrentClip}";
        renderer.FillRect(new RectF(0, 0, renderer.CanvasSize.X, 64), Band);
        renderer.DrawText(title, new Vector2(24, 18), 30, Ink);
        // Without a main camera the title is still drawn, but world points cannot be projected.
        if (Camera.Main is not { } camera)
        {
            return;
        }

        foreach (var caption in showcase.Captions)
        {
            var screen = camera.WorldToScreenPoint(caption.At);
            // Points behind the camera would project to a misleading place.
            if (screen.Z <= 0)
            {
                continue;
            }

            var at = Screen.ToCanvas(new Vector2(screen.X, screen.Y));
            var size = renderer.MeasureText(caption.Text, 20);
            // Margins are 8 units at the sides, 4 above and below.
            var box = new RectF(at.X - (size.X / 2) - 8, at.Y - 4, size.X + 16, size.Y + 8);
            renderer.FillRect(box, Band);
            renderer.DrawText(caption.Text, new Vector2(box.X + 8, box.Y + 4), 20, Ink);
        }
    }
}
