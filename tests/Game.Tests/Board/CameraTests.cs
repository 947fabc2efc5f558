/*
 * Tests the camera director by sending it the calls and battle events of the game and reading the
 * camera's position after given times. A blend runs over time, so the tests step the host partway,
 * interrupt it, and step on to show that nothing moves the camera afterwards. The model camera is
 * tested as something lent from one screen to another, and AdapterCamera.Fit as a plain
 * calculation.
 */
using System.Numerics;
using Core;
using Engine;

namespace Game.Tests.Board;

/// <summary>The camera director's blends, snaps and swipe tilt, and the screen fitting of the orthographic camera.</summary>
public sealed class CameraTests : GameFixture
{
    private readonly CameralController director;
    private readonly Camera camera;
    /// <summary>
    /// The pose the camera has when the director is made, and the one the tests expect it to come
    /// back to.
    /// </summary>
    private readonly ThreeValue<Vector3, Quaternion, float> origin = CameraPose.Of(new Vector3(0, 20, -40), new Vector3(50, 0, 0), 70);

    /// <summary>
    /// Runs anew for each test, so no blend or lent camera carries over. The camera is posed before
    /// the director is added, and the host then steps once so the director has started.
    /// </summary>
    public CameraTests()
    {
        AddSchedules();
        camera = new GameObject("Main").AddComponent<Camera>();
        CameraPose.Apply(camera, origin);
        director = new GameObject("Cameras").AddComponent<CameralController>(c => c.mainCamera = camera);
        Host.Step();
    }

    [Fact]
    public void Closing_the_drawer_before_its_blend_ends_lands_on_the_origin_and_both_blends_end_together()
    {
        director.ChangeComposeCamera();
        Host.StepSeconds(0.4f);
        director.ResetChangeComposeCamera();
        // The way back began at 0.4 s and ends at 0.4 + 0.6 = 1.0 s, when the first blend would
        // have ended too.
        Host.StepSeconds(0.6f);
        Assert.True(director.percent > 1);
        AssertAt(origin.Value1);
        // One more second shows that the first blend does not pull the camera away again.
        Host.StepSeconds(1);
        AssertAt(origin.Value1);
    }

    [Fact]
    public void Leaving_the_battle_mid_blend_snaps_to_the_origin_and_no_blend_goes_on()
    {
        Events.Inst.Dispatch(EventType.BattleStart, null);
        Host.StepSeconds(0.3f);
        Assert.NotEqual(origin.Value1, camera.Transform.Position);
        Events.Inst.Dispatch(EventType.BattleExit, null);
        // No step lies between the exit and this check, so the camera must jump back within the
        // event itself.
        AssertAt(origin.Value1);
        Host.StepSeconds(1);
        AssertAt(origin.Value1);
    }

    [Fact]
    public void The_first_tilt_after_a_pose_change_only_clears_it_and_the_fight_blends_from_the_tilted_view()
    {
        director.ChangeTransfer(null, origin, true, 0);
        // The first tilt after the pose change is swallowed and leaves the percentage at 0; the
        // same call further down takes effect.
        director.ChangeDragPercent(0.5f);
        Assert.Equal(0, director.dragPercent);
        Host.Step();
        AssertAt(origin.Value1);

        director.ChangeDragPercent(0.5f);
        Host.Step();
        AssertAt(Vector3.Lerp(origin.Value1, director.readyDragTransfer.Value1, 0.5f));
        var tilted = camera.Transform.Position;

        Events.Inst.Dispatch(EventType.BattleStart, null);
        // The fight's blend has to start from the tilted view; starting from the untilted pose
        // would make the picture jump.
        Assert.Equal(tilted, director.startTransfer!.Value1);
        Host.StepSeconds(1.1f);
        AssertAt(director.battleTransfer.Value1);
    }

