using System.Numerics;

namespace Engine.Effects;

/// <summary>
/// A simple camera for drawing world-space effects onto the canvas: it looks from
/// <see cref="Position"/> at <see cref="Target"/> with y up, orthographic (<see cref="OrthographicSize"/>
/// is half the visible height in world units) or perspective (<see cref="FieldOfView"/> degrees).
/// </summary>
public sealed class WorldView
{
    public static WorldView Current { get; set; } = new();

    public Vector3 Position { get; set; } = new(0, 0, -10);

    public Vector3 Target { get; set; } = Vector3.Zero;

    public bool Orthographic { get; set; } = true;

    public float OrthographicSize { get; set; } = 5f;

    public float FieldOfView { get; set; } = 60f;

    /// <summary>The canvas area the view fills (the whole canvas when empty).</summary>
    public Rendering.RectF Viewport { get; set; }

    /// <summary>
    /// Canvas point of <paramref name="world"/>, its distance along the view (for sorting, far first)
    /// and canvas units per world unit there; false when it is behind the camera.
    /// </summary>
    public bool Project(Vector3 world, Vector2 canvasSize, out Vector2 canvas, out float depth, out float unitsPerWorld)
    {
        var view = Matrix4x4.CreateLookAtLeftHanded(Position, Target, Vector3.UnitY);
        var v = Vector3.Transform(world, view);
        depth = v.Z;
        var area = Viewport.Width > 0 ? Viewport : new Rendering.RectF(0, 0, canvasSize.X, canvasSize.Y);
        var halfHeight = Orthographic
            ? OrthographicSize
            : MathF.Max(v.Z, 0.01f) * MathF.Tan(FieldOfView * MathF.PI / 360f);
        unitsPerWorld = area.Height / 2 / halfHeight;
        canvas = new Vector2(area.X + (area.Width / 2) + (v.X * unitsPerWorld), area.Y + (area.Height / 2) - (v.Y * unitsPerWorld));
        return Orthographic || v.Z > 0.01f;
    }
}
