using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>A component drawn by the world effects pass.</summary>
public interface IWorldDrawable
{
    /// <summary>The point used to sort drawables, far ones first.</summary>
    Vector3 SortPoint { get; }

    void Draw(WorldDrawContext context);
}

/// <summary>
/// What a drawable gets: where its points land on the canvas, the shapes to draw with and the 2D
/// renderer (for sprites). In UI space (an effect under a UI canvas) a point is a canvas point with y
/// up, and one effect unit is <see cref="UIUnitsPerEffectUnit"/> canvas units.
/// </summary>
public sealed class WorldDrawContext(WorldView view, Vector2 canvasSize, IShapeRenderer shapes, IRenderer2D? renderer = null,
    bool uiSpace = false)
{
    /// <summary>Canvas units per unit of an effect drawn in UI space (UI effects are shown scaled up 10 to 20 times).</summary>
    public static float UIUnitsPerEffectUnit { get; set; } = 6.67f;

    public WorldView View { get; } = view;

    public Vector2 CanvasSize { get; } = canvasSize;

    public IShapeRenderer Shapes { get; } = shapes;

    public IRenderer2D? Renderer { get; } = renderer;

    public bool UISpace { get; } = uiSpace;

    public bool Project(Vector3 world, out Vector2 canvas, out float unitsPerWorld)
    {
        if (UISpace)
        {
            canvas = new Vector2(world.X, CanvasSize.Y - world.Y);
            unitsPerWorld = UIUnitsPerEffectUnit;
            return true;
        }

        return View.Project(world, CanvasSize, out canvas, out _, out unitsPerWorld);
    }
}
