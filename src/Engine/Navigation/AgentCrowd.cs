using System.Numerics;

namespace Engine;

/// <summary>
/// Moves every enabled agent once a frame: steering along its path, keeping apart from its neighbours
/// (found through a uniform grid, so the cost grows with the agents, not their square), and holding to the
/// walkable areas. Two agents never end a step closer than their radii allow (but for a hundredth of it), within
/// three passes; an agent pressing into a crowd that stands at its
/// destination gives up and stands too, so that a converging crowd settles instead of jittering.
/// Allocates nothing once its arrays have grown to the crowd's size.
/// </summary>
internal static class AgentCrowd
{
    private const float BlockedAfterSeconds = 0.4f;

    // Neighbours within this many reaches (squared) in the first pass are met again in the later ones: the pushes of one
    // pass do not close a wider gap.
    private const float NearReachSquared = 1.5f * 1.5f;

    // How far past the widest radius an agent looks for neighbours, in that radius: the pushes of a pass move the agents
    // off the places the grid was built on.
    private const float ReachSlack = 0.25f;

    // Overlaps under a hundredth of the reach are left alone (the square of 0.99): nobody sees them, and a crowd
    // leaning on itself would push every pair of it every pass.
    private const float Skin = 0.99f * 0.99f;

    private static readonly List<NavMeshAgent> Agents = new();
    private static Vector2[] positions = new Vector2[64];
    private static Vector2[] previous = new Vector2[64];
    private static float[] share = new float[64];

    // Read once a step: what the separation passes ask of every pair, without going through the agents.
    private static Vector3[] starts = new Vector3[64];
    private static float[] radii = new float[64];
    private static bool[] avoids = new bool[64];
    private static bool[] hasPaths = new bool[64];
    private static Vector2[] destinations = new Vector2[64];
    private static float[] pressReachSquared = new float[64];
    private static float[] blocked = new float[64];

    // The grid: every agent's cell, the agents sorted by cell (each cell from the highest index down; the grid's order),
    // each agent's place in that order and where each cell's run starts in it.
    private static int[] cellOf = new int[64];
    private static int[] byCell = new int[64];
    private static int[] placeOf = new int[64];
    private static int[] cellStart = new int[257];
    private static int[] cellFill = new int[257];

    // The neighbours each agent found near in the first separation pass, listed from pairStart[i] to pairStart[i + 1].
    private static int[] pairs = new int[256];
    private static int[] pairStart = new int[65];

    // The pairs the second pass pushed, i and j side by side, for the last pass.
    private static int[] touched = new int[256];
    private static int touchedCount;
    private static float pressCount;
    private static int agentsInGrid;

    // The last turn limit of a step: agents and frames mostly share one.
    private static YawTurn turn = new(float.NaN);
    private static float cellSize = 1f;
    private static float reachOfAll = 1f;
    private static float perCell = 1f;
    private static Vector2 gridMin;
    private static int columns;
    private static int rows;

    public static int Count => Agents.Count;

    public static void Add(NavMeshAgent agent)
    {
        if (agent.CrowdIndex >= 0)
        {
            return;
        }

        agent.CrowdIndex = Agents.Count;
        Agents.Add(agent);
        WorldFrame.EnsureAdded();
    }

    public static void Remove(NavMeshAgent agent)
    {
        var i = agent.CrowdIndex;
        if (i < 0 || i >= Agents.Count || Agents[i] != agent)
        {
            return;
        }

        var last = Agents[^1];
        Agents[i] = last;
        last.CrowdIndex = i;
        Agents.RemoveAt(Agents.Count - 1);
        agent.CrowdIndex = -1;
    }

    public static void Reset()
    {
        foreach (var a in Agents)
        {
            a.CrowdIndex = -1;
        }

        Agents.Clear();
    }

