using System.Numerics;
using Core;
using Engine;
using Engine.Content;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Guidance.FirstRun;

/// <summary>
/// A new player's first run through the tutorial, played headless with pointer events only: every press
/// is a mouse press at a point of the canvas, the guided ones exactly at the centre of the overlay's hole.
/// </summary>
public class FirstRunTests : IDisposable
{
    private readonly TestGame test = new();
    private HeadlessHost host = null!;

    public void Dispose()
    {
        test.Dispose();
        GC.SuppressFinalize(this);
    }

    private UIManager UI => UIManager.Instance!;

    private GuideData Guide => UserModule.GetUser()!.GuideData;

    private void Run()
    {
        host = new HeadlessHost();
        Application.PersistentDataPath = test.DataDir;
        StandInScreens.Register(ContentSystem.Instance);
        StartScene.Build();
        Assert.True(host.StepUntil(() => GameInit.Instance!.IsInited && Modules.Instance.UserModule.IsUserReady(), 600));
        Assert.True(host.StepUntil(() => UI.GetPanel<LoadingPanel>() is { } p && !p.IsOpen(), 600), "the loading screen never closed");
        BoxFlyAnimGuideTaskHook();
    }

    /// <summary>The main screen's reward flight: two seconds, then its end.</summary>
    private static void BoxFlyAnimGuideTaskHook() => global::Guide.BoxFlyAnimGuideTask.FlyLevelReward = (_, done) =>
    {
        Schedules.AddTimer(2, done);
        return true;
    };

    /// <summary>Waits for the overlay to point at <paramref name="target"/>, then presses the centre of its hole.</summary>
    private void FollowOverlay(string target)
    {
        Assert.True(host.StepUntil(() => UI.IsOpen<ForceGuidePanel>(), 600), $"no overlay for {target}");
        host.Step(2);
        var overlay = UI.GetPanel<ForceGuidePanel>()!;
        Assert.Same(WorldObjects.INST.GetObj(target), overlay.Target);

        WaitUncovered(overlay.HoleCenter(), overlay.guildBtnTrans!.GameObject, target);
        var shown = overlay.Data;
        Press(overlay.HoleCenter());

        // The press closes the overlay; the next step may open it again at once for its own target.
        Assert.True(host.StepUntil(() => !UI.IsOpen<ForceGuidePanel>() || overlay.Data != shown, 60), $"the overlay on {target} stayed");
    }

    /// <summary>Presses a control that no overlay points at.</summary>
    private void PressControl(string name)
    {
        Assert.True(host.StepUntil(() => Shown(name) is not null, 600), $"{name} never showed");
        host.Step(2);
        var rect = (RectTransform)Shown(name)!.Transform;
        var c = rect.GetWorldCorners();
        var centre = new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
        WaitUncovered(centre, rect.GameObject, name);
        Press(centre);
    }

    /// <summary>As a player would, waits until nothing covers the point (a screen may still be fading in or out).</summary>
    private void WaitUncovered(Vector2 uiPoint, GameObject expected, string what) =>
        Assert.True(host.StepUntil(() => UISystem.Current.RaycastAll(uiPoint) is [var top, ..] && top.GameObject == expected, 120),
            $"{what} stays covered: {string.Join(", ", UISystem.Current.RaycastAll(uiPoint).Select(h => h.GameObject.Name))}");

    /// <summary>A control by name: a registered guide target, or an object shown on the canvas.</summary>
    private GameObject? Shown(string name) => WorldObjects.INST.GetObj(name) ?? FindShown(UI.UICanvas!, name);