    [Fact]
    public void The_model_camera_goes_back_to_the_backdrop_it_was_lent_over_and_is_off_once_nothing_holds_it()
    {
        var model = new GameObject("Model").AddComponent<Camera>();
        // Starts switched off, so being active further down is the director's doing.
        model.GameObject.SetActive(false);
        director.modelCamera = model;
        var backdrop = new GameObject("BackdropPos").Transform;
        backdrop.Position = new Vector3(1, 2, 3);
        var stage = new GameObject("StagePos").Transform;
        stage.Position = new Vector3(0, 300, -3);
        var backdropPicture = Engine.Video.RenderTextures.GetTemporary(8, 8);

        director.SetModelCamera(backdrop);
        director.ModelSetTexture(backdropPicture);
        director.SetModelCamera(stage);
        director.ModelSetTexture(Engine.Video.RenderTextures.GetTemporary(4, 4));
        // Asking for the same place twice counts as one loan: the single reset below already
        // returns the camera to the backdrop with its picture.
        director.SetModelCamera(stage);
        director.ModelCameraReset();

        Assert.True(model.GameObject.ActiveSelf);
        Assert.Same(backdropPicture, model.TargetTexture);
        Assert.Equal(backdrop.Position, model.Transform.Position);

        // A screen that lent it with the backdrop away leaves it off: on without a picture it would cover the window.
        director.ModelCameraReset();
        // The backdrop was given up by the reset before this, so when the stage is done nothing is
        // left to go back to.
        director.SetModelCamera(stage);
        director.ModelSetTexture(Engine.Video.RenderTextures.GetTemporary(4, 4));
        director.ModelCameraReset();
        Assert.False(model.GameObject.ActiveSelf);
        Assert.Null(model.TargetTexture);
    }

    [Fact]
    public void The_fight_camera_frames_the_ground_between_the_two_boards_in_the_middle_of_the_screen()
    {
        var scene = BoardScene.Build();
        var self = scene.Transform.Find("SelfPrivot")!.Position;
        var enemy = scene.Transform.Find("EnemyPrivot")!.Position;

        // The fight: the player's front row (the pivot's row, across the board's middle) meeting the enemy's.
        var fight = new Vector3(BoardScene.BoardCenter.X, BoardScene.GroundY, (self.Z + enemy.Z) / 2);
        // Applies the fight pose directly, without a blend, because only its framing matters here.
        CameraPose.Apply(camera, director.battleTransfer);
        var screen = camera.WorldToScreenPoint(fight);
        var size = new Vector2(Screen.Width, Screen.Height);
        // Dividing by the screen size gives shares of the screen, and the point must lie within a
        // tenth of the middle both ways.
        Assert.InRange(screen.X / size.X, 0.4f, 0.6f);
        Assert.InRange(screen.Y / size.Y, 0.4f, 0.6f);
    }

    [Theory]
    [InlineData(1920, 1080, 9f, true)]
    [InlineData(2340, 1080, 6.1181f, false)]
    [InlineData(2560, 1600, 8.1f, false)]
    [InlineData(1334, 750, 9f, true)]
    public void The_orthographic_camera_fits_the_screen_shape(float height, float width, float size, bool matchHeight)
    {
        // Shapes near 1.78, such as 1920 by 1080 and 1334 by 750, keep the size of 9 and match the
        // height. Both the taller 2.17 and the wider 1.6 get a smaller size and do not; for 1.6 it
        // is 9 * 1.6 / 1.778 = 8.1.
        var fit = AdapterCamera.Fit(height, width, 9);
        Assert.Equal(size, fit.Size, 3);
        Assert.Equal(matchHeight, fit.MatchHeight);
    }

    /// <summary>
    /// Allows a distance of 0.001, since blended positions carry rounding errors.
    /// </summary>
    private void AssertAt(Vector3 expected) => Assert.True(Vector3.Distance(expected, camera.Transform.Position) < 1e-3f,
        $"camera at {camera.Transform.Position}, expected {expected}");
}