    public static void Step(float dt)
    {
        var n = Agents.Count;
        if (n == 0 || dt <= 0f)
        {
            return;
        }

        Grow(n);
        var maxRadius = 0.1f;
        for (var i = 0; i < n; i++)
        {
            var a = Agents[i];
            var start = a.Transform.Position;
            starts[i] = start;
            positions[i] = previous[i] = VectorMath.Flat(start);
            radii[i] = a.Radius;
            avoids[i] = a.ObstacleAvoidance;
            maxRadius = MathF.Max(maxRadius, radii[i]);

            // Steering moves only the agent's own point: it is done while the agent is at hand.
            Steer(a, i, dt);
            hasPaths[i] = a.Corners.Count > 0;
        }

        BuildGrid(n, maxRadius);
        // Pressing is counted in the first two passes, each for half a frame of it; the last one only mends.
        pressCount = 0.5f;
        SeparateFirst(n);
        SeparateAgain(n);
        pressCount = 0f;
        SeparateTouched();

        NavMesh.TakeOrigins();
        for (var i = 0; i < n; i++)
        {
            Finish(i, dt);
        }
    }

    /// <summary>Chooses the agent's velocity and moves its point in <see cref="positions"/>.</summary>
    private static void Steer(NavMeshAgent a, int i, float dt)
    {
        var corners = a.Corners;
        var desired = Vector2.Zero;

        // What a push asks of the agent, read here with the rest of it.
        destinations[i] = VectorMath.Flat(a.Destination);
        var pressReach = a.StoppingDistance + (a.Radius * 12f);
        pressReachSquared[i] = pressReach * pressReach;
        blocked[i] = a.BlockedSeconds;
        var stopped = a.IsStopped;
        var moving = corners.Count > 0 && !stopped && !a.IsBlockedByCrowd;
        var velocity = stopped ? Vector2.Zero : VectorMath.Flat(a.Velocity);
        var acceleration = MathF.Max(a.Acceleration, 0.1f);
        if (moving)
        {
            // The object has not moved since the step began: its point is the agent's place.
            var here = positions[i];

            // Corners reached are passed; the last one is the destination and stays.
            var passed = MathF.Max(0.05f, a.Radius * 0.5f);
            while (corners.Count > 1 && Vector2.Distance(here, VectorMath.Flat(corners[0])) < passed)
            {
                a.AdvanceCorner();
            }

            // The path's remaining length, as NavMeshAgent.RemainingDistance sums it.
            var corner = VectorMath.Flat(corners[0]);
            var remaining = Vector2.Distance(here, corner);
            for (var c = 1; c < corners.Count; c++)
            {
                remaining += Vector2.Distance(VectorMath.Flat(corners[c - 1]), VectorMath.Flat(corners[c]));
            }

            var slack = remaining - a.StoppingDistance;
            if (slack > 1e-3f)
            {
                var speed = a.Speed;
                if (a.AutoBraking && corners.Count == 1)
                {
                    speed = MathF.Min(speed, MathF.Sqrt(2f * acceleration * slack));
                    speed = MathF.Min(speed, slack / dt);
                }

                desired = VectorMath.SafeNormalize(corner - here) * speed;
            }
        }

        var change = desired - velocity;
        var maxChange = acceleration * dt;

        // Braking to a stand is never slower than speeding up; a large speed drop happens in one step.
        if (desired == Vector2.Zero || change.LengthSquared() <= maxChange * maxChange)
        {
            velocity = desired == Vector2.Zero ? Vector2.Zero : desired;
        }
        else
        {
            velocity += VectorMath.SafeNormalize(change) * maxChange;
        }

        a.Velocity = new Vector3(velocity.X, 0, velocity.Y);
        share[i] = Weight(a, moving, velocity);
        if (a.UpdatePosition)
        {
            positions[i] += velocity * dt;
        }
    }

    /// <summary>How much of an overlap this agent takes: movers give way to those standing, by priority.</summary>
    private static float Weight(NavMeshAgent a, bool moving, Vector2 velocity)
    {
        if (!a.ObstacleAvoidance)
        {
            return 0f;
        }

        var standing = moving && velocity.LengthSquared() > 1e-4f ? 1f : 0.25f;
        return standing * (0.5f + (a.AvoidancePriority / 198f));
    }

