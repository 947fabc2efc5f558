using Engine;

namespace Core;

/// <summary>
/// A timer of the timer service: due at <see cref="endTime"/> in scaled game time, runs <see cref="loop"/>
/// more times every <see cref="interval"/> seconds, at most once per frame. The setters return the
/// timer so that calls chain.
/// </summary>
public class Timer : IRecycleable
{
    public bool WaitRemove;
    public Action? func;
    public Action<object?>? argFunc;
    public object? arg;
    public int loop = 1;
    public float interval;
    public float endTime;

    public bool IsActive => loop > 0 && !WaitRemove;

    public bool Cached => func is null && argFunc is null;

    public void Init(float delay, Action? callBack)
    {
        func = callBack;
        endTime = Time.GameTime + delay;
    }

    /// <summary>Repeats the timer; a count of 0 or less repeats for ever. Revives a marked timer.</summary>
    public Timer SetLoop(int loop, float interval)
    {
        this.interval = interval;
        this.loop = loop <= 0 ? int.MaxValue : loop;
        WaitRemove = false;
        return this;
    }

    public Timer SetArgCallBack(Action<object?>? argFunc, object? arg)
    {
        this.argFunc = argFunc;
        this.arg = arg;
        WaitRemove = false;
        return this;
    }

    public Timer SetRunTime(float time)
    {
        endTime += time;
        return this;
    }

    public void RefreshTime(float delay) => endTime = Time.GameTime + delay;

    public void RefreshCompareTime(float delay) => endTime = Math.Max(endTime, Time.GameTime + delay);

    /// <summary>One run when due. The count and due time advance even when a callback throws.</summary>
    public void Execute()
    {
        if (Time.GameTime < endTime || loop <= 0)
        {
            return;
        }

        try
        {
            func?.Invoke();
            argFunc?.Invoke(arg);
        }
        finally
        {
            loop -= 1;
            endTime = Time.GameTime + interval;
        }
    }

    public void OnRecyclele()
    {
        func = null;
        argFunc = null;
        arg = null;
        loop = 1;
        interval = 0;
        WaitRemove = false;
    }
}
