/*
 * Checks that GuideTargetBinder attaches guide names, and on the main screen the quest badge, to
 * controls of panels as they open. The constructor adds the binder and registers panels holding
 * bare controls, then the tests look the controls up through WorldObjects. Both tests close and
 * reopen the panel, because the same control must not collect duplicate components.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.UI;
using Game.Tests.Screens;

namespace Game.Tests.Guidance;

public class GuideTargetBinderTests : ScreensFixture
{
    public GuideTargetBinderTests()
    {
        new GameObject("Binder").AddComponent<GuideTargetBinder>();
        Register<FirstRun.BattlePanel>(build: root => Control(root, "CardButton"));
        Register<MainPanel>(build: root => Control(root, "TaskButton"));
        UserModule.UseRecordInMemory(new User { Uid = "binder-1" });
    }

    /// <summary>
    /// The control has an image but no WorldObject, so a lookup by guide name can succeed only
    /// through the binder.
    /// </summary>
    private static void Control(RectTransform root, string name) =>
        UIBuild.Node(root, name, UIBuild.Center, Vector2.Zero, new Vector2(120, 120)).GameObject.AddComponent<Image>();

    [Fact]
    public void A_screen_that_opens_gives_its_controls_their_guide_names_while_it_shows()
    {
        Opened<FirstRun.BattlePanel>();
        Assert.Equal("CardButton", WorldObjects.INST.GetObj(GuideTargets.ExtractCardBtn)?.Name);

        UI.ClosePanel(nameof(FirstRun.BattlePanel));
        // The half second lets the closing run its course before the name is expected to be gone.
        Host.StepSeconds(0.5f);
        Assert.Null(WorldObjects.INST.GetObj(GuideTargets.ExtractCardBtn));
        UI.OpenPanel(nameof(FirstRun.BattlePanel), null);
        Host.Step();
        Assert.NotNull(WorldObjects.INST.GetObj(GuideTargets.ExtractCardBtn));
        // The second opening must reuse the component from the first instead of adding another to
        // the same control.
        Assert.Single(WorldObjects.INST.GetObj(GuideTargets.ExtractCardBtn)!.GetComponents<WorldObject>());
    }

    [Fact]
    public void The_main_screens_quest_button_gets_the_quest_badge_once()
    {
        var user = UserModule.GetUser()!;
        // Progress 1 of 1 and not yet received, so the badge has a reason to be lit when the
        // screen opens.
        user.QuestData.Quests[1] = new Quest { Id = 1, TarValue = 1, CurValue = 1 };
        Opened<MainPanel>();
        var button = WorldObjects.INST.GetObj(GuideTargets.TaskBtn)!;
        var badge = button.GetComponent<RedPointTips>()!;

        Assert.IsType<TaskRedPoint>(badge.Rule);
        Assert.True(badge.Show);
        // Setting Receive directly tells nobody. The dispatched CircleQuestChange is what makes
        // the badge recompute and hide its dot.
        user.QuestData.Quests[1].Receive = true;
        Events.Inst.Dispatch(EventType.CircleQuestChange);
        Assert.False(badge.img!.ActiveSelf);

        UI.ClosePanel<MainPanel>();
        Host.StepSeconds(0.5f);
        UI.OpenPanel<MainPanel>(null);
        Host.Step();
        Assert.Single(button.GetComponents<RedPointTips>());
    }
}
