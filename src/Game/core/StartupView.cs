/*
 * Draws the whole start-up picture anew on each call, keeping no state of its own: what shows
 * depends on the live GameInit and UIManager instances, either of which may still be null. Draw
 * clears the canvas and picks one view, with a failure message taking precedence over the loading
 * screen, and that over the main screen's placeholder. Each view places its text through Centered,
 * with heights given as fractions of the canvas so that the layout follows its size.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;

/// <summary>
/// A plain drawing of the start-up until the screens are built from the canvas: the loading screen's
/// bar and step, and an honest placeholder where the main screen will be.
/// </summary>
public sealed class StartupView : IDrawPass
{
    private static readonly Color Background = new(0.11f, 0.13f, 0.22f);
    private static readonly Color BarBack = new(0.2f, 0.23f, 0.35f);
    private static readonly Color BarFill = new(0.98f, 0.76f, 0.2f);

    public int Order => 1000;

    public void Draw(IRenderer2D renderer)
    {
        var size = renderer.CanvasSize;
        renderer.Clear(Background);
        if (GameInit.Instance?.FailureMessage is { } failure)
        {
            DrawFailure(renderer, size, failure);
            return;
        }

        var loading = UIManager.Instance?.GetPanel<LoadingPanel>();
        if (loading is not null && loading.IsOpen())
        {
            DrawLoading(renderer, size, loading);
        }
        else if (UIManager.Instance?.GetPanel<MainPanel>() is { } main && main.IsOpen())
        {
            Centered(renderer, "Merge Battle", size.Y * 0.35f, 64, Color.White);
            Centered(renderer, "The main screen is being built.", size.Y * 0.45f, 28, new Color(0.8f, 0.8f, 0.9f));
        }
        else
        {
            // Reached when neither panel is open, or before the panel manager exists, so the title
            // stays on screen meanwhile.
            Centered(renderer, "Merge Battle", size.Y * 0.35f, 64, Color.White);
        }
    }

    private static void DrawLoading(IRenderer2D renderer, Vector2 size, LoadingPanel loading)
    {
        Centered(renderer, "Merge Battle", size.Y * 0.35f, 64, Color.White);
        // The side margins are 0.12 each (0.12 + 0.76 + 0.12 = 1), which centres the bar: a canvas
        // 1000 wide gives a bar from 120 to 880.
        var bar = new RectF(size.X * 0.12f, size.Y * 0.78f, size.X * 0.76f, 28);
        renderer.FillRect(bar, BarBack);
        // The clamp keeps the fill inside the bar; progress 0.5 on a 760-wide bar fills 380.
        renderer.FillRect(bar with { Width = bar.Width * Math.Clamp(loading.Progress, 0f, 1f) }, BarFill);
        renderer.DrawRectLines(bar, 2, Color.White.WithAlpha(0.6f));
        var step = GameInit.Instance?.Step ?? string.Empty;
        // The cast cuts off the fraction, so 0.999 reads 99% and 100% waits for full progress.
        Centered(renderer, $"Loading... {(int)(loading.Progress * 100)}%  ({step})", bar.Bottom + 20, 24, new Color(0.85f, 0.85f, 0.95f));
    }

    /// <summary>Start-up has stopped: say why, wrapped to the screen's width.</summary>
    private static void DrawFailure(IRenderer2D renderer, Vector2 size, string failure)
    {
        Centered(renderer, "Merge Battle", size.Y * 0.3f, 64, Color.White);
        var y = size.Y * 0.42f;
        foreach (var line in Wrap(renderer, failure, 24, size.X * 0.84f))
        {
            Centered(renderer, line, y, 24, new Color(1f, 0.55f, 0.5f));
            y += 32;
        }

        // y already stands one line step below the last wrapped line, so the hint moves down with
        // the message's length.
        Centered(renderer, "Check the content folder (or reinstall the game) and start again.", y + 24, 20, new Color(0.8f, 0.8f, 0.9f));
    }

    /// <summary>
    /// Greedy wrap that breaks only at spaces; empty text yields no lines.
    /// </summary>
    private static IEnumerable<string> Wrap(IRenderer2D renderer, string text, float fontSize, float width)
    {
        var line = string.Empty;
        foreach (var word in text.Split(' '))
        {
            var next = line.Length == 0 ? word : line + " " + word;
            // The length check lets a single word wider than the limit stand on its own line
            // instead of yielding an empty one before it.
            if (line.Length > 0 && renderer.MeasureText(next, fontSize).X > width)
            {
                yield return line;
                next = word;
            }

            line = next;
        }

        if (line.Length > 0)
        {
            yield return line;
        }
    }

    private static void Centered(IRenderer2D renderer, string text, float y, float fontSize, Color color)
    {
        var measured = renderer.MeasureText(text, fontSize);
        renderer.DrawText(text, new Vector2((renderer.CanvasSize.X - measured.X) / 2f, y), fontSize, color);
    }
}
