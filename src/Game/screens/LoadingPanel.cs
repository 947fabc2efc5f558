using Core;
using Engine;

/// <summary>
/// The loading screen. Its bar creeps forward each second while the loading gate is closed; once the
/// gate opens it fills over its close delay, closes half a second later and announces
/// <see cref="EventType.LoadingToMain"/> as it closes.
/// </summary>
public sealed class LoadingPanel : BasePanel
{
    /// <summary>Seconds the bar takes to fill once loading has finished.</summary>
    public float closeDelay = 1f;

    private Timer? tickTimer;
    private bool finishing;
    private float fillFrom;
    private float fillElapsed;

    /// <summary>The bar's fill, 0 to 1.</summary>
    public float Progress { get; private set; }

    public override void Init()
    {
        layer = UILayer.Top3;
    }

    public override void OnOpen(object? arg)
    {
        Progress = 0;
        finishing = false;
        Events.Inst.AddListener(EventType.LoadingFinish, OnLoadingFinish);
        tickTimer = Schedules.AddTimer(1f, Tick).SetLoop(-1, 1f);
    }

    public override void OnCLose()
    {
        Events.Inst.RemoveListener(EventType.LoadingFinish, OnLoadingFinish);
        Schedules.CancelTimer(ref tickTimer);
    }

    protected override void OnUpdate()
    {
        if (!finishing || !open)
        {
            return;
        }

        fillElapsed += Time.UnscaledDeltaTime;
        var t = closeDelay <= 0 ? 1f : Math.Clamp(fillElapsed / closeDelay, 0f, 1f);
        Progress = fillFrom + ((1f - fillFrom) * t);
    }

    private void Tick()
    {
        if (LoginModule.IsAllLoaded())
        {
            OnLoadingFinish(null);
            return;
        }

        // Creep towards 90 % without ever reaching it while loading goes on.
        Progress += (0.9f - Progress) * 0.25f;
    }

    private void OnLoadingFinish(object? arg)
    {
        if (finishing)
        {
            return;
        }

        finishing = true;
        fillFrom = Progress;
        fillElapsed = 0;
        Schedules.CancelTimer(ref tickTimer);
        Schedules.AddTimer(closeDelay + 0.5f, CloseAndAnnounce);
    }

    private void CloseAndAnnounce()
    {
        Progress = 1f;
        UIManager.Instance?.ClosePanel<LoadingPanel>();
        Events.Inst.Dispatch(EventType.LoadingToMain, null);
    }
}
