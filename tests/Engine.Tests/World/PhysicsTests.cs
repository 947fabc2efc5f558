/*
 * Checks ray hits against box, sphere and capsule colliders, and the trigger messages between
 * touching bodies. Ray tests query straight after placing or changing colliders, with no frame in
 * between, so a query must see the current state. Trigger tests do need frames: contacts are
 * worked out as the host steps, and a small logging listener on both bodies records what was heard
 * and in what order.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests.World;

public class PhysicsTests
{
    [Fact]
    public void A_ray_through_a_screen_point_hits_the_nearest_collider_of_the_mask_and_skips_the_others()
    {
        _ = new HeadlessHost();
        LayerMask.Define(9, "Ground");
        LayerMask.Define(10, "Slot");
        var camera = CameraTests.MakeCamera(false);
        var ground = Box("Ground", Vector3.Zero, new Vector3(40, 0.1f, 40), 9);
        var tile = Box("Tile", new Vector3(1, 0.1f, 1), new Vector3(1, 0.2f, 1), 10);
        // Sits just above the visible tile and across the ray's way, so it would be hit first if
        // inactive objects counted.
        var hidden = Box("HiddenTile", new Vector3(1, 0.5f, 1), new Vector3(1, 0.2f, 1), 10);
        hidden.GameObject.SetActive(false);
        // The tile's top is at 0.1 + 0.2 / 2 = 0.2, so the ray is aimed at the middle of that
        // face.
        var screen = camera.WorldToScreenPoint(new Vector3(1, 0.2f, 1));
        var ray = camera.ScreenPointToRay(screen);
        var ball = new GameObject("Ball").AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        // Five units along the ray is well before the tile, which is about 16 from the camera.
        ball.Transform.Position = ray.GetPoint(5);

        // The ball is nearest but on the default layer, outside the mask; the hidden tile is never hit.
        Assert.True(Physics.Raycast(ray, out var hit, 1000, LayerMask.GetMask("Ground", "Slot")));
        Assert.Same(tile, hit.Collider);
        Assert.Equal(0.2f, hit.Point.Y, 3);
        // With no mask given the default layer counts as well, so the ball in front wins.
        Assert.True(Physics.Raycast(ray, out var any, 1000));
        Assert.Same(ball, any.Collider);
        Assert.True(Physics.Raycast(ray, out var groundHit, 1000, LayerMask.GetMask("Ground")));
        Assert.Same(ground, groundHit.Collider);

        // Too short a ray misses, and a miss is all zero with no collider.
        Assert.False(Physics.Raycast(ray, out var miss, 2f, LayerMask.GetMask("Slot")));
        Assert.Null(miss.Collider);
        Assert.Equal(Vector3.Zero, miss.Point);
    }

    [Fact]
    public void A_ray_sees_a_collider_where_it_is_now_after_a_move_a_new_size_or_a_disable()
    {
        _ = new HeadlessHost();
        var ray = new Ray(new Vector3(0, 0, -10), Vector3.UnitZ);
        var ball = new GameObject("Ball").AddComponent<SphereCollider>(s => s.Radius = 1f);
        Assert.True(Physics.Raycast(ray, out var hit));
        // From z = -10 to the near side of a ball of radius 1 at the origin is 10 - 1 = 9. The
        // later distances follow the same way: 15 - 1 = 14 after the move and 15 - 3 = 12 after
        // the new radius.
        Assert.Equal(9f, hit.Distance, 3);

        ball.Transform.Position = new Vector3(0, 0, 5);
        Assert.True(Physics.Raycast(ray, out hit));
        Assert.Equal(14f, hit.Distance, 3);

        ball.Radius = 3f;
        Assert.True(Physics.Raycast(ray, out hit));
        Assert.Equal(12f, hit.Distance, 3);

        // Ten units aside is beyond the radius of 3, so the ray passes by; a hit would mean the
        // old place was still in use.
        ball.Transform.Position = new Vector3(10, 0, 5);
        Assert.False(Physics.Raycast(ray, out _));
        ball.Transform.Position = new Vector3(0, 0, 5);
        ball.Enabled = false;
        Assert.False(Physics.Raycast(ray, out _));
        var box = new GameObject("Box").AddComponent<BoxCollider>();
        box.Transform.Position = new Vector3(0, 0, 2);
        // The ball's near side is at z = 2, the box's centre, so the box's face comes first
        // although the ball was created earlier.
        ball.Enabled = true;
        Assert.True(Physics.Raycast(ray, out hit));
        Assert.Same(box, hit.Collider);
    }

    [Fact]
    public void Capsules_and_turned_boxes_are_hit_on_their_surface()
    {
        _ = new HeadlessHost();
        var capsule = new GameObject("Body").AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.5f;
            // The height includes the round ends: centred at 1, the body runs from 0 to 2. The
            // first ray, at 1.2, meets the straight part at 5 - 0.5 = 4.5, and the second comes
            // down on the top at 2.
            c.Height = 2f;
            c.Center = new Vector3(0, 1, 0);
        });
        capsule.Transform.Position = new Vector3(0, 0, 5);
        Assert.True(Physics.Raycast(new Ray(new Vector3(0, 1.2f, 0), Vector3.UnitZ), out var side, 100));
        Assert.Equal(4.5f, side.Distance, 3);
        Assert.True(Physics.Raycast(new Ray(new Vector3(0, 10, 5), -Vector3.UnitY), out var top, 100));
        Assert.Equal(2f, top.Point.Y, 3);

        var box = Box("Turned", new Vector3(10, 0, 0), new Vector3(2, 2, 2), 0);
        // Turned by 45 degrees, the box points an edge at the ray, half a diagonal or about 1.414
        // from its centre, so the hit is near x = 8.586 instead of 9.
        box.Transform.EulerAngles = new Vector3(0, 45, 0);
        // A mask of 1 is the bit of layer 0, where this box is.
        Assert.True(Physics.Raycast(new Ray(new Vector3(5, 0, 0), Vector3.UnitX), out var corner, 100, 1));
        Assert.Equal(10 - MathF.Sqrt(2), corner.Point.X, 3);
    }

    [Fact]
    public void Trigger_contacts_enter_stay_and_exit_once_per_pair_per_frame()
    {
        var host = new HeadlessHost();
        var hero = new GameObject("Hero");
        // Only the hero's collider is a trigger, yet both bodies must be told.
        hero.AddComponent<CapsuleCollider>(c => c.IsTrigger = true);
        var heard = hero.AddComponent<ContactLog>();
        var other = new GameObject("Soldier");
        other.AddComponent<SphereCollider>();
        var otherHeard = other.AddComponent<ContactLog>();
        other.Transform.Position = new Vector3(5, 0, 0);
        var far = new GameObject("Far");
        far.AddComponent<SphereCollider>().Transform.Position = new Vector3(-9, 0, 0);

        host.Step();
        Assert.Empty(heard.Events);

        other.Transform.Position = new Vector3(0.8f, 0, 0);
        // Three frames of touching make one enter and two stays, not three enters.
        host.Step(3);
        Assert.Equal(new[] { "enter Soldier", "stay Soldier", "stay Soldier" }, heard.Events);
        Assert.Equal(new[] { "enter Hero", "stay Hero", "stay Hero" }, otherHeard.Events);

        other.Transform.Position = new Vector3(5, 0, 0);
        // The second frame apart must add nothing, which the count of four checks: enter, two
        // stays, one exit.
        host.Step(2);
        Assert.Equal("exit Soldier", heard.Events[^1]);
        Assert.Equal(4, heard.Events.Count);

        // Ignored layers do not touch; destroying a touching body is an exit.
        LayerMask.Define(8, "Friend");
        hero.Layer = LayerMask.NameToLayer("Friend");
        Physics.IgnoreLayerCollision(8, 0);
        // The bodies now share one place, so only the ignored layer pair can keep them from
        // touching.
        other.Transform.Position = Vector3.Zero;
        host.Step();
        Assert.Equal(4, heard.Events.Count);
        // Allowing the pair again turns the existing overlap into a new enter on the next frame,
        // without any movement.
        Physics.IgnoreLayerCollision(8, 0, false);
        host.Step();
        Assert.Equal("enter Soldier", heard.Events[^1]);
        other.Destroy();
        host.Step();
        Assert.Equal("exit Soldier", heard.Events[^1]);
        Assert.Equal(6, heard.Events.Count);
        hero.Layer = 0;
    }

    private static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer)
    {
        // The size is the full extent, so a box reaches half of it to each side of the position.
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = position;
        return obj.AddComponent<BoxCollider>(b => b.Size = size);
    }

    /// <summary>
    /// Must sit on the same object as a collider to hear its contacts; it writes the other body's
    /// name, so the expected lists read from the listener's side.
    /// </summary>
    private sealed class ContactLog : Behaviour, ITriggerListener
    {
        public List<string> Events { get; } = new();

        public void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Name}");

        public void OnTriggerStay(Collider other) => Events.Add($"stay {other.Name}");

        public void OnTriggerExit(Collider other) => Events.Add($"exit {other.Name}");
    }
}
