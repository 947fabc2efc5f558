using Engine;
using Engine.Tweening;
using EngineTween = Engine.Tweening.Tween;

namespace Core;

/// <summary>
/// The timing and switches every panel tween shares. The animations run on unscaled time, so that a
/// screen opened while the game is paused still animates; starting an animation stops the one this
/// component started before, so that a screen reopened while it is closing does not fight its own fade.
/// </summary>
public abstract class AbstractUITween : Behaviour, IUITween
{
    public float delay;

    /// <summary>A negative value stands for <see cref="delay"/>.</summary>
    public float closeDelay;

    public float duration;
    public bool openPlay = true;
    public bool closePlay = true;

    private readonly List<EngineTween> running = new();

    public float GetDurationTime() => duration;

    public float GetDelayTime() => delay;

    public float GetCloseDelayTime() => closeDelay;

    public bool IsOpenPlay() => openPlay;

    public bool IsClosePlay() => closePlay;

    public void InitTween()
    {
        if (closeDelay < 0)
        {
            closeDelay = delay;
        }

        DoInitTween();
    }

    public void OnPanelOpen()
    {
        if (openPlay)
        {
            StopRunning();
            DoPanelOpen();
        }
    }

    public void OnPanelBeforeClose()
    {
        if (closePlay)
        {
            StopRunning();
            DoPanelBeforeClose();
        }
    }

    public void ResetTween()
    {
        StopRunning();
        DoResetTween();
    }

    public abstract void DoUITween();

    protected abstract void DoInitTween();

    protected abstract void DoResetTween();

    protected virtual void DoPanelOpen() => DoUITween();

    protected abstract void DoPanelBeforeClose();

    /// <summary>Stops what this component started (a reset or a new animation replaces it).</summary>
    protected void StopRunning()
    {
        foreach (var t in running)
        {
            t.Kill();
        }

        running.Clear();
    }

    /// <summary>Plays <paramref name="tween"/> on unscaled time, as this component's animation.</summary>
    protected T Play<T>(T tween)
        where T : EngineTween
    {
        running.RemoveAll(t => !t.IsActive || t.IsComplete);
        running.Add(tween);
        return tween.SetIgnoreTimeScale();
    }

    protected override void OnDestroy() => StopRunning();
}
