using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// A ribbon left behind a moving object: the points it passed in the last <see cref="time"/> seconds,
/// from <see cref="startWidth"/> and <see cref="startColor"/> at the head to the end values at the tail.
/// </summary>
public sealed class TrailRenderer : Behaviour, IWorldDrawable
{
    public float time = 0.3f;
    public float startWidth = 0.15f;
    public float endWidth;
    public Color startColor = Color.White;
    public Color endColor = Color.White.WithAlpha(0f);
    public float minVertexDistance = 0.02f;
    public bool additive = true;

    private const int MaxReservedPoints = 256;

    private readonly List<(Vector3 Position, float Time)> points = new();

    public int PositionCount => points.Count;

    public Vector3 SortPoint => Transform.Position;

    /// <summary>Forgets every point, so a reused object does not draw a line from where it was.</summary>
    public void Clear() => points.Clear();

    public void Draw(WorldDrawContext context)
    {
        if (points.Count == 0)
        {
            return;
        }

        context.Shapes.SetAdditive(additive);
        var now = Time.GameTime;
        Vector2? previous = null;
        var head = Transform.Position;
        for (var i = points.Count - 1; i >= -1; i--)
        {
            var (position, born) = i >= 0 ? points[i] : (head, now);
            if (!context.Project(position, out var at, out var units))
            {
                continue;
            }

            var t = time <= 0 ? 1 : Math.Clamp((now - born) / time, 0, 1);
            if (previous is { } p)
            {
                var width = (startWidth + ((endWidth - startWidth) * t)) * units * Scale;
                context.Shapes.Line(p, at, Math.Max(1, width), Color.Lerp(startColor, endColor, t));
            }

            previous = at;
        }
    }

    protected override void OnCreate() => WorldEffectsPass.EnsureAdded();

    protected override void OnEnable()
    {
        points.Clear();

        // Room for a point a frame at up to 120 frames a second, taken once: a pooled trail's list then never grows.
        points.EnsureCapacity(Math.Min(MaxReservedPoints, (int)MathF.Ceiling(time * 120) + 2));
    }

    protected override void OnUpdate()
    {
        var now = Time.GameTime;
        // Points are added in time order, so the expired ones are at the front (no closure per frame).
        var expired = 0;
        while (expired < points.Count && now - points[expired].Time > time)
        {
            expired++;
        }

        points.RemoveRange(0, expired);
        var position = Transform.Position;
        if (points.Count == 0 || Vector3.DistanceSquared(points[^1].Position, position) >= minVertexDistance * minVertexDistance)
        {
            points.Add((position, now));
        }
    }

    private float Scale
    {
        get
        {
            var s = Transform.LossyScale;
            return (MathF.Abs(s.X) + MathF.Abs(s.Y)) / 2f;
        }
    }
}