    private static GameObject? FindShown(Transform under, string name)
    {
        foreach (var child in under.Children)
        {
            if (!child.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child.GameObject;
            }

            if (FindShown(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void Press(Vector2 uiPoint)
    {
        var at = UIEventSystem.UIToCanvas(uiPoint);
        Pointer.Set(at, false);
        host.Step();
        Pointer.Set(at, true);
        host.Step();
        Pointer.Set(at, false);
        host.Step();
    }

    private void WaitForPanel(string key) =>
        Assert.True(host.StepUntil(() => UI.panelDict.TryGetValue(key, out var p) && p.IsOpen(), 600), $"{key} never opened");

    [Fact]
    public void A_new_player_is_led_through_the_first_levels_until_the_chain_ends()
    {
        Run();
        FollowOverlay(GuideTargets.FightBtn);
        WaitForPanel(nameof(BattlePanel));
        FollowOverlay(GuideTargets.ExtractCardBtn);
        WaitForPanel(nameof(BattleRewardCardPanel));
        PressControl("TakeCardBtn");
        WaitForPanel(nameof(GuideAnimPanel));

        // The merge lesson shows above the next overlay, which waits beneath it on the fight button.
        Assert.True(UI.IsOpen<ForceGuidePanel>());
        PressControl("OkButton");
        FollowOverlay(GuideTargets.BattleFightBtn);
        FollowOverlay(GuideTargets.SupportBtn);
        Assert.Equal(1, StandInScreens.Supports);

        PressControl("WinBtn");
        FollowOverlay(GuideTargets.SuccessReceiveBtn);
        WaitForPanel(nameof(MainPanel));
        Assert.True(global::Battle.GuideContext.IsGuideState);
        // The stand-in chests screen lives in this namespace; the step compares full class names.
        PanelOfChests().panelName = typeof(ChestsPanel).FullName!;
        FollowOverlay(GuideTargets.ChestBtn);
        Assert.False(global::Battle.GuideContext.IsGuideState);
        WaitForPanel(nameof(ChestsPanel));
        FollowOverlay(GuideTargets.OpenArmyBoxBtn);
        Assert.Equal(1, StandInScreens.ArmyBoxOpens);
        Assert.Equal(9, Guide.GuidedId);
        Assert.Null(Guide.CurTask);

        // The next level's lesson: the daily quests, after the next won battle.
        UI.ClosePanel(nameof(ChestsPanel));
        PressControl(GuideTargets.FightBtn);
        PressControl("WinBtn");
        PressControl(GuideTargets.SuccessReceiveBtn);
        FollowOverlay(GuideTargets.TaskBtn);
        WaitForPanel(nameof(TaskPanel));
        Assert.Equal(10, Guide.GuidedId);
        Assert.Null(Guide.CurTask);
        Assert.DoesNotContain(test.Log.Errors, e => e.Contains("guild target", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_run_from_the_saved_record_resumes_a_half_done_lesson_at_its_step()
    {
        Run();
        FollowOverlay(GuideTargets.FightBtn);
        WaitForPanel(nameof(BattlePanel));
        Assert.True(host.StepUntil(() => UI.IsOpen<ForceGuidePanel>(), 600));

        // The draw step has pointed at the card button and handed on: the merge lesson waits for a drawn card.
        Assert.Equal((2, 3), (Guide.GuidedId, Guide.CurGuidId));
        host.Loop.Quit();

        Run();
        Assert.False(UserModule.GetUser()!.FirstLogin);
        Assert.Equal((2, 3), (Guide.GuidedId, Guide.CurGuidId));

        // A later run first shows the chest hint, once.
        FollowOverlay(GuideTargets.ChestBtn);
        WaitForPanel(nameof(ChestsPanel));
        UI.ClosePanel(nameof(ChestsPanel));
        host.Step(30);
        Assert.False(UI.IsOpen<ForceGuidePanel>());
        PressControl(GuideTargets.FightBtn);
        WaitForPanel(nameof(BattlePanel));
        host.Step(30);
        Assert.False(UI.IsOpen<ForceGuidePanel>());
        PressControl(GuideTargets.ExtractCardBtn);
        PressControl("TakeCardBtn");
        WaitForPanel(nameof(GuideAnimPanel));
        PressControl("OkButton");
        FollowOverlay(GuideTargets.BattleFightBtn);
        Assert.Equal(4, Guide.GuidedId);
    }

    private static global::Guide.PanelOpenGuideTask PanelOfChests() =>
        Runtime.Current.World.Find(GuideModule.GuideObjectName)!.GetComponentsInChildren<global::Guide.PanelOpenGuideTask>().Single();
}