    /// <summary>
    /// The first pass: pushes every overlapping pair apart, each by its share of the overlap. An agent meets the agents
    /// after it in the grid's order within reach (<see cref="List"/>), and writes down those that stand near
    /// (<see cref="pairs"/>, from <see cref="pairStart"/>): only they can overlap it again.
    /// </summary>
    private static void SeparateFirst(int n)
    {
        var count = 0;
        for (var i = 0; i < n; i++)
        {
            pairStart[i] = count;
            if (avoids[i])
            {
                if (pairs.Length < count + agentsInGrid)
                {
                    Array.Resize(ref pairs, Math.Max(count + agentsInGrid, pairs.Length * 2));
                }

                count = MeetAround(i, count);
            }
        }

        pairStart[n] = count;
    }

    /// <summary>
    /// The second pass: every agent meets again the neighbours that the first pass found near it; the pairs it pushes
    /// are written down (<see cref="touched"/>).
    /// </summary>
    private static void SeparateAgain(int n)
    {
        var starts = pairStart;
        touchedCount = 0;
        if (touched.Length < starts[n] * 2)
        {
            touched = new int[Math.Max(starts[n] * 2, touched.Length * 2)];
        }

        for (var i = 0; i < n; i++)
        {
            if (starts[i] < starts[i + 1])
            {
                Meet(i, starts[i], starts[i + 1]);
            }
        }
    }

    /// <summary>
    /// The last pass: the pairs pushed in the second meet once more, in the same order. Most overlaps left after two passes
    /// are of those, pushed apart and then leaned on again by a later push of the pass.
    /// </summary>
    private static void SeparateTouched()
    {
        var points = positions;
        var sizes = radii;
        var list = touched;
        for (var k = 0; k < touchedCount; k += 2)
        {
            var i = list[k];
            var j = list[k + 1];
            var offset = points[i] - points[j];
            var distanceSquared = offset.LengthSquared();
            var reach = sizes[i] + sizes[j];
            if (distanceSquared < reach * reach * Skin)
            {
                Push(i, j, offset, distanceSquared, reach);
            }
        }
    }

    /// <summary>
    /// Pushes agent <paramref name="i"/> out of every agent after it in the grid's order within reach, keeping in the list from
    /// <paramref name="count"/> on only those near enough (<see cref="NearReachSquared"/>); gives the list's end.
    /// </summary>
    private static int MeetAround(int i, int count)
    {
        var end = List(i, count);

        // The arrays as locals: the walk below is the crowd's hottest loop.
        var points = positions;
        var sizes = radii;
        var list = pairs;
        var here = points[i];
        var radius = sizes[i];
        for (var k = count; k < end; k++)
        {
            // Most neighbours in the cells within reach are apart: they are told without the call. The near ones are kept in
            // place, the list shrinking behind the walk.
            var j = list[k];
            var there = points[j];
            var dx = here.X - there.X;
            var dz = here.Y - there.Y;
            var distanceSquared = (dx * dx) + (dz * dz);
            var reach = radius + sizes[j];
            var reachSquared = reach * reach;
            list[count] = j;
            count += distanceSquared < reachSquared * NearReachSquared ? 1 : 0;
            if (distanceSquared < reachSquared * Skin)
            {
                Push(i, j, new Vector2(dx, dz), distanceSquared, reach);
                here = points[i];
            }
        }

        return count;
    }

