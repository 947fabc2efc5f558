using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// Draws every active particle system, trail and world sprite through <see cref="WorldView.Current"/>,
/// far ones first. Added to the engine loop by the first such component.
/// </summary>
public sealed class WorldEffectsPass : IDrawPass
{
    private static readonly WorldEffectsPass Shared = new();

    /// <summary>Above the world (0), below the UI canvas.</summary>
    public static int DrawOrder { get; set; } = 50;

    public int Order => DrawOrder;

    public static void EnsureAdded() => Runtime.Current.AddDrawPass(Shared);

    public void Draw(IRenderer2D renderer)
    {
        var drawables = Runtime.Current.World.FindAll<IWorldDrawable>();
        if (drawables.Count == 0)
        {
            return;
        }

        var view = WorldView.Current;
        var context = new WorldDrawContext(view, renderer.CanvasSize, ShapeDrawing.For(renderer));
        var sorted = drawables
            .Select(d => (d, depth: view.Project(d.SortPoint, renderer.CanvasSize, out _, out var z, out _) ? z : float.MinValue))
            .OrderByDescending(x => x.depth)
            .ToList();
        foreach (var (drawable, _) in sorted)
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
