using System.Collections;

namespace Engine;

/// <summary>
/// A component of a scene object. Its life cycle, each step at most once unless said:
/// <see cref="OnCreate"/> when its object is first active (inside <c>AddComponent</c> when it already is),
/// <see cref="OnEnable"/> / <see cref="OnDisable"/> whenever it becomes enabled and active or stops being so,
/// <see cref="OnStart"/> before its first frame (so after every component made in the same frame),
/// <see cref="OnUpdate"/> each frame in creation order, <see cref="OnDestroy"/> when it or its object is
/// destroyed, and the application's pause, resume and quit. A callback that throws is logged and the
/// frame goes on.
/// </summary>
public abstract class Behaviour
{
    private bool enabled = true;
    private bool isEnabledAndActive;
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not attached.");

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public bool IsCreated { get; private set; }

    public bool IsStarted { get; internal set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled, created and on an active object: what gets the per-frame call.</summary>
    public bool IsActiveAndEnabled => isEnabledAndActive && !IsDestroyed;

    internal int CreationIndex { get; set; }

    /// <summary>Listed among the components waiting for their start call.</summary>
    internal bool QueuedToStart { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (IsCreated && !IsDestroyed && GameObject.ActiveInHierarchy)
            {
                SetEnabledAndActive(value);
            }
        }
    }

    /// <summary>Starts a routine owned by this component; its first step runs inside this call.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.World.Routines.Start(this, routine);

    /// <summary>
    /// Stops <paramref name="previous"/> (a routine of this component the caller kept, or null) and starts <paramref name="routine"/>
    /// as <see cref="StartCoroutine"/> does, mostly on the same routine object, so that a routine restarted again and again (a
    /// knock-back per blow) allocates nothing. The caller keeps the routine returned in place of the previous one.
    /// </summary>
    public Coroutine RestartCoroutine(Coroutine? previous, IEnumerator routine) =>
        GameObject.World.Routines.Restart(this, previous, routine);

    /// <summary>
    /// A routine object of this component that runs nothing (it is done), made ahead (when the component is made), so that the
    /// first <see cref="RestartCoroutine"/> on it allocates nothing either.
    /// </summary>
    public Coroutine ReserveCoroutine() => new(this, null);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines() => GameObject.World.Routines.StopAll(this);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(Action method, float delay) => GameObject.World.Delayed.Add(this, method, delay, false);

    /// <summary>Like <see cref="Invoke"/>, counting real (unscaled) seconds.</summary>
    public void InvokeRealtime(Action method, float delay) => GameObject.World.Delayed.Add(this, method, delay, true);

    public bool IsInvoking(Action method) => GameObject.World.Delayed.IsPending(this, method);

    public void CancelInvoke(Action method) => GameObject.World.Delayed.Cancel(this, method);

    public void CancelInvoke() => GameObject.World.Delayed.CancelAll(this);

    /// <summary>Destroys this component only, not its object.</summary>
    public void DestroyComponent()
    {
        if (IsDestroyed)
        {
            return;
        }

        DestroyNow(GameObject.ActiveInHierarchy);
        GameObject.RemoveComponent(this);
    }

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal void Attach(GameObject owner) => gameObject = owner;

    internal void InvokeStart()
    {
        try
        {
            OnStart();
        }
        catch (Exception e)
        {
            LogFailure(nameof(OnStart), e);
        }
    }

    /// <summary>Calls <see cref="OnUpdate"/> directly (no delegate): it runs for every component every frame.</summary>
    internal void InvokeUpdate()
    {
        try
        {
            OnUpdate();
        }
        catch (Exception e)
        {
            LogFailure(nameof(OnUpdate), e);
        }
    }

    internal void InvokePause(bool paused) => Safe(() => OnApplicationPause(paused), nameof(OnApplicationPause));

    internal void InvokeQuit() => Safe(OnApplicationQuit, nameof(OnApplicationQuit));

    internal void Activate()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!IsCreated)
        {
            IsCreated = true;
            Safe(OnCreate, nameof(OnCreate));
            if (IsDestroyed || !GameObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (enabled)
        {
            SetEnabledAndActive(true);
        }
    }

    internal void Deactivate()
    {
        if (isEnabledAndActive)
        {
            SetEnabledAndActive(false);
        }

        GameObject.World.Routines.StopAll(this);
    }

    internal void DestroyNow(bool wasActive)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (wasActive && isEnabledAndActive)
        {
            SetEnabledAndActive(false);
        }

        if (IsCreated)
        {
            Safe(OnDestroy, nameof(OnDestroy));
        }

        IsDestroyed = true;
        var world = GameObject.World;
        world.Routines.StopAll(this);
        world.Delayed.CancelAll(this);
        world.BehaviourRemoved();
    }

    private void Safe(Action call, string what)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            LogFailure(what, e);
        }
    }

    private void LogFailure(string what, Exception e) =>
        EngineLog.Exception($"{GetType().Name}.{what} on '{gameObject?.Name}'", e);

    private void SetEnabledAndActive(bool value)
    {
        if (isEnabledAndActive == value)
        {
            return;
        }

        // Called directly, not through a delegate: enabling and disabling run for every pooled object.
        isEnabledAndActive = value;
        if (value && !IsStarted)
        {
            GameObject.World.QueueStart(this);
        }

        try
        {
            if (value)
            {
                OnEnable();
            }
            else
            {
                OnDisable();
            }
        }
        catch (Exception e)
        {
            LogFailure(value ? nameof(OnEnable) : nameof(OnDisable), e);
        }
    }
}
