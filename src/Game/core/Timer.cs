using Engine;

namespace Core;

/// <summary>
/// A timer of the timer service: due at <see cref="endTime"/> in scaled game time (or, with
/// <see cref="ignoreTimeScale"/>, in unscaled time, so that screens still close while the game is paused),
/// runs <see cref="loop"/> more times every <see cref="interval"/> seconds, at most once per frame. The
/// setters return the timer so that calls chain.
/// </summary>
public class Timer : IRecycleable
{
    public bool WaitRemove;
    public Action? func;
    public Action<object?>? argFunc;
    public object? arg;

    /// <summary>A step that ends the timer the first time it answers false (<see cref="Schedules.RunWhile"/>).</summary>
    internal Func<bool>? whileFunc;
    public int loop = 1;
    public float interval;
    public float endTime;

    /// <summary>Counts unscaled seconds: due even while the time scale is 0.</summary>
    public bool ignoreTimeScale;

    public bool IsActive => loop > 0 && !WaitRemove;

    /// <summary>
    /// One of the timer service's own (<see cref="Schedules.RunLater(float, Action, bool)"/>), held by no caller and reused once it
    /// has run.
    /// </summary>
    internal bool Pooled { get; init; }

    public bool Cached => func is null && argFunc is null && whileFunc is null;

    /// <summary>The clock this timer counts on, as it stands this frame.</summary>
    public float Now => ignoreTimeScale ? Time.UnscaledTime : Time.GameTime;

    public void Init(float delay, Action? callBack, bool ignoreTimeScale = false)
    {
        func = callBack;
        this.ignoreTimeScale = ignoreTimeScale;
        endTime = Now + delay;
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

    public void RefreshTime(float delay) => endTime = Now + delay;

    public void RefreshCompareTime(float delay) => endTime = Math.Max(endTime, Now + delay);

    /// <summary>One run when due. The count and due time advance even when a callback throws.</summary>
    public void Execute()
    {
        if (Now < endTime || loop <= 0)
        {
            return;
        }

        var goOn = true;
        try
        {
            func?.Invoke();
            argFunc?.Invoke(arg);
            goOn = whileFunc?.Invoke() ?? true;
        }
        finally
        {
            loop = goOn ? loop - 1 : 0;
            endTime = Now + interval;
        }
    }

    public void OnRecyclele()
    {
        func = null;
        argFunc = null;
        whileFunc = null;
        arg = null;
        loop = 1;
        interval = 0;
        ignoreTimeScale = false;
        WaitRemove = false;
    }
}