    /// <summary>
    /// Writes down, from <paramref name="count"/> on, the agents after <paramref name="i"/> in the grid's order within its
    /// reach of any agent (and <see cref="ReachSlack"/>), in that order; gives the list's end.
    /// </summary>
    private static int List(int i, int count)
    {
        // The grid's order runs row by row and a row's cells lie side by side: the rows before i's own are all before it,
        // those after all after it, and in its own row the agents after it follow its place. A pair is met by the agent
        // of it found first, which looks far enough.
        var list = pairs;
        var sorted = byCell;
        var here = positions[i] - gridMin;
        var window = radii[i] + reachOfAll;
        var x0 = Column(here.X - window);
        var x1 = Column(here.X + window);
        var z1 = Row(here.Y + window);
        var ownRow = cellOf[i] / columns;
        var after = placeOf[i] + 1;
        for (var z = Math.Max(Row(here.Y - window), ownRow); z <= z1; z++)
        {
            var from = cellStart[x0 + (z * columns)];
            var end = cellStart[x1 + 1 + (z * columns)];
            if (z == ownRow)
            {
                from = Math.Max(from, after);
            }

            for (var k = from; k < end; k++)
            {
                list[count++] = sorted[k];
            }
        }

        return count;
    }

    private static int Column(float x) => Math.Clamp((int)(x * perCell), 0, columns - 1);

    private static int Row(float z) => Math.Clamp((int)(z * perCell), 0, rows - 1);

    /// <summary>Pushes agent <paramref name="i"/> out of every listed neighbour it overlaps, in the list's order.</summary>
    private static void Meet(int i, int from, int to)
    {
        var points = positions;
        var sizes = radii;
        var list = pairs;
        var here = points[i];
        var radius = sizes[i];
        for (var k = from; k < to; k++)
        {
            var j = list[k];
            var there = points[j];
            var dx = here.X - there.X;
            var dz = here.Y - there.Y;
            var distanceSquared = (dx * dx) + (dz * dz);
            var reach = radius + sizes[j];
            if (distanceSquared < reach * reach * Skin)
            {
                Push(i, j, new Vector2(dx, dz), distanceSquared, reach);
                here = points[i];
                touched[touchedCount] = i;
                touched[touchedCount + 1] = j;
                touchedCount += 2;
            }
        }
    }

    /// <summary>Pushes an overlapping pair apart; <paramref name="offset"/> runs from j to i.</summary>
    private static void Push(int i, int j, Vector2 offset, float distanceSquared, float reach)
    {
        var wa = share[i];
        var wb = share[j];
        var total = wa + wb;
        if (total <= 0f)
        {
            wa = wb = total = 1f;
        }

        // The whole push, of which i takes wa and j wb.
        var distance = MathF.Sqrt(distanceSquared);
        var push = distance > 1e-5f
            ? offset * ((reach - distance) / (distance * total))
            : Tiebreak(i, j) * ((reach - distance) / total);
        positions[i] += push * wa;
        positions[j] -= push * wb;

        // A mover pressing against an agent that stands gets counted as blocked.
        if (wa > wb && hasPaths[i])
        {
            MarkPressing(i);
        }
        else if (wb > wa && hasPaths[j])
        {
            MarkPressing(j);
        }
    }

    private static void MarkPressing(int i)
    {
        // Only near the end of the path: a crowd in the way of a long walk is pushed through, not stopped at.
        if (Vector2.DistanceSquared(positions[i], destinations[i]) < pressReachSquared[i])
        {
            blocked[i] += pressCount;
        }
    }

