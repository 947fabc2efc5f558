using System.Numerics;
using Core;
using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Guidance.FirstRun;

/// <summary>A battle screen with the controls the tutorial points at, and a button that wins the fight.</summary>
public sealed class BattlePanel : StandInPanel
{
}

public sealed class BattleRewardCardPanel : StandInPanel
{
}

public sealed class SuccessPanel : StandInPanel
{
}

public sealed class ChestsPanel : StandInPanel
{
}

/// <summary>A screen of plain buttons, for the screens of the first run that other parts of the game draw.</summary>
public abstract class StandInPanel : BasePanel
{
    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
    }

    public override void OnCLose()
    {
    }
}

/// <summary>
/// Stand-ins of the screens a first run passes through, registered before the game's own templates so
/// that they win: each a full-screen backdrop with buttons at fixed places, the guide's targets among
/// them, whose presses do what the real screens do as far as the tutorial can tell (screens, battle
/// events, the level rising after a win).
/// </summary>
internal static class StandInScreens
{
    public static int Supports;
    public static int ArmyBoxOpens;

    public static void Register(ContentSystem content)
    {
        Supports = 0;
        ArmyBoxOpens = 0;
        content.RegisterTemplate(nameof(MainPanel), () => Screen<MainPanel>(new Color(0.3f, 0.5f, 0.3f, 1), root =>
        {
            Button(root, GuideTargets.FightBtn, new Vector2(0, -400), () =>
            {
                UI.ClosePanel<MainPanel>();
                Events.Inst.Dispatch(EventType.BattleReady);
                UI.OpenPanel(nameof(BattlePanel), null);
            });
            Button(root, GuideTargets.ChestBtn, new Vector2(-250, -100), () => UI.OpenPanel(nameof(ChestsPanel), null));
            Button(root, GuideTargets.TaskBtn, new Vector2(250, -100), () => UI.OpenPanel<TaskPanel>(null));
        }));
        content.RegisterTemplate(nameof(BattlePanel), () => Screen<BattlePanel>(new Color(0.4f, 0.3f, 0.2f, 1), root =>
        {
            Button(root, GuideTargets.ExtractCardBtn, new Vector2(250, -500), () => UI.OpenPanel(nameof(BattleRewardCardPanel), null));
            Button(root, GuideTargets.BattleFightBtn, new Vector2(0, -500), () => Events.Inst.Dispatch(EventType.BattleStart));
            Button(root, GuideTargets.SupportBtn, new Vector2(250, -300), () => Supports++);
            Button(root, "WinBtn", new Vector2(0, 300), () =>
            {
                UserModule.GetUser()!.BattleData.Level++;
                BattleContext.Success = true;
                Events.Inst.Dispatch(EventType.BattleEnd, true);
                UI.OpenPanel(nameof(SuccessPanel), null);
            });
        }));
        content.RegisterTemplate(nameof(BattleRewardCardPanel), () => Screen<BattleRewardCardPanel>(new Color(0.2f, 0.2f, 0.4f, 1), root =>
            Button(root, "TakeCardBtn", new Vector2(0, -200), () => UI.ClosePanel(nameof(BattleRewardCardPanel)))));
        content.RegisterTemplate(nameof(SuccessPanel), () => Screen<SuccessPanel>(new Color(0.5f, 0.4f, 0.1f, 1), root =>
            Button(root, GuideTargets.SuccessReceiveBtn, new Vector2(0, -300), () =>
            {
                UI.ClosePanel(nameof(SuccessPanel));
                UI.ClosePanel(nameof(BattlePanel));
                Events.Inst.Dispatch(EventType.BattleExit);
                UI.OpenPanel<MainPanel>(null);
            })));
        content.RegisterTemplate(nameof(ChestsPanel), () => Screen<ChestsPanel>(new Color(0.3f, 0.2f, 0.4f, 1), root =>
            Button(root, GuideTargets.OpenArmyBoxBtn, new Vector2(0, 0), () => ArmyBoxOpens++)));
    }

    private static UIManager UI => UIManager.Instance!;

    private static GameObject Screen<T>(Color color, Action<RectTransform> build)
        where T : BasePanel, new()
    {
        var root = UIBuild.Root(typeof(T).Name);
        UIBuild.Backdrop(root, "Back", color);
        build(root);
        root.GameObject.AddComponent<T>(p => p.layer = typeof(T) == typeof(MainPanel) ? UILayer.Low : UILayer.Middle);
        return root.GameObject;
    }

    private static void Button(RectTransform root, string name, Vector2 at, Action pressed)
    {
        var image = UIBuild.Node(root, name, UIBuild.Center, at, new Vector2(180, 100)).GameObject.AddComponent<Image>();
        image.Color = new Color(0.9f, 0.9f, 0.9f, 1);
        image.GameObject.AddComponent<Button>().OnClick.AddListener(() => pressed());
        image.GameObject.AddComponent<WorldObject>(w => w.findName = name);
    }
}
