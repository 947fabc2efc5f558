/*
 * Checks walking agents on flat ground, and the upright turn on its own. The agent tests create a
 * host, then the ground, then agents, since destinations are accepted only for agents standing on
 * an area; they then step frames and compare positions. Ground areas are centred on the origin and
 * agents move in X and Z at height 0. The turn tests need no host and compare quaternions by the
 * angle between them.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests.World;

public class NavigationTests
{
    [Fact]
    public void An_agent_arrives_within_its_stopping_distance_facing_where_it_went()
    {
        var host = new HeadlessHost();
        Ground(new Vector2(40, 40));
        var agent = Agent(new Vector3(-5, 0, 0));
        agent.StoppingDistance = 1f;
        Assert.True(agent.IsOnNavMesh);
        // The target hangs 3 above the ground, but the distance left is 10, not the 10.44 of a
        // slanted line, because height is dropped.
        Assert.True(agent.SetDestination(new Vector3(5, 3, 0)));
        Assert.False(agent.PathPending);
        Assert.Equal(10f, agent.RemainingDistance, 2);
        // Zero velocity is required too, so the agent has come to rest rather than just crossed
        // the limit; 600 frames are 10 seconds.
        Assert.True(host.StepUntil(() => agent.RemainingDistance <= agent.StoppingDistance + 0.01f && agent.Velocity == Vector3.Zero, 600));
        // Stopping 1 short of x = 5 means resting near x = 4.
        Assert.InRange(agent.Transform.Position.X, 3.9f, 4.05f);
        Assert.Equal(0f, agent.Transform.Position.Y);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.99f);
        var standing = agent.Transform.Position;
        host.Step(30);
        Assert.Equal(standing, agent.Transform.Position);
    }

    [Fact]
    public void Warp_moves_without_a_path_and_a_stopped_agent_stays()
    {
        var host = new HeadlessHost();
        Ground(new Vector2(40, 40));
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(10, 0, 10));
        host.Step(10);
        // The height of 0.4 is dropped to the ground, and the old path goes with the move; the ten
        // frames after it would show any leftover walking.
        Assert.True(agent.Warp(new Vector3(-3, 0.4f, 2)));
        Assert.False(agent.HasPath);
        Assert.Equal(new Vector3(-3, 0, 2), agent.Transform.Position);
        host.Step(10);
        Assert.Equal(new Vector3(-3, 0, 2), agent.Transform.Position);

        agent.SetDestination(new Vector3(10, 0, 2));
        // Stopping only pauses: the path is kept, so clearing the flag resumes the walk without a
        // new destination.
        agent.IsStopped = true;
        host.Step(30);
        Assert.Equal(new Vector3(-3, 0, 2), agent.Transform.Position);
        Assert.True(agent.HasPath);
        agent.IsStopped = false;
        host.Step(30);
        Assert.True(agent.Transform.Position.X > -3);

        // Off the areas: the object still moves, the agent says it is off and refuses destinations.
        Assert.False(agent.Warp(new Vector3(100, 0, 0)));
        Assert.Equal(new Vector3(100, 0, 0), agent.Transform.Position);
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(Vector3.Zero));
        // A disabled agent stays off the areas even when warped to a point on the ground.
        agent.Enabled = false;
        agent.Warp(Vector3.Zero);
        Assert.False(agent.IsOnNavMesh);
    }

    [Fact]
    public void A_path_goes_round_a_hole_and_agents_never_stand_in_it()
    {
        var host = new HeadlessHost();
        var ground = Ground(new Vector2(20, 20));
        // The hole spans x from -1 to 1 and z from -4 to 4, right across the straight line between
        // start and goal. A straight path would have two corners, so going round needs at least
        // three.
        ground.Holes.Add(new Rendering.RectF(-1, -4, 2, 8));
        var agent = Agent(new Vector3(-5, 0, 0));
        agent.SetDestination(new Vector3(5, 0, 0));
        Assert.True(agent.PathCorners.Count >= 3);
        Assert.True(host.StepUntil(() => agent.RemainingDistance < 0.05f, 1200));
        foreach (var corner in agent.PathCorners)
        {
            Assert.True(ground.IsWalkable(VectorMath.Flat(corner)));
        }
    }

    [Fact]
    public void A_hundred_agents_sent_to_one_point_settle_without_overlapping()
    {
        var host = new HeadlessHost();
        Ground(new Vector2(60, 60));
        var agents = new List<NavMeshAgent>();
        // The fixed seed gives the same crowd on each run, so a failure can be repeated.
        var random = new Random(7);
        for (var i = 0; i < 100; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            // Agents start 8 to 20 units out, well inside ground that reaches 30 from the centre.
            var distance = 8 + (random.NextSingle() * 12);
            var agent = Agent(new Vector3(MathF.Cos(angle) * distance, 0, MathF.Sin(angle) * distance));
            agent.Radius = 0.4f + (random.NextSingle() * 0.2f);
            agent.StoppingDistance = 0.5f;
            agents.Add(agent);
        }

        foreach (var a in agents)
        {
            a.SetDestination(Vector3.Zero);
        }

        host.StepSeconds(12f);
        // Taken after 12 seconds, when the crowd should be at rest, to be compared with the
        // positions one second later.
        var before = agents.Select(a => a.Transform.Position).ToList();
        host.StepSeconds(1f);

        var worstOverlap = 0f;
        for (var i = 0; i < agents.Count; i++)
        {
            for (var j = i + 1; j < agents.Count; j++)
            {
                // A negative gap is an overlap: radii of 0.5 and 0.5 with centres 0.97 apart give
                // -0.03, which would fail the 0.02 limit. The worst value stays 0 when no pair
                // overlaps.
                var gap = Vector3.Distance(agents[i].Transform.Position,
                    agents[j].Transform.Position) - (agents[i].Radius + agents[j].Radius);
                worstOverlap = MathF.Max(worstOverlap, -gap);
            }
        }

        Assert.True(worstOverlap < 0.02f, $"two agents overlap by {worstOverlap}");

        // Settled: nobody drifts or jitters any more, and the crowd is packed round the point.
        var drift = agents.Select((a, i) => Vector3.Distance(a.Transform.Position, before[i])).Max();
        Assert.True(drift < 0.05f, $"an agent still moved {drift} in the last second");
        // A hundred discs of mean radius 0.5 would fill a circle of radius about 5, so 9 leaves
        // room for gaps but not for a scattered crowd.
        var farthest = agents.Max(a => a.Transform.Position.Length());
        Assert.True(farthest < 9f, $"the crowd spreads to {farthest}");
    }

    [Fact]
    public void An_agent_that_does_not_keep_apart_walks_through_a_crowd_that_stays_put()
    {
        var host = new HeadlessHost();
        Ground(new Vector2(20, 20));
        // Five agents stand at x from -2.2 to 2.2, the middle one right on the ghost's way. They
        // get no destination, and the exact comparison at the end means not even a slight push is
        // allowed.
        var crowd = Enumerable.Range(-2, 5).Select(x => Agent(new Vector3(x * 1.1f, 0, 0))).ToList();
        var ghost = Agent(new Vector3(0, 0, -4));
        ghost.ObstacleAvoidance = false;
        ghost.SetDestination(new Vector3(0, 0, 4));

        host.StepSeconds(5f);

        Assert.True(Vector3.Distance(ghost.Transform.Position, new Vector3(0, 0, 4)) < 0.1f, $"it stopped at {ghost.Transform.Position}");
        for (var i = 0; i < crowd.Count; i++)
        {
            Assert.Equal(new Vector3((i - 2) * 1.1f, 0, 0), crowd[i].Transform.Position);
        }
    }

    [Theory]
    [InlineData(27f)]
    [InlineData(0.5f)]
    [InlineData(90f)]
    [InlineData(359f)]
    [InlineData(720f)]
    public void An_upright_turn_takes_the_short_way_by_at_most_its_step_and_lands_on_the_facing(float maxDegrees)
    {
        var turn = new YawTurn(maxDegrees);
        // More than a full turn per step is no different from a full one, so 720 is capped to keep
        // the sums below meaningful.
        var step = MathF.Min(maxDegrees, 360f);
        // Steps of 7 from -179 end at 178 and miss both 0 and 180, so there is always something to
        // turn and the short way is never a tie.
        for (var k = -179; k <= 180; k += 7)
        {
            var from = Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0);
            var target = 0.3f + (k * MathF.PI / 180f);
            // A yaw of 0 faces +Z, hence sine for X and cosine for Z.
            var facing = new Vector2(MathF.Sin(target), MathF.Cos(target));
            var left = (float)Math.Abs(k);
            // The smallest step, 0.5, needs 358 rounds for 179 degrees, so 800 is only a guard
            // against turning without end.
            for (var s = 0; s < 800 && left > 0f; s++)
            {
                // Scaling the facing by 3 shows that its length need not be 1.
                var next = turn.Towards(from, facing.X * 3f, facing.Y * 3f);
                var turned = Degrees(from, next);
                // The most that may remain after this step: from 100 degrees at 27 a step it runs
                // 73, 46, 19, 0. Turning the long way round would exceed it at once.
                left = MathF.Max(0f, left - step);
                Assert.True(turned <= step + 0.1f, $"a step of {turned} degrees");
                Assert.True(Degrees(next, Yaw(target)) <= left + 0.1f, $"{k} degrees away, {left} should be left");
                Assert.Equal(1f, next.Length(), 4);
                from = next;
            }

            Assert.True(Degrees(from, Yaw(target)) < 0.1f, $"{k} degrees away, it ended {Degrees(from, Yaw(target))} off");
        }
    }

    [Fact]
    public void A_tilted_rotation_is_turned_upright_by_the_plain_turn()
    {
        // The pitch of 0.4 means a yaw change alone cannot reach the facing, so the result must
        // equal the general rotation towards a yaw of 90 degrees, which is +X.
        var tilted = Quaternion.CreateFromYawPitchRoll(0.2f, 0.4f, 0f);

        var next = new YawTurn(30f).Towards(tilted, 1f, 0f);

        Assert.Equal(VectorMath.RotateTowards(tilted, Yaw(MathF.PI / 2f), 30f), next);
    }

    private static Quaternion Yaw(float radians) => Quaternion.CreateFromYawPitchRoll(radians, 0, 0);

    /// <summary>
    /// The absolute value is needed because a quaternion and its negative are the same rotation.
    /// The clamp keeps rounding from pushing the dot product above 1, where the arc cosine is not a
    /// number.
    /// </summary>
    private static float Degrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    private static NavArea Ground(Vector2 size) => new GameObject("Ground").AddComponent<NavArea>(a => a.Size = size);

    private static NavMeshAgent Agent(Vector3 at)
    {
        var obj = new GameObject("Agent");
        // Placed before the component is added, so the agent starts out at its own spot rather
        // than at the origin.
        obj.Transform.Position = at;
        return obj.AddComponent<NavMeshAgent>();
    }
}
