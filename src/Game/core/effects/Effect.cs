using Engine;
using Engine.Effects;

namespace Core;

/// <summary>
/// The component every effect template carries. It hides itself <see cref="showTime"/> seconds after it
/// is shown (when that is not 0), or when the object it follows is deactivated, runs
/// <see cref="OnFinish"/> and goes back to the object pool. A hide that is still pending is dropped
/// whenever the instance leaves the scene (hidden, returned, pooled), so a reused instance is never
/// ended by its previous showing.
/// </summary>
public class Effect : Behaviour
{
    public float showTime;
    public bool stopLoop;
    public bool autoRecycle = true;
    public Action? OnFinish;
    public Transform? parent;

    // One delegate for every pending hide: a fresh one per call would allocate each time an effect is shown.
    private Action? hideCall;

    private Action HideCall => hideCall ??= Hide;

    /// <summary>Counts the showings of this instance; timers started for one showing check it.</summary>
    public int ShowCount { get; private set; }

    /// <summary>Stores the time and ends the showing after it (0: at the next pass of delayed calls).</summary>
    public void SetShowTime(float time)
    {
        showTime = time;
        CancelInvoke(HideCall);
        Invoke(HideCall, time);
    }

    /// <summary>Ends the showing: deactivates, runs <see cref="OnFinish"/>, returns to the pool. Once per showing.</summary>
    public void Hide()
    {
        CancelInvoke(HideCall);
        if (IsDestroyed || !GameObject.ActiveSelf)
        {
            return;
        }

        parent = null;
        GameObject.SetActive(false);
        var finish = OnFinish;
        OnFinish = null;
        if (finish is not null)
        {
            try
            {
                finish();
            }
            catch (Exception e)
            {
                EngineLog.Exception($"finish callback of the effect '{Name}'", e);
            }
        }

        if (autoRecycle)
        {
            ResManager.Instance?.ReturnObject(GameObject);
        }
    }

    /// <summary>Lets the particles finish their cycle, then hides after <paramref name="time"/> seconds.</summary>
    public void HideDelay(float time)
    {
        if (IsDestroyed || !GameObject.ActiveSelf)
        {
            return;
        }

        if (stopLoop)
        {
            SetParticlesLoop(false);
        }

        CancelInvoke(HideCall);
        Invoke(HideCall, time);
    }

    /// <summary>Run by the effect service once a request's settings are applied.</summary>
    public virtual void OnShow()
    {
    }

    /// <summary>Forgets the showing without hiding: the instance is being handed back by its owner.</summary>
    internal void ForgetShowing()
    {
        CancelInvoke(HideCall);
        parent = null;
        OnFinish = null;
    }

    protected override void OnEnable()
    {
        ShowCount++;
        if (showTime != 0)
        {
            CancelInvoke(HideCall);
            Invoke(HideCall, showTime);
        }

        if (stopLoop)
        {
            SetParticlesLoop(true);
        }
    }

    protected override void OnDisable()
    {
        // A pending hide belongs to the showing that just ended.
        CancelInvoke(HideCall);
    }

    protected override void OnUpdate()
    {
        if (parent is null)
        {
            return;
        }

        if (parent.GameObject.IsDestroyed)
        {
            parent = null;
            return;
        }

        if (!parent.GameObject.ActiveSelf)
        {
            Hide();
            return;
        }

        Transform.Position = parent.Position;
        Transform.Rotation = parent.Rotation;
    }

    /// <summary>True while the showing that started a timer is still the current one.</summary>
    protected bool IsShowing(int showing) => !IsDestroyed && GameObject.ActiveInHierarchy && ShowCount == showing;

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds, unless this showing has ended by then.</summary>
    protected void AfterDelay(float delay, Action action)
    {
        var showing = ShowCount;
        Schedules.RunLater(delay, () =>
        {
            if (IsShowing(showing))
            {
                action();
            }
        });
    }

    private void SetParticlesLoop(bool loop)
    {
        foreach (var system in GameObject.GetComponentsInChildren<ParticleSystem>(true))
        {
            system.loop = loop;
        }
    }
}
