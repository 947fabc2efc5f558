using Core;

/// <summary>
/// The base of every quest counter. <see cref="AddValue"/> keeps the progress within 0 and the target and,
/// in the step that finishes the quest, unsubscribes the counter and reports the finish once.
/// </summary>
public abstract class AbstractQuestCtl(Quest quest) : IQuestCtl
{
    protected readonly Quest quest = quest;

    public Quest GetQuest() => quest;

    public abstract void ChangeListeners(bool add);

    public virtual void AddValue(int count)
    {
        var wasFinished = quest.IsFinished();
        quest.CurValue = Math.Clamp(quest.CurValue + count, 0, quest.TarValue);
        if (quest.IsFinished() && !wasFinished)
        {
            ChangeListeners(false);
            GuidanceReports.Send(GuidanceReports.DailyQuest, quest.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public virtual void ResetValue()
    {
        if (quest.CurValue < quest.TarValue)
        {
            quest.CurValue = 0;
        }
    }

    /// <summary>Counts one step and pops the progress screen up.</summary>
    protected void StepWithScreen()
    {
        AddValue(1);
        Modules.Instance.QuestModule?.OpenQuestRewardPanel(quest);
    }

    protected void Listen(EventType eventType, Action<object?> handler, bool add) =>
        MonoUtil.AddOrRemoveListener(this, eventType, handler, add);
}
