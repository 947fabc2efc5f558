using System.Numerics;
using Engine.Rendering;

namespace Engine;

/// <summary>
/// A flat walkable area: a rectangle of <see cref="Size"/> (x by z) around its object's position, at its
/// object's height, minus the <see cref="Holes"/> (rectangles in the same local x-z units, from their
/// lower corner). Agents stand on the enabled areas of active objects; the area ignores its object's
/// rotation and scale, which grounds do not use.
/// </summary>
public sealed class NavArea : Behaviour
{
    public Vector2 Size { get; set; } = new(20, 20);

    /// <summary>Places that cannot be walked: x and y of each rectangle are local x and z.</summary>
    public List<RectF> Holes { get; } = new();

    public float Height => Transform.Position.Y;

    /// <summary>The walkable rectangle in world x and z.</summary>
    public RectF WorldRect => RectAt(Transform.Position);

    /// <summary>Whether the ground point (world x, z) can be walked.</summary>
    public bool IsWalkable(Vector2 point) => IsWalkable(point, Transform.Position);

    /// <summary>The walkable point of this area nearest to <paramref name="point"/>, in world x and z.</summary>
    public Vector2 ClosestWalkable(Vector2 point) => ClosestWalkable(point, Transform.Position);

    /// <summary>Like <see cref="IsWalkable(Vector2)"/>, with the object's world position already known.</summary>
    internal bool IsWalkable(Vector2 point, Vector3 p)
    {
        if (!RectAt(p).Contains(point))
        {
            return false;
        }

        var local = point - new Vector2(p.X, p.Z);
        foreach (var hole in Holes)
        {
            if (local.X > hole.X && local.X < hole.Right && local.Y > hole.Y && local.Y < hole.Bottom)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Like <see cref="ClosestWalkable(Vector2)"/>, with the object's world position already known.</summary>
    internal Vector2 ClosestWalkable(Vector2 point, Vector3 origin)
    {
        var r = RectAt(origin);
        var p = new Vector2(Math.Clamp(point.X, r.X, r.Right), Math.Clamp(point.Y, r.Y, r.Bottom));
        var center = new Vector2(origin.X, origin.Z);
        foreach (var hole in Holes)
        {
            var local = p - center;
            if (local.X > hole.X && local.X < hole.Right && local.Y > hole.Y && local.Y < hole.Bottom)
            {
                // Out of the hole by its nearest edge.
                var left = local.X - hole.X;
                var right = hole.Right - local.X;
                var down = local.Y - hole.Y;
                var up = hole.Bottom - local.Y;
                var min = MathF.Min(MathF.Min(left, right), MathF.Min(down, up));
                local = min == left ? local with { X = hole.X }
                    : min == right ? local with { X = hole.Right }
                    : min == down ? local with { Y = hole.Y }
                    : local with { Y = hole.Bottom };
                p = local + center;
            }
        }

        return p;
    }

    private RectF RectAt(Vector3 p) => new(p.X - (Size.X / 2), p.Z - (Size.Y / 2), Size.X, Size.Y);

    protected override void OnEnable() => NavMesh.Register(this);

    protected override void OnDisable() => NavMesh.Unregister(this);
}
