/*
 * Checks the control that shows a hero model in a picture: turning it by drag, sliding it out and
 * in on a switch, and dropping its delayed skill. Two tests drive a bare control built by Picture,
 * the last one the control inside the hero detail.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Screens;

public sealed class ModelShowcaseTests : ProgressFixture
{
    /// <summary>
    /// The mask is a separate object, so its active state can be checked while the picture is
    /// hidden. One frame is stepped before the control is used.
    /// </summary>
    private illustratedModelCtl Picture()
    {
        var picture = UIBuild.Node(Canvas.Transform, "Picture", UIBuild.Center, Vector2.Zero, new Vector2(400, 400));
        var mask = new GameObject("Mask");
        var ctl = picture.GameObject.AddComponent<illustratedModelCtl>(c => c.UIMask = mask);
        Host.Step();
        return ctl;
    }

    private static PointerEventData At(float x) => new() { Position = new Vector2(x, 0) };

    [Fact]
    public void A_drag_turns_the_shown_model_against_the_pointer_and_does_nothing_before_a_model()
    {
        var ctl = Picture();
        ctl.OnPointerDown(At(100));
        ctl.OnDrag(At(200));
        Assert.Null(ctl.HeroObj);

        var model = new GameObject("Model");
        ctl.Init(model);
        ctl.OnPointerDown(At(100));
        ctl.OnDrag(At(150));
        ctl.OnDrag(At(200));
        var turned = Vector3.Transform(Vector3.UnitZ, model.Transform.LocalRotation);
        // A turn of -50 degrees about the vertical axis moves the forward vector's X to sin(-50°),
        // about -0.766.
        Assert.Equal(MathF.Sin(-50 * MathF.PI / 180), turned.X, 3);
        Assert.Equal(200, ctl.OldPos);
    }

    [Fact]
    public void A_switch_blocks_input_slides_the_picture_out_and_a_stop_drops_the_pending_skill()
    {
        var ctl = Picture();
        ctl.Init(new GameObject("Model"));
        Assert.NotNull(ctl.Playback.timer1);
        ctl.StopTime();
        Assert.Null(ctl.Playback.timer1);

        ctl.SwitchHero(false);
        Assert.True(ctl.UIMask!.ActiveSelf);
        Host.StepSeconds(0.3f);
        Assert.False(ctl.GameObject.ActiveSelf);
        Assert.Equal(ctl.StartPos + illustratedModelCtl.SlideDistance, ctl.Transform.LocalPosition.X, 2);
        // The picture is hidden by now, and a drag must still not throw.
        ctl.OnDrag(At(300));

        // Giving the next model slides the picture back to its start and lifts the mask.
        ctl.Init(new GameObject("Next"));
        Host.StepSeconds(0.3f);
        Assert.Equal((true, false), (ctl.GameObject.ActiveSelf, ctl.UIMask.ActiveSelf));
        Assert.Equal(ctl.StartPos, ctl.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void Closing_the_detail_during_the_skill_delay_cancels_the_skill_and_gives_the_picture_back()
    {
        EconomyFixture.Table<HeroModelContainer>(new { id = 10101, HeroLevel = 1, Rarity = 2, HeroUp = -1 });
        Users.AddHero(10101);
        var panel = Shown<HeroInfoPanel>(Users.GetHaveHero(10101));
        panel.modelCtl!.Init(new GameObject("Model"));
        Assert.NotNull(panel.modelCtl.Playback.timer1);
        UI.ClosePanel<HeroInfoPanel>();
        Host.StepSeconds(0.5f);
        Assert.Null(panel.modelCtl.Playback.timer1);
        Assert.Null(panel.modelImg!.Texture);
    }
}
