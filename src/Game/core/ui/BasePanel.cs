using Engine;

namespace Core;

/// <summary>
/// The base of every screen. The panel manager loads a screen by its key (its class name), initialises it
/// once (<see cref="DoInit"/>), opens it with an argument and closes it after its closing tweens. The base
/// collects the panel tweens of the screen, derives how long opening and closing take and plays them;
/// its tween timers count unscaled time, so that a screen works while the game is paused.
/// </summary>
public abstract class BasePanel : Behaviour
{
    /// <summary>The drawing layer the manager puts the panel in.</summary>
    public UILayer layer = UILayer.High;

    /// <summary>The scene types in which the loaded panel stays loaded.</summary>
    [EnumMultiFlags]
    public SceneType existType = SceneType.Main;

    public List<IUITween> tweenList = new();

    /// <summary>How long opening takes: the manager blocks input this long.</summary>
    public float OpenTweenTime;

    /// <summary>How long closing takes: the manager completes the close after this time.</summary>
    public float CloseTweenTime;

    /// <summary>Whether the panel counts in the manager's open count.</summary>
    public bool stastics = true;

    private readonly List<Timer> tweenTimers = new();
    private bool open;

    public bool IsOpen() => open;

    /// <summary>The key the manager registers the panel under: by default the class name of the screen.</summary>
    public virtual string GetPanelType() => GetType().Name;

    /// <summary>The screen's one-time set-up after load.</summary>
    public abstract void Init();

    /// <summary>Called on every open with the open argument.</summary>
    public abstract void OnOpen(object? arg);

    /// <summary>Called on every completed close.</summary>
    public abstract void OnCLose();

    /// <summary>Collects the tweens, runs <see cref="Init"/>, initialises the tweens and derives the tween times.</summary>
    public void DoInit()
    {
        FindTweens();
        Guard(Init, nameof(Init));
        foreach (var tween in tweenList)
        {
            tween.InitTween();
            if (tween.IsOpenPlay())
            {
                OpenTweenTime = Math.Max(OpenTweenTime, tween.GetDelayTime() + tween.GetDurationTime());
            }

            if (tween.IsClosePlay())
            {
                CloseTweenTime = Math.Max(CloseTweenTime, tween.GetCloseDelayTime() + tween.GetDurationTime());
            }
        }
    }

    /// <summary>The panel tweens of the panel's object and its active descendants, in hierarchy order.</summary>
    public void FindTweens()
    {
        tweenList.Clear();
        tweenList.AddRange(GameObject.GetComponentsInChildren<IUITween>());
    }

    /// <summary>Opens the panel: flag set, object active, <see cref="OnOpen"/>, then its opening tweens.</summary>
    public void OpenPanel(object? arg)
    {
        SetOpen(true);
        GameObject.SetActive(true);
        Guard(() => OnOpen(arg), nameof(OnOpen));
        PlayOpenTween();
    }

    /// <summary>Resets every tween, then starts those that play on open after their delays.</summary>
    public void PlayOpenTween()
    {
        CancelTweenTimers();
        foreach (var tween in tweenList)
        {
            tween.ResetTween();
            if (tween.IsOpenPlay())
            {
                After(tween.GetDelayTime(), tween.OnPanelOpen);
            }
        }
    }

    /// <summary>Clears the open flag and starts the closing tweens; the panel stays shown until the close completes.</summary>
    public void PlayCloseTween()
    {
        CancelTweenTimers();
        SetOpen(false);
        foreach (var tween in tweenList)
        {
            if (tween.IsClosePlay())
            {
                After(tween.GetCloseDelayTime(), tween.OnPanelBeforeClose);
            }
        }
    }

    /// <summary>Completes a close: flag cleared, object deactivated, <see cref="OnCLose"/>.</summary>
    public void ClosePanel()
    {
        CancelTweenTimers();
        SetOpen(false);
        OnCloseComplete();
    }

    public void OnCloseComplete()
    {
        GameObject.SetActive(false);
        Guard(OnCLose, nameof(OnCLose));
    }

    /// <summary>Sets the open flag only (the manager's open count follows it).</summary>
    public void SetOpen(bool value)
    {
        if (open == value)
        {
            return;
        }

        open = value;
        UIManager.Instance?.OnPanelOpenChanged(this, value);
    }

    /// <summary>Asks the manager to close this panel, so that its close tweens and the close event follow.</summary>
    public void CloseSelf() => UIManager.Instance?.ClosePanel(GetPanelType());

    public void AddItween(IUITween tween) => tweenList.Add(tween);

    public void AddItween(GameObject obj)
    {
        if (obj.GetComponent<IUITween>() is { } tween)
        {
            tweenList.Add(tween);
        }
    }

    public void RemoveTween(IUITween tween) => tweenList.Remove(tween);

    public void AddListener(EventType eventType, Action<object?> callBack) => Events.Inst.AddListener(eventType, callBack);

    public void RemoveListener(EventType eventType, Action<object?> callBack) => Events.Inst.RemoveListener(eventType, callBack);

    /// <summary>The component <typeparamref name="T"/> of the descendant at <paramref name="path"/>, or null.</summary>
    public T? GetPanelComponent<T>(string path)
        where T : class => Transform.Find(path)?.GameObject.GetComponent<T>();

    protected override void OnDestroy() => CancelTweenTimers();

    /// <summary>A screen's own step that throws is logged; the manager's bookkeeping goes on.</summary>
    private void Guard(Action step, string what)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            LogUtil.LogError($"{GetType().Name}.{what} threw: {e}");
        }
    }

    private void After(float delay, Action action)
    {
        var timer = Schedules.AddTimer(delay, action, true);
        if (timer.IsActive)
        {
            tweenTimers.Add(timer);
        }
    }

    /// <summary>A reopen drops the close animations still waiting, and a close the opening ones.</summary>
    private void CancelTweenTimers()
    {
        for (var i = 0; i < tweenTimers.Count; i++)
        {
            var timer = tweenTimers[i];
            Schedules.CancelTimer(ref timer);
        }

        tweenTimers.Clear();
    }
}
