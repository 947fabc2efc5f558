/*
 * Draws one of two layers, chosen by the labels flag, so the scene adds it twice: once below the
 * effects and once above them. Both read the gallery's cells anew on each draw.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>The gallery's backdrop under the effects, and the names of the effects over them.</summary>
public sealed class EffectGalleryView(EffectGallery gallery, bool labels) : IDrawPass
{
    private static readonly Color Backdrop = new(0.07f, 0.08f, 0.13f);
    private static readonly Color Frame = new(0.2f, 0.23f, 0.33f);
    private static readonly Color Label = new(0.85f, 0.88f, 0.95f);

    public int Order => labels ? 60 : -10;

    public void Draw(IRenderer2D renderer)
    {
        if (!labels)
        {
            // Only the backdrop pass may clear; doing so in the label pass would wipe out the
            // effects.
            renderer.Clear(Backdrop);
            foreach (var cell in gallery.Cells)
            {
                renderer.DrawRectLines(cell.Rect, 1, Frame);
            }

            return;
        }

        renderer.DrawText("Effects", new Vector2(20, 18), 34, Label);
        foreach (var cell in gallery.Cells)
        {
            var size = 12f;
            var measured = renderer.MeasureText(cell.Name, size);
            // Centres the name and leaves 8 pixels below it: a cell with Y 70 and height 200 puts
            // the text at 70 + 200 - 12 - 8 = 250.
            var at = new Vector2(cell.Rect.X + ((cell.Rect.Width - measured.X) / 2), cell.Rect.Y + cell.Rect.Height - size - 8);
            renderer.DrawText(cell.Name, at, size, Label);
        }
    }
}
