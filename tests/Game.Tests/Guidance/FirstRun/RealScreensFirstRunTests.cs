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

        Assert.True(Host.StepUntil(() => UI.IsOpen<ForceGuidePanel>(), 600));
        Host.Step(5);
        var tab = (Engine.UI.RectTransform)UI.PanelBtn!.Transform.Find("TerritoryPanel")!;
        var c = tab.GetWorldCorners();
        var tabPoint = new System.Numerics.Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);

        // Everything but the hole is blocked: a press on the territory tab reaches nothing.
        Press(tabPoint);
        Host.StepSeconds(0.5f);
        Assert.True(UI.IsOpen<ForceGuidePanel>());
        Assert.False(UI.panelDict.TryGetValue("TerritoryPanel", out var territory) && territory.IsOpen());
        PressHole(GuideTargets.FightBtn, "FightButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<global::BattlePanel>(), 600), "the battle screen never opened");
        PressHole(GuideTargets.ExtractCardBtn, "CardButton");

        // The press went through the hole to the card button and the overlay closed.
        Assert.True(Host.StepUntil(() => !UI.IsOpen<ForceGuidePanel>(), 60));
        Assert.Equal((2, 3), (Record.GuideData.GuidedId, Record.GuideData.CurGuidId));
        Assert.DoesNotContain(Log.Errors, e => e.Contains("guild target", StringComparison.Ordinal));
    }

    private void Press(System.Numerics.Vector2 uiPoint)
    {
        var at = UIEventSystem.UIToCanvas(uiPoint);
        Pointer.Set(at, false);
        Host.Step();
        Pointer.Set(at, true);
        Host.Step();
        Pointer.Set(at, false);
        Host.Step();
    }

    private void PressHole(string target, string control)
    {
        Assert.True(Host.StepUntil(() => UI.IsOpen<ForceGuidePanel>() && UI.GetPanel<ForceGuidePanel>()!.Target is not null, 600),
            $"no overlay on {target}");
        var overlay = UI.GetPanel<ForceGuidePanel>()!;
        Assert.Equal(control, overlay.Target!.Name);
        Assert.True(Host.StepUntil(() => UISystem.Current.RaycastAll(overlay.HoleCenter()) is [var top, ..]
            && top.GameObject == overlay.guildBtnTrans!.GameObject, 300), $"the hole on {target} stays covered");
        Press(overlay.HoleCenter());
        Host.Step(2);
    }
}
