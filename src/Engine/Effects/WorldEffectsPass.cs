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
        var drawables = Runtime.Current.World.FindAll<IWorldDrawable>()
            .Where(d => d is Behaviour b && IsInUI(b) == uiSpace)
            .ToList();
        if (drawables.Count == 0)
        {
            return;
        }

        var view = WorldView.Current;
        var context = new WorldDrawContext(view, renderer.CanvasSize, ShapeDrawing.For(renderer), renderer, uiSpace);
        var ordered = uiSpace
            ? drawables
            : drawables
                .Select(d => (d, depth: view.Project(d.SortPoint, renderer.CanvasSize, out _, out var z, out _) ? z : float.MinValue))
                .OrderByDescending(x => x.depth)
                .Select(x => x.d)
                .ToList();
        foreach (var drawable in ordered)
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
}
