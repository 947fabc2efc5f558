using System.Globalization;
using Core;
using Engine.Tweening;
using Engine.UI;
using EngineTween = Engine.Tweening.Tween;

/// <summary>
/// The loading screen. Its bar creeps forward by up to 0.05 each second while the loading gate is closed;
/// once loading has finished (the gate found open by its tick, or <see cref="EventType.LoadingFinish"/>,
/// whichever comes first) it fills the bar over <see cref="closeDelay"/>, closes half a second later and
/// announces <see cref="EventType.LoadingToMain"/> as it closes. Its waits count unscaled time.
/// </summary>
public sealed class LoadingPanel : BasePanel
{
    /// <summary>The first and the last loading tip of the language table.</summary>
    public const int FirstTipId = 10000140;
    public const int LastTipId = 10000169;

    public Slider? slider;
    public Text? uidText;
    public Timer? timer;

    /// <summary>Seconds the bar takes to fill once loading has finished; the screen closes 0.5 s after.</summary>
    public float closeDelay = 1f;

    /// <summary>"Loading..." and the bar's share, and a tip under the bar.</summary>
    public Text? progressText;
    public Text? tipText;

    private bool finishing;
    private bool showingServerWait;
    private Timer? closeTimer;
    private EngineTween? fillTween;

    /// <summary>The bar's value, 0 to 1.</summary>
    public float Progress => slider?.Value ?? 0;

    public override void Init()
    {
        SetBar(0);
        AddListener(EventType.LoadingFinish, OnLoadingFinish);
        AddListener(EventType.UserReady, OnUserReady);
        AddListener(EventType.ConfigLoaded, OnConfigLoaded);
    }

    public override void OnOpen(object? arg)
    {
        finishing = false;
        StopWaits();
        ShowTip();
        UpdateUid();
        LoadingBar();
        if (!finishing)
        {
            timer = Schedules.AddTimer(1f, LoadingBar, true).SetLoop(-1, 1f);
        }
    }

    public override void OnCLose()
    {
        SetBar(0);
        StopWaits();
        Events.Inst.Dispatch(EventType.LoadingToMain, null);
    }

    /// <summary>The tick: the bar creeps on, and the screen finishes once everything is loaded.</summary>
    public void LoadingBar()
    {
        SetBar(Math.Min(1f, Progress + (MathUtil.Random.Value() * 0.05f)));
        if (LoginModule.IsAllLoaded())
        {
            FinishLoading();
        }
    }

    /// <summary>Fills the bar, stops the tick and closes <see cref="closeDelay"/> + 0.5 s later; once per opening.</summary>
    public void FinishLoading()
    {
        if (finishing || !IsOpen())
        {
            return;
        }

        finishing = true;
        fillTween?.Kill();
        if (slider is not null)
        {
            fillTween = slider.ValueTo(1f, closeDelay).SetEase(Ease.Linear).SetIgnoreTimeScale();
        }

        Schedules.CancelTimer(ref timer);
        closeTimer = Schedules.AddTimer(closeDelay + 0.5f, CloseSelf, true);
    }

    public void UpdateUid()
    {
        if (uidText is null)
        {
            return;
        }

        var uid = UserModule.GetUser()?.Uid;
        uidText.Content = string.IsNullOrEmpty(uid) ? string.Empty : LanUtil.GetLanStr(LanIdOfPlayerId, uid);
    }

    protected override void OnUpdate()
    {
        if (progressText is not null)
        {
            var percent = (int)MathF.Round(Progress * 100);
            progressText.Content = LanUtil.GetLanStr(LanIdOfLoading) + " " + percent.ToString(CultureInfo.InvariantCulture) + "%";
        }

        ShowServerWait();
    }

    /// <summary>While the player's record waits on a server that cannot be reached, the tip line says so and when it tries again.</summary>
    private void ShowServerWait()
    {
        var wait = Modules.Instance.IsInitialized ? Modules.Instance.UserModule?.SecondsToNextFetch : null;
        if (wait is { } seconds)
        {
            showingServerWait = true;
            if (tipText is not null)
            {
                tipText.Content = LanUtil.GetLanStr(LanIdOfServerWait, MathF.Ceiling(seconds).ToString(CultureInfo.InvariantCulture));
            }
        }
        else if (showingServerWait)
        {
            showingServerWait = false;
            ShowTip();
        }
    }

    protected override void OnDestroy()
    {
        RemoveListener(EventType.LoadingFinish, OnLoadingFinish);
        RemoveListener(EventType.UserReady, OnUserReady);
        RemoveListener(EventType.ConfigLoaded, OnConfigLoaded);
        StopWaits();
        base.OnDestroy();
    }

    /// <summary>"Loading..." and "Player ID: {0}".</summary>
    private const int LanIdOfLoading = 10000209;
    private const int LanIdOfPlayerId = 10000211;

    /// <summary>"The server cannot be reached. Trying again in {0} s."</summary>
    private const int LanIdOfServerWait = 10000901;

    private void OnLoadingFinish(object? arg) => FinishLoading();

    private void OnUserReady(object? arg) => UpdateUid();

    /// <summary>The screen opens before the tables load: its tip is chosen again once the texts are in.</summary>
    private void OnConfigLoaded(object? arg)
    {
        if (IsOpen())
        {
            ShowTip();
        }
    }

    private void ShowTip()
    {
        if (tipText is not null)
        {
            tipText.Content = LanUtil.GetLanStr(MathUtil.Random.Range(FirstTipId, LastTipId));
        }
    }

    private void SetBar(float value)
    {
        if (slider is not null)
        {
            slider.Value = value;
        }
    }

    private void StopWaits()
    {
        Schedules.CancelTimer(ref timer);
        Schedules.CancelTimer(ref closeTimer);
        fillTween?.Kill();
        fillTween = null;
    }
}
