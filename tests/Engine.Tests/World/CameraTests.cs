/*
 * Checks how cameras turn world points into screen, viewport and UI points and back, and how the
 * main camera is picked. The tests build a host first and then cameras through a shared helper,
 * and ask for conversions directly without running a frame. Screen points carry a depth in Z,
 * which is what lets a 2D position be turned back into one world point.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.World;

public class CameraTests
{
    public static TheoryData<bool, bool> Kinds => new()
    {
        { false, false },
        { true, false },
        { false, true },
        { true, true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void World_to_screen_to_world_round_trips_for_both_kinds_and_a_texture_target(bool orthographic, bool toTexture)
    {
        _ = new HeadlessHost();
        var camera = MakeCamera(orthographic);
        if (toTexture)
        {
            // A size unlike the screen's, and taller than wide, shows up any conversion that uses
            // the screen's size or aspect instead of the target's.
            camera.TargetTexture = new Texture("rt", 256, 512);
        }

        // The points lie in front of the camera, roughly 13 to 20 units along its view, so their
        // depth must be positive.
        foreach (var world in new[] { new Vector3(0, 0, 0), new Vector3(3, 1, -2), new Vector3(-4, 0.5f, 6) })
        {
            var screen = camera.WorldToScreenPoint(world);
            Assert.True(screen.Z > 0);
            var back = camera.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
            var viewport = camera.WorldToViewportPoint(world);
            Assert.True(Vector3.Distance(world, camera.ViewportToWorldPoint(viewport)) < 1e-3f);
        }

        // The point looked at is the middle of what the camera fills.
        var middle = camera.WorldToScreenPoint(Vector3.Zero);
        // The helper aims at the origin, so it must land at half the target's size: (128, 256) for
        // the texture.
        var size = toTexture ? new Vector2(256, 512) : Screen.Size;
        Assert.Equal(size.X / 2, middle.X, 2);
        Assert.Equal(size.Y / 2, middle.Y, 2);
    }

    [Fact]
    public void A_perspective_camera_sees_higher_points_higher_on_the_screen_and_rays_pass_through_the_point()
    {
        _ = new HeadlessHost();
        var camera = MakeCamera(false);
        var low = camera.WorldToScreenPoint(new Vector3(0, 0, 0));
        var high = camera.WorldToScreenPoint(new Vector3(0, 2, 0));
        var right = camera.WorldToScreenPoint(new Vector3(2, 0, 0));
        Assert.True(high.Y > low.Y);
        Assert.True(right.X > low.X);

        var target = new Vector3(2, 0.5f, 1);
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(target));
        // Projecting the target onto the ray gives the distance of the ray's closest point, so the
        // next check measures how far the ray misses the target. This relies on a direction of
        // unit length.
        var along = Vector3.Dot(target - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), target) < 1e-3f);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_drawing_to_the_screen()
    {
        _ = new HeadlessHost();
        var model = MakeCamera(true);
        model.TargetTexture = new Texture("rt", 64, 64);
        // The lowest depth puts this camera first in the list, yet it must not become the main one
        // because it draws to a texture.
        model.Depth = -5;
        var first = MakeCamera(false);
        Assert.Same(first, Camera.Main);
        var tagged = MakeCamera(false);
        // A higher depth than the untagged screen camera shows that the tag outranks the order.
        tagged.Depth = 3;
        tagged.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.Main);
        Assert.Equal(new[] { model, first, tagged }, Camera.AllCameras);
        // The tagged camera no longer counts once disabled, so the choice must follow the current
        // state and fall back to the screen camera.
        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);
    }

    [Fact]
    public void A_screen_point_lands_in_a_UI_rectangle_with_and_without_a_UI_camera()
    {
        _ = new HeadlessHost();
        var canvas = UIObjects.CreateCanvas("Canvas");
        // The box reaches 100 to each side of the screen centre and 50 up and down, so an offset
        // of (90, 40) is inside and (110, 40) is outside.
        var rect = UIObjects.Create("Box", canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        var center = Screen.Size / 2;

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, center + new Vector2(50, 10), null, out var local));
        Assert.Equal(new Vector2(50, 10), local);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rect, center + new Vector2(90, 40)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rect, center + new Vector2(110, 40)));

        var uiCamera = new GameObject("UICamera").AddComponent<Camera>();
        uiCamera.Orthographic = true;
        // Half the screen height as orthographic size makes one world unit one pixel. Together
        // with the centred position below, world X and Y equal screen X and Y, so the camera route
        // must give the same offset as the route without one.
        uiCamera.OrthographicSize = Screen.Height / 2;
        uiCamera.Transform.Position = new Vector3(Screen.Width / 2, Screen.Height / 2, -100);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, center + new Vector2(-30, 20), uiCamera,
            out var viaCamera));
        Assert.True(Vector2.Distance(new Vector2(-30, 20), viaCamera) < 1e-2f);
    }

    /// <summary>
    /// Also used by the physics and drawing tests, whose expected hits and draw order depend on
    /// this view: 10 up, 12 back, looking at the origin about 15.6 units away. Both size and field
    /// of view are set so that callers need only pick the kind.
    /// </summary>
    internal static Camera MakeCamera(bool orthographic)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 6;
        camera.FieldOfView = 40;
        camera.Transform.Position = new Vector3(0, 10, -12);
        camera.Transform.LookAt(Vector3.Zero);
        return camera;
    }
}
