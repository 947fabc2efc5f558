namespace Core;

/// <summary>An entry of the timer service's queue of pop-ups shown one after another.</summary>
public interface IPriorityTimer
{
    int GetPriority();

    bool IsFinish();

    void ChangeListener(bool add);

    void Run();
}

/// <summary>Priority values of queued pop-ups, lower first.</summary>
public enum TimerPriority
{
    ShowStars = 0,
    BoxSlider = 1,
    BoxUpGradePanel = 2,
    SignInPanel = 3,
    Compensation = 4,
    RecommendPanel = 5,
    CircleRewardQuestPanel = 6,
    CircleQuestPanel = 7,
    BoxGuide = 8,
    CircleGuide1 = 9,
    CircleGuide2 = 10,
    MoveArrow = 11,
    CollectMoveIcon = 12,
    BuildGrow = 13,
    Collect = 14,
    LevelConditionPanel = 15,
    Guide = 16,
    GuideCount = 17,
    BoxSureOpenPanel = 18,
    RewardBoxPanel = 19,
    OpenReadyPanel = 20,
}

/// <summary>A queued pop-up step: masks input for its delay, then calls back.</summary>
public abstract class AbstractSortTimer(int priority, Action? callBack, float delay) : IPriorityTimer
{
    protected int priority = priority;
    protected bool finish;
    protected Action? callBack = callBack;
    protected float delay = delay;

    public virtual int GetPriority() => priority;

    public virtual bool IsFinish() => finish;

    public abstract void ChangeListener(bool add);

    public virtual void Run()
    {
        if (delay != 0)
        {
            Core.UIManager.Instance?.OpenGlobalMask(delay);
            Schedules.AddTimer(delay, callBack);
        }
        else
        {
            callBack?.Invoke();
        }
    }

    public void Finish() => finish = true;
}

/// <summary>A queued step that listens to nothing.</summary>
public sealed class ActionTimer(int priority, Action? callBack, float delay) : AbstractSortTimer(priority, callBack, delay)
{
    public override void ChangeListener(bool add)
    {
    }
}

/// <summary>A queued step that finishes when a panel of exactly <see cref="type"/> closes.</summary>
public sealed class PriorityPanelTimer(Type type, int priority, Action? callBack, float delay)
    : AbstractSortTimer(priority, callBack, delay)
{
    public readonly Type type = type;

    public override void ChangeListener(bool add) => Events.Inst.ChangeListener(EventType.ClosePanel, OnClosePanel, add);

    private void OnClosePanel(object? panel)
    {
        if (panel is not null && panel.GetType() == type)
        {
            Finish();
            ChangeListener(false);
        }
    }
}

/// <summary>Cool-down kinds; none are defined yet.</summary>
public enum CoolType
{
}

/// <summary>A table of cool-downs that nothing uses yet.</summary>
public static class CoolTimes
{
    public static readonly Dictionary<CoolType, int> coolDict = new();

    public static void AddCoolTime()
    {
    }
}
