/*
 * Checks that ray casts, tip positions and transfers between cameras agree about one point. The
 * test sets up a ground tile, a tilted main camera and an orthographic UI camera, projects a
 * ground point to the screen, and expects each helper to lead back to the same place.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Content;

namespace Game.Tests.Models;

public class CameraSeamTests : GameFixture
{
    [Fact]
    public void Ray_casts_tips_and_camera_transfers_go_through_the_main_camera()
    {
        GroundModels.RegisterAll(ContentSystem.Instance);
        ContentSystem.Instance.InstantiateNow(GroundModels.Green, Vector3.Zero, Quaternion.Identity, null, out _);
        Assert.Equal(default, GameUtil.RayCast(new Vector2(300, 600), 1 << GameLayers.Ground, 1000)); // no camera yet

        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c => c.FieldOfView = 40);
        main.Transform.Position = new Vector3(0, 12, -10);
        main.Transform.LookAt(Vector3.Zero);
        var ui = new GameObject("UICamera").AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            // Half the screen height as the size, with the camera centred on the screen, makes one
            // UI unit equal one pixel, so UI and screen positions can be compared directly.
            c.OrthographicSize = Screen.Height / 2;
            c.Depth = 10;
        });
        ui.Transform.Position = new Vector3(Screen.Width / 2, Screen.Height / 2, -100);

        var spot = new Vector3(2, 0, 3);
        var screen = main.WorldToScreenPoint(spot);
        var hit = GameUtil.RayCast(new Vector2(screen.X, screen.Y), 1 << GameLayers.Ground, 1000);
        Assert.NotNull(hit.Collider);
        Assert.True(Vector3.Distance(spot, hit.Point) < 1e-2f, $"hit {hit.Point}");
        Assert.Null(GameUtil.RayCast(new Vector2(screen.X, screen.Y), 1 << GameLayers.Slot, 1000).Collider);
        // The camera is 12 units above the ground, so a ray of length 5 ends before it gets there.
        Assert.Null(GameUtil.RayCast(new Vector2(screen.X, screen.Y), 1 << GameLayers.Ground, 5).Collider);

        // The tile's point seen by the battle camera lands on the UI camera where the screen shows it.
        var onUI = MathUtil.TransVectorInCameras(main, ui, spot);
        Assert.True(Vector2.Distance(new Vector2(screen.X, screen.Y), new Vector2(onUI.X, onUI.Y)) < 1e-2f);
        Assert.Equal(new Vector2(screen.X, screen.Y), TipsProjection.WorldToUI(spot));
        // The camera stands at z -10 and looks towards the origin, so a point at z -20 lies behind
        // it and has no place on the screen.
        Assert.Null(TipsProjection.WorldToUI(new Vector3(0, 12, -20)));
    }
}
