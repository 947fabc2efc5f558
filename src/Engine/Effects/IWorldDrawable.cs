using System.Numerics;

namespace Engine.Effects;

/// <summary>A component drawn by the world effects pass.</summary>
public interface IWorldDrawable
{
    /// <summary>The point used to sort drawables, far ones first.</summary>
    Vector3 SortPoint { get; }

    void Draw(WorldDrawContext context);
}

/// <summary>What a drawable gets: the view, the canvas size and the shapes to draw with.</summary>
public sealed class WorldDrawContext(WorldView view, Vector2 canvasSize, IShapeRenderer shapes)
{
    public WorldView View { get; } = view;

    public Vector2 CanvasSize { get; } = canvasSize;

    public IShapeRenderer Shapes { get; } = shapes;

    public bool Project(Vector3 world, out Vector2 canvas, out float unitsPerWorld) =>
        View.Project(world, CanvasSize, out canvas, out _, out unitsPerWorld);
}
