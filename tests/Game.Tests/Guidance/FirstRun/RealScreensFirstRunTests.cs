using Engine.Input;
using Engine.UI;
using Game.Tests.Board;

namespace Game.Tests.Guidance.FirstRun;

/// <summary>The first steps of the tutorial on the game's own screens, with pointer presses at the overlay's hole only.</summary>
public sealed class RealScreensFirstRunTests : RoadFixture
{
    [Fact]
    public void The_first_steps_point_at_the_main_screens_fight_button_and_then_the_battle_screens_card_button()
    {
        StartScene.Build();
        Assert.True(Host.StepUntil(() => UI.GetPanel<LoadingPanel>() is { } p && !p.IsOpen() && UI.IsOpen<MainPanel>(), 2400));

        PressHole(GuideTargets.FightBtn, "FightButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<global::BattlePanel>(), 600), "the battle screen never opened");
        PressHole(GuideTargets.ExtractCardBtn, "CardButton");

        // The press went through the hole to the card button and the overlay closed.
        Assert.True(Host.StepUntil(() => !UI.IsOpen<ForceGuidePanel>(), 60));
        Assert.Equal((2, 3), (Record.GuideData.GuidedId, Record.GuideData.CurGuidId));
        Assert.DoesNotContain(Log.Errors, e => e.Contains("guild target", StringComparison.Ordinal));
    }

    private void PressHole(string target, string control)
    {
        Assert.True(Host.StepUntil(() => UI.IsOpen<ForceGuidePanel>() && UI.GetPanel<ForceGuidePanel>()!.Target is not null, 600),
            $"no overlay on {target}");
        var overlay = UI.GetPanel<ForceGuidePanel>()!;
        Assert.Equal(control, overlay.Target!.Name);
        Assert.True(Host.StepUntil(() => UISystem.Current.RaycastAll(overlay.HoleCenter()) is [var top, ..]
            && top.GameObject == overlay.guildBtnTrans!.GameObject, 300), $"the hole on {target} stays covered");
        var at = UIEventSystem.UIToCanvas(overlay.HoleCenter());
        Pointer.Set(at, false);
        Host.Step();
        Pointer.Set(at, true);
        Host.Step();
        Pointer.Set(at, false);
        Host.Step(3);
    }
}
