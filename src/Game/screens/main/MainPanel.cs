using Core;
using Engine;

/// <summary>
/// The main screen, home between battles: a strip of ten level entries paged around the current level,
/// the button that readies the current level, and the buttons of the chests, idle reward and quest
/// screens. Opening it shows the currency bars and the tab bar.
/// </summary>
public sealed class MainPanel : BasePanel
{
    /// <summary>The screens the side buttons open, by their panel keys.</summary>
    public const string ChestsPanelKey = "ChestsPanel";
    public const string IdleRewardPanelKey = "IdleRewardPanel";
    public const string TaskPanelKey = "TaskPanel";

    /// <summary>The entries of the level strip.</summary>
    public int itemCount = 10;

    public List<LevelItem> items = new();

    /// <summary>Makes one more entry under the strip's layout parent (the template's builder of an entry).</summary>
    public Func<Transform, LevelItem>? newItem;

    /// <summary>The level shown by entry 0 when the current level is <paramref name="curLevel"/>: the strip moves by whole pages.</summary>
    public static int FirstLevelOf(int curLevel, int itemCount) => curLevel - ((curLevel - 1) % itemCount);

    public override void Init()
    {
        AddListener(EventType.GuideStepFinish, OnGuideStepFinish);
        if (items.Count == 0)
        {
            return;
        }

        var parent = items[0].Transform.Parent;
        for (var i = items.Count; i < itemCount && newItem is not null && parent is not null; i++)
        {
            var item = newItem(parent);
            item.GameObject.Name = $"LevelItem{i + 1}";
            items.Add(item);
        }
    }

    public override void OnOpen(object? arg)
    {
        UIManager.Instance?.SetBarsVisible(true, true);
        UIManager.Instance?.SetPanelBtnVisible(true);
        UpdateLevelItem();
    }

    public override void OnCLose()
    {
    }

    /// <summary>Refreshes the strip from the player's current level; held while the tutorial's reward flight runs.</summary>
    public void UpdateLevelItem()
    {
        if (Battle.GuideContext.IsGuideState)
        {
            return;
        }

        var cur = UserModule.GetUser()?.BattleData.Level ?? 1;
        var first = FirstLevelOf(cur, itemCount);
        for (var i = 0; i < items.Count; i++)
        {
            items[i].UpdateItem(first + i, cur);
        }
    }

    public LevelItem? GetLevelItem(int level)
    {
        var item = items.Find(i => i.level == level);
        if (item is null)
        {
            LogUtil.LogError("can't find levelItem=" + level);
        }

        return item;
    }

    /// <summary>Readies the current level; the screen closes only when the battle module accepts.</summary>
    public void BattleReady()
    {
        if (Modules.Instance.BattleModule?.BattleReady(BattleType.Level) == true)
        {
            CloseSelf();
        }
    }

    public void OpenChestsPanel() => UIManager.Instance?.OpenPanel(ChestsPanelKey, null);

    public void OpenIdleRewardPanel() => UIManager.Instance?.OpenPanel(IdleRewardPanelKey, null);

    public void OpenTaskPanel() => UIManager.Instance?.OpenPanel(TaskPanelKey, null);

    /// <summary>The coin burst at the money icon.</summary>
    public void PlayAnim()
    {
        if (WorldObjects.INST.GetObj("MoneyIcon") is { } icon)
        {
            EffectManager.Instance?.CreateEffect("CoinEff", icon.Transform.Position + new System.Numerics.Vector3(0, 0, -5)).Play();
        }
    }

    private void OnGuideStepFinish(object? arg) => UpdateLevelItem();
}
