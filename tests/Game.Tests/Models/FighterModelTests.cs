/*
 * Checks the fighter and ground templates that FighterModels and GroundModels register with the
 * content system. Each test registers them first, because InstantiateNow looks a template up by
 * key, and then inspects the objects it gets: children, components, clips, size, colours and
 * movement. Paths such as Mesh/Body/Torso bind the tests to the models' hierarchy, so a renamed
 * part makes them fail.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Content;

namespace Game.Tests.Models;

public class FighterModelTests : GameFixture
{
    /// <summary>
    /// The full set that each fighter must have, whatever its kind; a clip missing from one
    /// template fails the test with its key and the clip's name.
    /// </summary>
    private static readonly string[] ClipNames = { "Idle", "Move", "Attack", "Skill1", "Skill2", "Win", "Dead" };

    [Fact]
    public void Every_fighter_template_has_its_mesh_child_feet_anchor_agent_body_and_all_clips()
    {
        FighterModels.RegisterAll(ContentSystem.Instance);
        var keys = FighterModels.All().Select(f => f.Key).ToList();
        // Comes to 46 templates. A unit has a second key for the enemy side, as with unit_1 and
        // unit_1_enemy.
        Assert.Equal(20 * 2 + 6, keys.Count);
        foreach (var (key, _, _, hero, _) in FighterModels.All())
        {
            var fighter = ContentSystem.Instance.InstantiateNow(key, new Vector3(1, 0, 2), Quaternion.Identity, null, out var error);
            Assert.True(fighter is not null, error);
            var mesh = fighter.Transform.Find(FighterModels.MeshChild);
            Assert.NotNull(mesh);
            Assert.NotNull(fighter.Transform.Find(FighterModels.BottomChild));
            Assert.NotNull(fighter.GetComponent<NavMeshAgent>());
            var body = fighter.GetComponent<CapsuleCollider>();
            Assert.NotNull(body);
            // A hero's body is a trigger, while the body of any other fighter is a solid collider.
            Assert.Equal(hero, body.IsTrigger);
            Assert.Equal(GameLayers.Actor, fighter.Layer);
            var animator = fighter.GetComponentInChildren<Animator>();
            Assert.NotNull(animator);
            Assert.All(ClipNames, c => Assert.True(animator.HasClip(c), $"{key} lacks {c}"));
            Assert.Equal("Idle", animator.CurrentClip);
            Assert.NotEmpty(mesh.GameObject.GetComponentsInChildren<MeshRenderer>());

            // Hiding the mesh hides every part; lifting it lifts them.
            mesh.GameObject.SetActive(false);
            // The search leaves out inactive objects, so an empty result means that the parts went
            // away with their parent.
            Assert.Empty(mesh.GameObject.GetComponentsInChildren<MeshRenderer>());
        }
    }

    [Fact]
    public void Every_unit_reads_on_a_board_tile_half_a_tile_tall_or_more_and_a_giant_no_taller_than_a_tile_and_a_half()
    {
        FighterModels.RegisterAll(ContentSystem.Instance);
        foreach (var (key, _, _, _, _) in FighterModels.All().Where(f => !f.Hero))
        {
            var fighter = ContentSystem.Instance.InstantiateNow(key, Vector3.Zero, Quaternion.Identity, null, out _)!;
            // Converts the agent's height from world units to tiles. If BoardScale were 2, a
            // height of 3 would give 1.5 tiles, the upper limit.
            var tiles = fighter.GetComponent<NavMeshAgent>()!.Height / BoardScene.BoardScale;
            Assert.True(tiles is >= 0.5f and <= 1.5f, $"{key} stands {tiles:0.00} tiles tall");
        }
    }

    [Fact]
    public void The_two_sides_differ_in_colour_and_stars_add_finery()
    {
        FighterModels.RegisterAll(ContentSystem.Instance);
        var player = ContentSystem.Instance.InstantiateNow("unit_1", Vector3.Zero, Quaternion.Identity, null, out _)!;
        var enemy = ContentSystem.Instance.InstantiateNow("unit_1_enemy", Vector3.Zero, Quaternion.Identity, null, out _)!;
        Assert.NotEqual(TorsoColours(player), TorsoColours(enemy));

        var look = player.GetComponent<FighterLook>()!;
        // Relies on the search passing over hidden parts, so it counts just the finery that the
        // current star level shows.
        int Shown(string part) => player.GetComponentsInChildren<MeshRenderer>().Count(r => r.Name == part);
        look.SetStar(1);
        Assert.Equal(0, Shown("Silver") + Shown("Gold"));
        look.SetStar(5);
        Assert.True(Shown("Silver") > 0);
        Assert.Equal(0, Shown("Gold"));
        // Gold takes the place of silver here and does not join it, and the body is also scaled up
        // beyond 1.
        look.SetStar(9);
        Assert.True(Shown("Gold") > 0);
        Assert.Equal(0, Shown("Silver"));
        Assert.True(player.Transform.Find("Mesh/Body")!.LocalScale.X > 1f);
    }

    [Fact]
    public void A_clip_moves_the_joints_and_the_grounds_give_a_walkable_area_and_a_ray_target()
    {
        FighterModels.RegisterAll(ContentSystem.Instance);
        GroundModels.RegisterAll(ContentSystem.Instance);
        var ground = ContentSystem.Instance.InstantiateNow(GroundModels.Snow, Vector3.Zero, Quaternion.Identity, null, out _)!;
        Assert.StartsWith(GroundModels.Snow, ground.Name, StringComparison.Ordinal);
        var fighter = ContentSystem.Instance.InstantiateNow("unit_5", new Vector3(0, 0, -3), Quaternion.Identity, null, out _)!;
        var agent = fighter.GetComponent<NavMeshAgent>()!;
        // The fighter was placed at z -3 on the ground made just before it, which supplies the
        // walkable area.
        Assert.True(agent.IsOnNavMesh);
        // Shoots straight down from height 10 with a mask for the ground layer alone, so the
        // fighter cannot be what it hits; the surface must lie at y 0 to three decimals.
        Assert.True(Physics.Raycast(new Ray(new Vector3(4, 10, 4), -Vector3.UnitY), out var hit, 100, 1 << GameLayers.Ground));
        Assert.Equal(0f, hit.Point.Y, 3);

        var legs = fighter.Transform.Find("Mesh/Body/Extra1/FrontLegL")!;
        // The rotation is a value type, so this keeps the pose from before the clip starts.
        var rest = legs.LocalRotation;
        fighter.GetComponentInChildren<Animator>()!.Play("Move");
        agent.SetDestination(new Vector3(0, 0, 3));
        Host.StepSeconds(0.3f);
        Assert.NotEqual(rest, legs.LocalRotation);
        // Any progress from z -3 will do, since 0.3 s need not be enough to reach the target at z
        // 3.
        Assert.True(fighter.Transform.Position.Z > -3);
    }

    /// <summary>
    /// Gives each vertex colour of the torso once. The lists are compared element by element, so
    /// their order counts as well as their content.
    /// </summary>
    private static List<Engine.Rendering.Color> TorsoColours(GameObject fighter) =>
        fighter.Transform.Find("Mesh/Body/Torso")!.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Colors.Distinct().ToList();
}
