using System.Numerics;
using Core;
using Engine;
using Engine.UI;

/// <summary>
/// Gives the controls of other screens their guide target names: when a screen opens, each control of
/// the table below that it shows gets a <see cref="WorldObject"/> under its target name, so the overlay
/// can find it. It also puts the quest badge on the main screen's quest button. One table, so the
/// tutorial's targets and the screens' own control names meet in one place.
/// </summary>
public sealed class GuideTargetBinder : Behaviour
{
    /// <summary>
    /// Screen key, control, guide target name. A control is an object name, "Parent&gt;Name" for one inside
    /// a named object, and "A|B" for the first of several that shows now (the first that exists when none
    /// shows: its name is held for when it shows).
    /// </summary>
    public static readonly (string Screen, string Control, string Target)[] Targets =
    [
        ("MainPanel", "FightButton", GuideTargets.FightBtn),
        ("MainPanel", "TaskButton", GuideTargets.TaskBtn),
        ("BattlePanel", "FightButton", GuideTargets.BattleFightBtn),
        ("BattlePanel", "CardButton", GuideTargets.ExtractCardBtn),
        ("BattlePanel", "SupportButton", GuideTargets.SupportBtn),
        ("BattlePanel", "SkillButton", GuideTargets.HeroSkillBtn),
        ("SuccessPanel", "CollectButton", GuideTargets.SuccessReceiveBtn),
        ("ChestsPanel", "ArmyRow>OpenBtn|OpenNow", GuideTargets.OpenArmyBoxBtn),
        ("TerritoryPanel", "HeadHunt", GuideTargets.HeadhuntBtn),
        ("HeadhuntPanel", "StartBtn", GuideTargets.HuntStartBtn),
    ];

    /// <summary>The territory tab of the bottom tab bar, bound when the main screen opens.</summary>
    public const string TerritoryTab = "TerritoryPanel";

    /// <summary>Where the quest badge sits: the main screen's quest button.</summary>
    public const string QuestButton = "TaskButton";

    protected override void OnCreate()
    {
        Events.Inst.AddListener(EventType.OpenPanel, OnPanelOpen);

        // The chest button holds its refresh while the reward flight of the tutorial runs.
        MainChestsBtnCtl.IsGuideState = () => Battle.GuideContext.IsGuideState;
        Guide.BoxFlyAnimGuideTask.FlyLevelReward = FlyLevelReward;
    }

    /// <summary>
    /// The main screen flies the reward of <paramref name="level"/>'s entry into the chest button. Without
    /// that entry the flight ends at once, so the main screen never stays held.
    /// </summary>
    public static bool FlyLevelReward(int level, Action done)
    {
        if (UIManager.Instance?.GetPanel<MainPanel>()?.GetLevelItem(level) is not { } item)
        {
            done();
            return false;
        }

        item.FlyRewardIcon(done);
        return true;
    }

    protected override void OnDestroy() => Events.Inst.RemoveListener(EventType.OpenPanel, OnPanelOpen);

    /// <summary>Binds the controls of <paramref name="panel"/> that the table names.</summary>
    public static void Bind(BasePanel panel)
    {
        var key = panel.GetPanelType();
        foreach (var (screen, control, target) in Targets)
        {
            if (screen == key && FindControl(panel.Transform, control) is { } obj && !HasTarget(obj, target))
            {
                // A control shown later (the fight's buttons) takes its name when it shows.
                obj.AddComponent<WorldObject>(w => w.findName = target);
            }
        }

        if (key != "MainPanel")
        {
            return;
        }

        if (FindShown(panel.Transform, QuestButton) is { } button && button.GetComponent<RedPointTips>() is null)
        {
            AddQuestBadge(button);
        }

        if (UIManager.Instance?.PanelBtn is { } bar && FindShown(bar.Transform, TerritoryTab) is { } tab
            && !HasTarget(tab, GuideTargets.TerritoryTab))
        {
            tab.AddComponent<WorldObject>(w => w.findName = GuideTargets.TerritoryTab);
        }
    }

    /// <summary>A red dot at the top right of the button, driven by the quest badge's rule.</summary>
    public static RedPointTips AddQuestBadge(GameObject button)
    {
        var size = button.Transform is RectTransform rect ? rect.SizeDelta : new Vector2(120, 120);
        var dot = UIBuild.Sprite(button.Transform, "RedPoint", UIBuild.Center, (size / 2) - new Vector2(16, 16), new Vector2(36, 36),
            AtlasName.MainAtlas, "dot_red");
        dot.GameObject.SetActive(false);
        var badge = button.AddComponent<RedPointTips>(t =>
        {
            t.img = dot.GameObject;
            t.Rule = new TaskRedPoint();
        });
        badge.RefreshTips(null);
        return badge;
    }

    private static GameObject? FindControl(Transform panel, string control)
    {
        var parts = control.Split('>');
        var under = panel;
        if (parts.Length == 2)
        {
            if (Find(panel, parts[0], false) is not { } parent)
            {
                return null;
            }

            under = parent.Transform;
        }

        var names = parts[^1].Split('|');
        return names.Select(n => Find(under, n, true)).FirstOrDefault(o => o is not null)
            ?? names.Select(n => Find(under, n, false)).FirstOrDefault(o => o is not null);
    }

    private static bool HasTarget(GameObject obj, string target) =>
        obj.GetComponents<WorldObject>().Any(w => w.findName == target);

    private static GameObject? FindShown(Transform under, string name) => Find(under, name, true);

    /// <summary>The first descendant of that name, depth first; with <paramref name="shownOnly"/> only through shown objects.</summary>
    private static GameObject? Find(Transform under, string name, bool shownOnly)
    {
        foreach (var child in under.Children)
        {
            if (shownOnly && !child.GameObject.ActiveSelf)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child.GameObject;
            }

            if (Find(child, name, shownOnly) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void OnPanelOpen(object? arg)
    {
        if (arg is BasePanel panel)
        {
            Bind(panel);
        }
    }
}