    /// <summary>Writes the new position back, holding it to the areas, and turns the object.</summary>
    private static void Finish(int i, float dt)
    {
        var a = Agents[i];
        var transform = a.Transform;
        var y = starts[i].Y;
        var p = positions[i];
        if (NavMesh.AreaAtTaken(starts[i], out var origin) is { } area)
        {
            p = area.ClosestWalkable(p, origin);
            y = origin.Y;
        }

        var velocity = a.Velocity;
        if (a.UpdatePosition)
        {
            var moved = p - previous[i];
            if (moved != Vector2.Zero || y != starts[i].Y)
            {
                transform.Position = new Vector3(p.X, y, p.Y);
            }

            if (moved.LengthSquared() > 1e-8f && dt > 0)
            {
                velocity = new Vector3(moved.X / dt, 0, moved.Y / dt);
            }
        }

        // Blocked long enough (counted in frames of pressing, scaled by the step): stand at the crowd's edge.
        var blockedSeconds = blocked[i];
        var hasPath = hasPaths[i];
        if (blockedSeconds > 0f)
        {
            blockedSeconds = MathF.Max(0f, blockedSeconds - 0.5f) + dt;
            if (blockedSeconds >= BlockedAfterSeconds + dt && hasPath)
            {
                a.IsBlockedByCrowd = true;
                velocity = Vector3.Zero;
            }
        }

        a.BlockedSeconds = blockedSeconds;
        a.Velocity = velocity;
        if (a.UpdateRotation && !a.IsStopped && hasPath && velocity.LengthSquared() > 0.01f)
        {
            var maxDegrees = a.AngularSpeed * dt;
            if (maxDegrees != turn.MaxDegrees)
            {
                turn = new YawTurn(maxDegrees);
            }

            // An object already facing its way is left alone.
            var rotation = transform.Rotation;
            var turned = turn.Towards(rotation, velocity.X, velocity.Z);
            if (turned != rotation)
            {
                transform.Rotation = turned;
            }
        }
    }

    private static Vector2 Tiebreak(int i, int j)
    {
        var angle = ((i * 73856093) ^ (j * 19349663)) % 628 / 100f;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static void BuildGrid(int n, float maxRadius)
    {
        var min = positions[0];
        var max = positions[0];
        for (var i = 1; i < n; i++)
        {
            min = Vector2.Min(min, positions[i]);
            max = Vector2.Max(max, positions[i]);
        }

        // Cells the widest radius wide (at most 128 a side): an agent looks through the cells within its own radius, the
        // widest one and the slack of it.
        cellSize = MathF.Max(maxRadius, MathF.Max(max.X - min.X, max.Y - min.Y) / 128f);
        reachOfAll = maxRadius * (1f + ReachSlack);
        perCell = 1f / cellSize;
        gridMin = min - new Vector2(cellSize);
        columns = (int)((max.X - gridMin.X) / cellSize) + 2;
        rows = (int)((max.Y - gridMin.Y) / cellSize) + 2;
        if (cellStart.Length <= columns * rows)
        {
            cellStart = new int[Math.Max((columns * rows) + 1, cellStart.Length * 2)];
            cellFill = new int[cellStart.Length];
        }

        // Only the agents that keep apart are met: the others are left out of the cells.
        var cells = columns * rows;
        Array.Fill(cellStart, 0, 0, cells + 1);
        agentsInGrid = 0;
        for (var i = 0; i < n; i++)
        {
            if (avoids[i])
            {
                var c = CellIndex(positions[i]);
                cellOf[i] = c;
                cellStart[c + 1]++;
                agentsInGrid++;
            }
        }

        for (var c = 0; c < cells; c++)
        {
            cellStart[c + 1] += cellStart[c];
            cellFill[c] = cellStart[c + 1];
        }

        // Filled from the back of each cell's run, the lowest index last.
        for (var i = 0; i < n; i++)
        {
            if (avoids[i])
            {
                var place = --cellFill[cellOf[i]];
                byCell[place] = i;
                placeOf[i] = place;
            }
        }
    }

    private static int CellIndex(Vector2 p) =>
        Math.Clamp((int)((p.X - gridMin.X) / cellSize), 0, columns - 1)
        + (Math.Clamp((int)((p.Y - gridMin.Y) / cellSize), 0, rows - 1) * columns);

    private static void Grow(int n)
    {
        if (positions.Length >= n)
        {
            return;
        }

        var size = Math.Max(n, positions.Length * 2);
        positions = new Vector2[size];
        previous = new Vector2[size];
        share = new float[size];
        cellOf = new int[size];
        byCell = new int[size];
        placeOf = new int[size];
        pairStart = new int[size + 1];
        destinations = new Vector2[size];
        pressReachSquared = new float[size];
        blocked = new float[size];
        starts = new Vector3[size];
        radii = new float[size];
        avoids = new bool[size];
        hasPaths = new bool[size];
    }
}
