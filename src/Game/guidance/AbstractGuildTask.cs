using Engine;

namespace Core;

/// <summary>
/// The base of every guide task, a component of the guide object. It registers with the guide module
/// whenever it is enabled; activating subscribes its listeners and runs <see cref="OnActived"/>, finishing
/// unsubscribes them, tells the module and runs <see cref="OnFinish"/>; both announce the change.
/// Tasks of level 0 are standalone guides that the module never stores.
/// </summary>
public abstract class AbstractGuildTask : Behaviour, IGuideTask
{
    public int TaskId;
    public int levelId;
    public bool GenerIdable = true;

    private bool finish;
    private bool active;

    public bool Finish => finish;

    public bool Active => active;

    public virtual int GetLevel() => levelId;

    public virtual int GetTaskId() => TaskId;

    public abstract void ChangeListeners(bool add);

    public virtual void GuildActive()
    {
        if (active)
        {
            return;
        }

        finish = false;
        active = true;
        LogUtil.Log("---------guide active=" + Name);
        ChangeListeners(true);
        OnActived();
        Events.Inst.Dispatch(EventType.GuideActiveChange);
    }

    public virtual void FinishTask()
    {
        if (!finish)
        {
            FinishTaskOnly();
        }
    }

    public void FinishTaskOnly()
    {
        finish = true;
        active = false;
        ChangeListeners(false);
        LogUtil.Log("---------guide finish=" + Name);
        Modules.Instance.GuideModule?.OnTaskFinish(this);
        OnFinish();
        Events.Inst.Dispatch(EventType.GuideActiveChange);
    }

    public virtual void Cancel()
    {
        finish = true;
        active = false;
        ChangeListeners(false);
        LogUtil.Log("---------guide cancel=" + Name);
    }

    /// <summary>The task belongs to the player's current level.</summary>
    public bool IsOpen() => UserModule.GetUser()?.BattleData.Level == levelId;

    /// <summary>Blocks input for the delay and a little more, then runs the callback.</summary>
    public void Delay(float delayTime, Action callback)
    {
        UIManager.Instance?.OpenGlobalMask(delayTime + 0.1f);
        Schedules.AddTimer(delayTime, callback);
    }

    protected abstract void OnActived();

    protected abstract void OnFinish();

    protected override void OnEnable() => Modules.Instance.GuideModule?.AddTask(this, true);

    protected void Listen(EventType eventType, Action<object?> handler, bool add) =>
        MonoUtil.AddOrRemoveListener(this, eventType, handler, add);

    /// <summary>The screen is of the class named <paramref name="className"/> or of a class derived from it.</summary>
    protected static bool IsPanel(object? screen, string className)
    {
        for (var type = screen?.GetType(); type is not null; type = type.BaseType)
        {
            if (type.Name == className)
            {
                return true;
            }
        }

        return false;
    }
}
