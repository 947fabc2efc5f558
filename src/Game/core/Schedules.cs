using Core;
using Engine;

/// <summary>
/// The frame-driven timer service: once per frame it walks its timers from the newest to the oldest
/// and runs those that are due in scaled game time (unscaled for timers that ignore the time scale).
/// A timer whose callback throws is logged and counted as run; the walk goes on with the others.
/// <para>
/// A caller that keeps its timer (to cancel, repeat or delay it) gets one of its own from <see cref="AddTimer(float, Action?)"/>;
/// one that never touches it again (the end of a buff, a late effect, a burn) uses <see cref="RunLater(float, Action, bool)"/>,
/// whose timers the service keeps and reuses, so that nothing is allocated for them once the stock has grown.
/// </para>
/// </summary>
public sealed class Schedules : Behaviour
{
    private readonly List<Timer> timerList = new();
    private readonly Stack<Timer> spareTimers = new();
    private readonly List<IPriorityTimer> sortTimers = new();
    private IPriorityTimer? curPriorityTimer;
    private Timer? priorityTimer;

    public static Schedules? Instance { get; private set; }

    public int TimerCount => timerList.Count;

    /// <summary>A timer due after <paramref name="delay"/>; a delay of exactly 0 runs the callback now and marks the timer.</summary>
    public static Timer AddTimer(float delay, Action? callBack) => AddTimer(delay, callBack, false);

    /// <summary>
    /// Like <see cref="AddTimer(float, Action?)"/>, counting unscaled seconds when <paramref name="ignoreTimeScale"/>
    /// is set: the screens' close, mask and tween timers use it, so a screen opened while the game is
    /// paused (time scale 0) still unmasks and closes.
    /// </summary>
    public static Timer AddTimer(float delay, Action? callBack, bool ignoreTimeScale)
    {
        var service = Require();
        var timer = new Timer();
        timer.Init(delay, callBack, ignoreTimeScale);
        if (delay == 0)
        {
            try
            {
                callBack?.Invoke();
            }
            catch (Exception e)
            {
                EngineLog.Exception($"timer callback {callBack?.Method.Name}", e);
            }

            timer.WaitRemove = true;
        }

        service.timerList.Add(timer);
        return timer;
    }

    /// <summary>
    /// Runs <paramref name="callBack"/> once, after <paramref name="delay"/> (unscaled seconds with <paramref name="ignoreTimeScale"/>),
    /// on a timer nobody holds: it cannot be cancelled, and it goes back to the service's stock once it has run. A delay of
    /// exactly 0 runs the callback now, as <see cref="AddTimer(float, Action?)"/> does.
    /// </summary>
    public static void RunLater(float delay, Action callBack, bool ignoreTimeScale = false) =>
        RunPooled(delay, callBack, null, ignoreTimeScale, null, 0);

