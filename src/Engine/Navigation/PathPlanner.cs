using System.Numerics;

namespace Engine;

/// <summary>
/// Paths over one area: the straight line when it crosses no hole, otherwise the shortest way round the
/// holes' corners (pushed out by the agent's radius), found over that small corner graph.
/// </summary>
internal static class PathPlanner
{
    private static readonly List<Vector2> Nodes = new();
    private static readonly List<float> Cost = new();
    private static readonly List<int> From = new();
    private static readonly List<bool> Done = new();

    public static void Plan(NavArea area, Vector3 start, Vector3 end, float radius, List<Vector3> corners)
    {
        corners.Clear();
        var a = VectorMath.Flat(start);
        var b = VectorMath.Flat(end);
        if (area.Holes.Count == 0 || IsClear(area, a, b))
        {
            corners.Add(end);
            return;
        }

        Nodes.Clear();
        Nodes.Add(a);
        Nodes.Add(b);
        var origin = VectorMath.Flat(area.Transform.Position);
        var margin = radius + 0.05f;
        foreach (var hole in area.Holes)
        {
            var min = origin + new Vector2(hole.X - margin, hole.Y - margin);
            var max = origin + new Vector2(hole.Right + margin, hole.Bottom + margin);
            AddIfWalkable(area, min);
            AddIfWalkable(area, new Vector2(max.X, min.Y));
            AddIfWalkable(area, max);
            AddIfWalkable(area, new Vector2(min.X, max.Y));
        }

        // Dijkstra over the few nodes: start 0, end 1.
        Cost.Clear();
        From.Clear();
        Done.Clear();
        for (var i = 0; i < Nodes.Count; i++)
        {
            Cost.Add(i == 0 ? 0f : float.MaxValue);
            From.Add(-1);
            Done.Add(false);
        }

        while (true)
        {
            var current = -1;
            for (var i = 0; i < Nodes.Count; i++)
            {
                if (!Done[i] && Cost[i] < float.MaxValue && (current < 0 || Cost[i] < Cost[current]))
                {
                    current = i;
                }
            }

            if (current < 0 || current == 1)
            {
                break;
            }

            Done[current] = true;
            for (var next = 0; next < Nodes.Count; next++)
            {
                if (Done[next] || !IsClear(area, Nodes[current], Nodes[next]))
                {
                    continue;
                }

                var cost = Cost[current] + Vector2.Distance(Nodes[current], Nodes[next]);
                if (cost < Cost[next])
                {
                    Cost[next] = cost;
                    From[next] = current;
                }
            }
        }

        if (From[1] < 0)
        {
            corners.Add(end); // no way round: walk straight and let the area's edges hold the agent
            return;
        }

        var count = corners.Count;
        for (var n = 1; n != 0; n = From[n])
        {
            corners.Insert(count, n == 1 ? end : VectorMath.Lift(Nodes[n], end.Y));
        }
    }

    private static void AddIfWalkable(NavArea area, Vector2 p)
    {
        if (area.IsWalkable(p))
        {
            Nodes.Add(p);
        }
    }

    /// <summary>Whether the segment a-b stays out of every hole (sampled finely; holes are big and few).</summary>
    private static bool IsClear(NavArea area, Vector2 a, Vector2 b)
    {
        var length = Vector2.Distance(a, b);
        var steps = Math.Max(1, (int)MathF.Ceiling(length / 0.1f));
        for (var i = 1; i < steps; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)steps);
            if (!area.IsWalkable(p))
            {
                return false;
            }
        }

        return true;
    }
}
