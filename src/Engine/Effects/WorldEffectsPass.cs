using Engine.Rendering;
using Engine.UI;

namespace Engine.Effects;

/// <summary>
/// Draws the active particle systems, trails and world sprites: those in the world through
/// <see cref="WorldView.Current"/>, far ones first, before the UI; those under a UI canvas in canvas
/// space, after the UI (so a UI effect shows over the screen it belongs to). Added to the engine loop
/// by the first such component.
/// </summary>
public sealed class WorldEffectsPass : IDrawPass
{
    private static readonly WorldEffectsPass World = new(false);
    private static readonly WorldEffectsPass OverUI = new(true);

    private readonly bool uiSpace;

    // Kept between frames so that drawing allocates nothing.
    private readonly List<IWorldDrawable> found = new();
    private readonly List<IWorldDrawable> drawables = new();
    private readonly List<(float Depth, int Index, IWorldDrawable Drawable)> byDepth = new();
    private WorldDrawContext? context;

    private WorldEffectsPass(bool uiSpace)
    {
        this.uiSpace = uiSpace;
    }

    /// <summary>Above the world (0), below the UI canvas.</summary>
    public static int DrawOrder { get; set; } = 50;

    public int Order => uiSpace ? UISystem.DrawOrder + 10 : DrawOrder;

    public static void EnsureAdded()
    {
        Runtime.Current.AddDrawPass(World);
        Runtime.Current.AddDrawPass(OverUI);
    }

    /// <summary>Whether <paramref name="drawable"/> lives under a UI canvas.</summary>
    public static bool IsInUI(Behaviour drawable) => drawable.GameObject.GetComponentInParent<Canvas>() is not null;

    public void Draw(IRenderer2D renderer)
    {
        Runtime.Current.World.CollectAll(found);
        drawables.Clear();
        foreach (var d in found)
        {
            if (d is Behaviour b && IsInUI(b) == uiSpace)
            {
                drawables.Add(d);
            }
        }

        if (drawables.Count == 0)
        {
            return;
        }

        var view = WorldView.Current;
        var context = ContextFor(view, renderer);
        if (!uiSpace)
        {
            SortFarFirst(view, renderer.CanvasSize);
        }

        foreach (var drawable in drawables)
        {
            try
            {
                drawable.Draw(context);
            }
            catch (Exception e)
            {
                EngineLog.Exception($"drawing {drawable.GetType().Name}", e);
            }
            finally
            {
                context.Shapes.SetAdditive(false);
            }
        }
    }

    /// <summary>The context of the last frame while the view, the canvas, the shapes and the renderer are the same.</summary>
    private WorldDrawContext ContextFor(WorldView view, IRenderer2D renderer)
    {
        var shapes = ShapeDrawing.For(renderer);
        if (context is null || context.View != view || context.CanvasSize != renderer.CanvasSize || context.Shapes != shapes
            || context.Renderer != renderer)
        {
            context = new WorldDrawContext(view, renderer.CanvasSize, shapes, renderer, uiSpace);
        }

        return context;
    }

    /// <summary>Orders <see cref="drawables"/> by depth, farthest first; equal depths keep their creation order.</summary>
    private void SortFarFirst(WorldView view, System.Numerics.Vector2 canvasSize)
    {
        byDepth.Clear();
        for (var i = 0; i < drawables.Count; i++)
        {
            var d = drawables[i];
            var depth = view.Project(d.SortPoint, canvasSize, out _, out var z, out _) ? z : float.MinValue;
            byDepth.Add((depth, i, d));
        }

        byDepth.Sort(static (a, b) =>
        {
            var byFar = b.Depth.CompareTo(a.Depth);
            return byFar != 0 ? byFar : a.Index.CompareTo(b.Index);
        });
        for (var i = 0; i < byDepth.Count; i++)
        {
            drawables[i] = byDepth[i].Drawable;
        }
    }
}
