/*
 * Shows one quest's name, bar and count for a short time and then closes itself. OnOpen expects a
 * Quest, fills the widgets and starts the timers that reveal the completed mark and close the
 * panel; OnCLose stops the mark's timer and hides the mark again.
 */
using System.Globalization;
using Core;
using Engine;
using Engine.UI;

/// <summary>The small pop-up of a quest's progress; marks a finished quest after 0.5 s and closes itself after 1.5 s.</summary>
public sealed class CircleQuestChangePanel : BasePanel
{
    public const float ShowSeconds = 1.5f;
    public const float CompletedDelay = 0.5f;

    public Slider? slider;
    public Text? NameText;
    public Text? valueText;
    public GameObject? CompletedObj;

    private Timer? completedTimer;
    private Timer? closeTimer;

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        if (arg is not Quest quest)
        {
            return;
        }

        // Opening again while the panel is still up must drop the earlier timers, or the old close
        // timer would cut the new quest's display short.
        Schedules.CancelTimer(ref completedTimer);
        Schedules.CancelTimer(ref closeTimer);
        CompletedObj?.SetActive(false);
        if (DataManager.Instance.GetContainer<CircleQuestContainer>().GetDataBean(quest.Id) is { } row && NameText is not null)
        {
            NameText.Content = LanUtil.GetLanFormatStr(row.content, TaskItem.DescArgs(row, quest));
        }

        // A target of zero or less shows an empty bar instead of dividing by it; 3 of 4 gives
        // 0.75.
        slider?.SetValueWithoutNotify(quest.TarValue > 0 ? quest.CurValue / (float)quest.TarValue : 0);
        if (valueText is not null)
        {
            valueText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", quest.CurValue, quest.TarValue);
        }

        if (quest.IsFinished())
        {
            completedTimer = Schedules.AddTimer(CompletedDelay, () => CompletedObj?.SetActive(true), true);
        }

        closeTimer = Schedules.AddTimer(ShowSeconds, CloseSelf, true);
    }

    public override void OnCLose()
    {
        Schedules.CancelTimer(ref completedTimer);
        CompletedObj?.SetActive(false);
    }
}