    /// <summary>
    /// What <c>AddTimer(delay, callBack).SetLoop(loop, interval)</c> does, on a timer nobody holds: a delay of exactly 0 runs the
    /// callback now and then <paramref name="loop"/> more times (the first on the next pass), any other delay runs it
    /// <paramref name="loop"/> times. It cannot be cancelled, so <paramref name="loop"/> must be at least 1.
    /// </summary>
    public static void RunLater(float delay, Action callBack, int loop, float interval)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(loop, 1);
        RunPooled(delay, callBack, null, false, loop, interval);
    }

    /// <summary>
    /// What <c>AddTimer(delay, ...).SetLoop(loop, interval)</c> does with a callback that cancels its own timer when it is done, on a
    /// timer nobody holds: <paramref name="step"/> runs as that callback would (a delay of exactly 0 runs it now, then
    /// <paramref name="loop"/> more times; a loop of 0 or less repeats for ever), and the first false it gives ends the timer,
    /// as the cancel would have.
    /// </summary>
    public static void RunWhile(float delay, Func<bool> step, int loop, float interval) =>
        RunPooled(delay, null, step, false, loop, interval);

    public static void CancelTimer(ref Timer? timer)
    {
        if (timer is not null && !timer.WaitRemove && !timer.Cached)
        {
            timer.WaitRemove = true;
        }

        timer = null;
    }

    public static void ResetTimerDelay(Timer? timer, float delay)
    {
        if (timer is { IsActive: true })
        {
            timer.RefreshTime(delay);
        }
    }

    public static void AddPriorityTimer(IPriorityTimer timer, float checkDelay)
    {
        var service = Require();
        var queue = service.sortTimers;
        var placed = false;
        for (var i = 0; i < queue.Count; i++)
        {
            if (queue[i].GetPriority() == timer.GetPriority())
            {
                queue[i].ChangeListener(false);
                queue[i] = timer;
                placed = true;
                break;
            }

            if (queue[i].GetPriority() > timer.GetPriority())
            {
                queue.Insert(i, timer);
                placed = true;
                break;
            }
        }

        if (!placed)
        {
            queue.Add(timer);
        }

        timer.ChangeListener(true);
        if (service.priorityTimer is null && !service.checkPending)
        {
            // With a delay of 0 the check runs inside AddTimer; then no check is left pending.
            service.checkPending = true;
            var check = AddTimer(checkDelay, service.RunPriorityCheck);
            service.priorityTimer = service.checkPending ? check : null;
        }
    }

    public static void ChangePriorityTimer(bool force)
    {
        var service = Require();
        if (Modules.Instance.LoginModule?.IsLoading() == true)
        {
            return;
        }

        var queue = service.sortTimers;
        if (queue.Count == 0)
        {
            service.curPriorityTimer = null;
            return;
        }

        if (force || queue[0].IsFinish())
        {
            queue.RemoveAt(0);
        }

        if (queue.Count == 0)
        {
            return;
        }

        if (queue[0] != service.curPriorityTimer)
        {
            service.curPriorityTimer = queue[0];
            service.curPriorityTimer.Run();
        }
    }

    public static void ClearPriorityTimers() => Instance?.sortTimers.Clear();

    public static bool HasPriorityTimers() => Instance?.sortTimers.Count > 0;

    static Schedules() => Runtime.Resetting += Reset;

    internal static void Reset() => Instance = null;

    protected override void OnCreate()
    {
        if (Instance is not null && Instance != this && !Instance.IsDestroyed)
        {
            DestroyComponent();
            return;
        }

        Instance = this;
        GameObject.SurvivesSceneChange = true;
        Events.Inst.AddListener(EventType.LoadingToMain, OnLoadingToMain);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The walk: newest first, so timers added during it wait for the next frame.</summary>
    protected override void OnUpdate()
    {
        for (var i = timerList.Count - 1; i >= 0; i--)
        {
            if (i >= timerList.Count)
            {
                continue;
            }

            var timer = timerList[i];
            if (!timer.IsActive)
            {
                timerList.RemoveAt(i);
                if (timer.Pooled)
                {
                    timer.OnRecyclele();
                    spareTimers.Push(timer);
                }

                continue;
            }

            try
            {
                timer.Execute();
            }
            catch (Exception e)
            {
                var name = timer.func?.Method.Name ?? timer.argFunc?.Method.Name ?? timer.whileFunc?.Method.Name;
                EngineLog.Exception($"timer callback {name}", e);
            }
        }
    }

    private static void RunPooled(float delay, Action? callBack, Func<bool>? step, bool ignoreTimeScale, int? loop, float interval)
    {
        var service = Require();
        if (delay == 0)
        {
            var goOn = true;
            try
            {
                callBack?.Invoke();
                goOn = step?.Invoke() ?? true;
            }
            catch (Exception e)
            {
                EngineLog.Exception($"timer callback {callBack?.Method.Name ?? step?.Method.Name}", e);
            }

            if (loop is null || !goOn)
            {
                return;
            }
        }

        var timer = service.spareTimers.Count > 0 ? service.spareTimers.Pop() : new Timer { Pooled = true };
        timer.Init(delay, callBack, ignoreTimeScale);
        timer.whileFunc = step;
        if (loop is { } count)
        {
            timer.SetLoop(count, interval);
        }

        service.timerList.Add(timer);
    }

    private static Schedules Require() =>
        Instance ?? throw new InvalidOperationException("The timer service is not in the scene.");

    private bool checkPending;

    private void RunPriorityCheck()
    {
        ChangePriorityTimer(false);
        CancelTimer(ref priorityTimer);
        checkPending = false;
    }

    // Left empty on purpose: a place for behaviour when the loading screen gives way to the main screen.
    private void OnLoadingToMain(object? arg)
    {
    }
}
