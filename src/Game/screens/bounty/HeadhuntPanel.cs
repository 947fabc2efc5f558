using Core;
using Engine;
using Engine.UI;

/// <summary>
/// The bounty screen: one entry per bounty kind showing its next stage, and the time to the daily reset
/// (local midnight), worked out from the clock every second. It hides the tab bar while open and is
/// left by its back button (to the territory screen) or by starting a battle.
/// </summary>
public sealed class HeadhuntPanel : BasePanel
{
    public Text? TimeText;
    public List<HeadhuntItem> HeadhuntItems = new();
    public Timer? timer;

    /// <summary>Makes one more entry like the first under the given parent.</summary>
    public Func<Transform, HeadhuntItem>? itemBuilder;

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        UIManager.Instance?.SetPanelBtnVisible(false);
        UpdateItem();
        Schedules.CancelTimer(ref timer);
        timer = Schedules.AddTimer(0, Tick, true).SetLoop(-1, 1f);
    }

    public override void OnCLose() => Schedules.CancelTimer(ref timer);

    /// <summary>
    /// Fills entry k − 1 with kind k's stage after the wins of its run. A run already won out (more wins
    /// than the kind has stages) shows its last stage.
    /// </summary>
    public void UpdateItem()
    {
        var module = Modules.Instance.HeadhuntModule;
        var kinds = module.MerryLevels.Keys.Order().ToList();
        for (var k = 0; k < kinds.Count; k++)
        {
            var stages = module.MerryLevels[kinds[k]];
            if (stages.Count == 0)
            {
                continue;
            }

            var item = k < HeadhuntItems.Count ? HeadhuntItems[k] : MakeItem();
            if (item is null)
            {
                return;
            }

            var wins = module.GetLevel(kinds[k]).Value2;
            item.GameObject.SetActive(true);
            item.UpdateItem(stages[Math.Clamp(wins, 0, stages.Count - 1)]);
        }
    }

    public void Tick()
    {
        if (TimeText is not null)
        {
            TimeText.Content = TimeUtil.GetShortTime2(ResetSeconds(TimeUtil.GetSecondTimeStamp()));
        }
    }

    /// <summary>Seconds from the time stamp to the next local midnight: 86400 at midnight itself.</summary>
    public static int ResetSeconds(int now) => TimeUtil.DAY - (int)(((long)now % TimeUtil.DAY + TimeUtil.DAY) % TimeUtil.DAY);

    /// <summary>
    /// The back button: to the territory screen, with the tab bar shown again. (It hides the base's
    /// completion of a close, which the panel manager calls through the base.)
    /// </summary>
    public new void ClosePanel()
    {
        Schedules.CancelTimer(ref timer);
        UIManager.Instance?.OpenPanel<TerritoryPanel>(null);
        UIManager.Instance?.SetPanelBtnVisible(true);
        CloseSelf();
    }

    private HeadhuntItem? MakeItem()
    {
        if (HeadhuntItems.Count == 0 || HeadhuntItems[0].Transform.Parent is not { } parent || itemBuilder is null)
        {
            return null;
        }

        var made = itemBuilder(parent);
        HeadhuntItems.Add(made);
        return made;
    }
}
