using Engine.Curves;

namespace Engine.Tweening;

/// <summary>
/// A running animation of a value over time. It waits its start delay, takes its start value when it
/// begins, then plays its passes (one, a number, or endlessly with -1) on scaled time, or on unscaled
/// time when told to ignore the time scale (so that screens animate while the game is paused). A
/// finished tween is removed unless told to stay; a tween whose target was destroyed stops silently.
/// New tweens on a target do not stop the ones already running on it.
/// <para>
/// A pooled tween (<see cref="TweenSettings.SetPooled{TValue}(Tweener{TValue})"/>) goes back to the system's stock once it is
/// killed or complete; <see cref="TweenSystem"/> tells what its maker may keep of it.
/// </para>
/// </summary>
public abstract class Tween
{
    private double elapsed;
    private bool started;

    internal Tween()
    {
    }

    /// <summary>What the tween animates (a transform, a canvas group, an image...), for killing by target.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; internal set; }

    public float Delay { get; internal set; }

    public Ease Ease { get; internal set; } = Easing.Default;

    /// <summary>A curve used as the ease instead of <see cref="Ease"/> (evaluated from 0 to 1).</summary>
    public KeyframeCurve? EaseCurve { get; internal set; }

    /// <summary>The number of passes: 0 and 1 both mean one, -1 endless.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>Removed from the system once complete (the default).</summary>
    public bool AutoKill { get; internal set; } = true;

    public bool IsKilled { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsActive => !IsKilled;

    public bool IsPlaying => !IsKilled && !IsComplete && !IsPaused;

    /// <summary>Passes finished so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>Seconds since the tween was started, its delay included.</summary>
    public float Elapsed => (float)elapsed;

    internal bool InSequence { get; set; }

    /// <summary>Handed back to the system's stock once out of its lists (a pooled tween that no sequence holds).</summary>
    internal bool Pooled { get; set; }

    /// <summary>How many times the object went back to the stock: a <see cref="TweenHandle"/> of an earlier use does not match.</summary>
    internal int Version { get; private set; }

    /// <summary>A reference to this use of the tween that a holder may keep, whether or not the tween is pooled.</summary>
    public TweenHandle Handle => new(this, Version);

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>Delay plus every pass; infinity for endless tweens.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + (Duration * Math.Max(1, Loops));

    private int PassCount => Loops < 0 ? int.MaxValue : Math.Max(1, Loops);

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end (and runs its completion callback).</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
        {
            return;
        }

        if (complete)
        {
            Complete();
        }

        IsKilled = true;
        Invoke(KillCallback, "kill");
    }

