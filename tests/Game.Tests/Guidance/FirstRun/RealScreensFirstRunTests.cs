using Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Board;

namespace Game.Tests.Guidance.FirstRun;

/// <summary>The first run's lessons on the game's own screens, every guided press at the overlay's hole.</summary>
public sealed class RealScreensFirstRunTests : RoadFixture
{
    [Fact]
    public void A_new_player_is_led_through_the_first_level_and_the_first_chest_on_the_games_own_screens()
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
        Assert.True(Host.StepUntil(() => UI.panelDict.TryGetValue(nameof(BattleRewardCardPanel), out var p) && p.IsOpen(), 600),
            "no card was drawn");

        // The drawn card's screen closes; the merge lesson shows, then the overlay on the battle's fight button.
        PressControl(UI.panelDict[nameof(BattleRewardCardPanel)], "CloseButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<GuideAnimPanel>(), 600), "no merge lesson");
        PressControl(UI.GetPanel<GuideAnimPanel>()!, "OkButton");
        PressHole(GuideTargets.BattleFightBtn, "FightButton");

        // The fight: whatever the overlay points at (the support button a second in, the hero's skill when it
        // is first ready, which freezes the fight until it is used) is pressed, until the fight is won.
        var pointedAt = new List<string>();
        Assert.True(Host.StepUntil(() =>
        {
            if (UI.IsOpen<ForceGuidePanel>() && UI.GetPanel<ForceGuidePanel>()!.Target is { } target && target.Name != "CollectButton")
            {
                pointedAt.Add(target.Name);
                PressHole(target.GetComponents<WorldObject>().Last().findName, target.Name);
            }

            return UI.IsOpen<global::SuccessPanel>() || UI.IsOpen<global::FailPanel>();
        }, 6000), $"the first fight never ended; pointed at {string.Join(",", pointedAt)} {Dump()}");
        Assert.True(UI.IsOpen<global::SuccessPanel>(), "the first fight was lost");
        PressHole(GuideTargets.SuccessReceiveBtn, "CollectButton");

        // Back on the main screen the reward flies into the chest button, which is pointed at next.
        Assert.True(Host.StepUntil(() => UI.IsOpen<MainPanel>(), 1200), "no way back to the main screen");
        PressHole(GuideTargets.ChestBtn, "ChestsButton");
        Assert.True(Host.StepUntil(() => UI.panelDict.TryGetValue("ChestsPanel", out var chests) && chests.IsOpen(), 600));
        PressHole(GuideTargets.OpenArmyBoxBtn, Record.NextOpenArmyBoxTime <= TimeUtil.GetSecondTimeStamp() ? "OpenBtn" : "OpenNow");
        Assert.Equal(9, Record.GuideData.GuidedId);
        Assert.Null(Record.GuideData.CurTask);
        Assert.DoesNotContain(Log.Errors, e => e.Contains("guild target", StringComparison.Ordinal));
    }

    /// <summary>Where every fighter stands and what it aims at, for a fight that never ends.</summary>
    private static string Dump()
    {
        var b = BattleModule.Current!;
        var sb = new System.Text.StringBuilder($"state={b.battleState} ts={Engine.Time.TimeScale} ");
        foreach (var camp in new[] { Camp.Player, Camp.Enemy })
        {
            foreach (var a in b.GetList(camp) ?? new())
            {
                var agent = a.Agent;
                sb.Append($"\n{camp} {a.GameObject.Name} hp={a.hp} pos={a.Position} target={a.Target?.GameObject.Name}")
                    .Append($" blocked={agent?.IsBlockedByCrowd} to={agent?.Destination} inReach={a.Target is { } t && a.InReach(t)}");
            }
        }

        return sb.ToString();
    }

    private void PressControl(BasePanel panel, string name)
    {
        var control = (RectTransform)Descendant(panel.Transform, name)!;
        var c = control.GetWorldCorners();
        var centre = new System.Numerics.Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
        Assert.True(Host.StepUntil(() => UISystem.Current.RaycastAll(centre) is [var top, ..]
            && (top.GameObject == control.GameObject || top.GameObject.Transform.Parent == control), 300), $"{name} stays covered");
        Press(centre);
    }

    private static Engine.Transform? Descendant(Engine.Transform under, string name)
    {
        foreach (var child in under.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            if (Descendant(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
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
