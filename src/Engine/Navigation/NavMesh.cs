using System.Numerics;

namespace Engine;

/// <summary>A point found on the walkable areas.</summary>
public readonly struct NavMeshHit
{
    public NavMeshHit(Vector3 position, float distance, NavArea area)
    {
        Position = position;
        Distance = distance;
        Area = area;
    }

    public Vector3 Position { get; }

    public float Distance { get; }

    public NavArea? Area { get; }

    public bool Hit => Area is not null;
}

/// <summary>
/// The walkable areas of the world and queries over them. A point is on the areas when an enabled
/// area's rectangle (minus its holes) contains it and it lies within <see cref="HeightTolerance"/> of
/// the area's height.
/// </summary>
public static class NavMesh
{
    private static readonly List<NavArea> Areas = new();

    // The areas' world positions, taken once for a step of the crowd (walking the transform chain per agent costs).
    private static Vector3[] origins = new Vector3[4];

    static NavMesh()
    {
        Runtime.Resetting += () =>
        {
            Areas.Clear();
            AgentCrowd.Reset();
        };
    }

    /// <summary>How far above or below an area's height a point still counts as on it.</summary>
    public static float HeightTolerance { get; set; } = 1.5f;

    /// <summary>How far an agent that is enabled looks for an area to stand on.</summary>
    public static float SnapDistance { get; set; } = 1f;

    public static IReadOnlyList<NavArea> AllAreas => Areas;

    /// <summary>The area under a point, or null.</summary>
    public static NavArea? AreaAt(Vector3 point)
    {
        var flat = VectorMath.Flat(point);
        foreach (var area in Areas)
        {
            var origin = area.Transform.Position;
            if (MathF.Abs(point.Y - origin.Y) <= HeightTolerance && area.IsWalkable(flat, origin))
            {
                return area;
            }
        }

        return null;
    }

    /// <summary>Takes every area's world position for <see cref="AreaAtTaken"/>; the areas stay still until the next take.</summary>
    internal static void TakeOrigins()
    {
        if (origins.Length < Areas.Count)
        {
            origins = new Vector3[Math.Max(Areas.Count, origins.Length * 2)];
        }

        for (var i = 0; i < Areas.Count; i++)
        {
            origins[i] = Areas[i].Transform.Position;
        }
    }

    /// <summary>Like <see cref="AreaAt"/>, on the positions of the last <see cref="TakeOrigins"/>; gives the area's too.</summary>
    internal static NavArea? AreaAtTaken(Vector3 point, out Vector3 origin)
    {
        var flat = VectorMath.Flat(point);
        for (var i = 0; i < Areas.Count; i++)
        {
            origin = origins[i];
            if (MathF.Abs(point.Y - origin.Y) <= HeightTolerance && Areas[i].IsWalkable(flat, origin))
            {
                return Areas[i];
            }
        }

        origin = default;
        return null;
    }

    /// <summary>The walkable point nearest to <paramref name="source"/> within <paramref name="maxDistance"/> (on the ground).</summary>
    public static bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance)
    {
        hit = default;
        var best = float.MaxValue;
        var flat = VectorMath.Flat(source);
        foreach (var area in Areas)
        {
            var origin = area.Transform.Position;
            if (MathF.Abs(source.Y - origin.Y) > HeightTolerance + maxDistance)
            {
                continue;
            }

            var p = area.ClosestWalkable(flat, origin);
            var d = Vector2.Distance(p, flat);
            if (d <= maxDistance && d < best)
            {
                best = d;
                hit = new NavMeshHit(VectorMath.Lift(p, origin.Y), d, area);
            }
        }

        return hit.Hit;
    }

    internal static void Register(NavArea area)
    {
        if (!Areas.Contains(area))
        {
            Areas.Add(area);
        }
    }

    internal static void Unregister(NavArea area) => Areas.Remove(area);
}