    /// <summary>Jumps to the end of the last pass (of the current pass for an endless tween) and completes.</summary>
    public void Complete()
    {
        if (IsKilled || IsComplete)
        {
            return;
        }

        EnsureStarted();
        var lastPass = Loops < 0 ? CompletedLoops : PassCount - 1;
        ApplyPass(lastPass, 1f);
        CompletedLoops = lastPass + 1;
        elapsed = Loops < 0 ? elapsed : FullDuration;
        Finish();
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Goes back to the start (delay included) and plays again.</summary>
    public void Restart()
    {
        if (IsKilled)
        {
            return;
        }

        elapsed = 0;
        CompletedLoops = 0;
        IsComplete = false;
        IsPaused = false;
        if (started)
        {
            ApplyPass(0, 0f);
        }
    }

    /// <summary>Advances by <paramref name="delta"/> seconds.</summary>
    internal void Advance(float delta)
    {
        if (IsKilled || IsComplete || IsPaused)
        {
            return;
        }

        GotoElapsed(elapsed + delta);
    }

    /// <summary>Plays to <paramref name="time"/> seconds since the start, passing through the passes between.</summary>
    internal void GotoElapsed(double time)
    {
        elapsed = time;
        if (time < Delay)
        {
            return;
        }

        EnsureStarted();
        var active = time - Delay;
        var passes = PassCount;
        int reached;
        if (Duration <= 0f)
        {
            reached = Loops < 0 ? CompletedLoops + 1 : passes;
        }
        else
        {
            reached = (int)Math.Min(passes, Math.Floor(active / Duration));
        }

        while (CompletedLoops < reached && !IsKilled)
        {
            ApplyPass(CompletedLoops, 1f);
            CompletedLoops++;
            Invoke(StepCompleteCallback, "loop");
        }

        if (IsKilled)
        {
            return;
        }

        if (CompletedLoops >= passes)
        {
            Finish();
            return;
        }

        var t = Duration <= 0f ? 1f : (float)((active - (CompletedLoops * (double)Duration)) / Duration);
        ApplyPass(CompletedLoops, Math.Clamp(t, 0f, 1f));
        Invoke(UpdateCallback, "update");
    }

    /// <summary>
    /// Shows the tween at <paramref name="time"/> seconds since its start without callbacks (what a
    /// sequence does with its parts, also backwards). Nothing happens before the start delay.
    /// </summary>
    internal void Render(double time)
    {
        if (time < Delay)
        {
            return;
        }

        EnsureStarted();
        var active = time - Delay;
        var passes = PassCount;
        if (Duration <= 0f || active >= Duration * (double)passes)
        {
            ApplyPass(Loops < 0 ? 0 : passes - 1, 1f);
            return;
        }

        var pass = (int)Math.Floor(active / Duration);
        ApplyPass(pass, (float)((active - (pass * (double)Duration)) / Duration));
    }

    /// <summary>Takes the start values; runs once, when the delay is over.</summary>
    protected abstract void Startup();

    /// <summary>
    /// Shows the value at eased progress <paramref name="eased"/> of a pass, <paramref name="increments"/> changes on (incremental loops).
    /// </summary>
    protected abstract void Apply(float eased, int increments);

    internal void EnsureStarted()
    {
        if (started)
        {
            return;
        }

        started = true;
        try
        {
            Startup();
        }
        catch (Exception e)
        {
            EngineLog.Exception($"starting a tween of {Target?.GetType().Name ?? "a value"}", e);
            IsKilled = true;
            return;
        }

        Invoke(StartCallback, "start");
    }

    internal void MarkKilledSilently() => IsKilled = true;

    /// <summary>Forgets this use, so that the stock can hand the object out as a new tween; earlier handles stop matching.</summary>
    internal virtual void Recycle()
    {
        Version++;

        // Its next maker decides again whether the object comes back.
        Pooled = false;
        elapsed = 0;
        started = false;
        Target = null;
        Duration = 0;
        Delay = 0;
        Ease = Easing.Default;
        EaseCurve = null;
        Loops = 1;
        LoopType = default;
        IgnoreTimeScale = false;
        AutoKill = true;
        IsKilled = false;
        IsComplete = false;
        IsPaused = false;
        CompletedLoops = 0;
        InSequence = false;
        StartCallback = null;
        UpdateCallback = null;
        StepCompleteCallback = null;
        CompleteCallback = null;
        KillCallback = null;
    }

    private void ApplyPass(int pass, float t)
    {
        if (IsKilled)
        {
            return;
        }

        var backwards = LoopType == LoopType.Yoyo && pass % 2 == 1;
        var progress = backwards ? 1f - t : t;
        var eased = EaseCurve is not null ? EaseCurve.Evaluate(progress) : Easing.Evaluate(Ease, progress);
        try
        {
            Apply(eased, LoopType == LoopType.Incremental ? pass : 0);
        }
        catch (Exception e)
        {
            EngineLog.Exception($"a tween of {Target?.GetType().Name ?? "a value"}", e);
            IsKilled = true;
        }
    }

    private void Finish()
    {
        IsComplete = true;
        Invoke(CompleteCallback, "complete");
    }

    private void Invoke(Action? callback, string what)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            EngineLog.Exception($"tween {what} callback", e);
        }
    }
}
