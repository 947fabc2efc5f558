/*
 * Holds the state and start-up steps that ad connectors share, while a derived class supplies the
 * network calls. InitSDK runs the derived Init and records its answer; LoadAds then requests the
 * formats whose loaded flag is still false, so derived classes must keep those flags current.
 */
namespace Core;

/// <summary>
/// The shared part of ad connectors: initialises once, logs with the network's tag ("[a" + type + "] ")
/// and cancels its load timer on disposal.
/// </summary>
public abstract class AbstractSDKConnector : ISDKConnector
{
    public bool Inited;
    /// <summary>
    /// Null until Init has succeeded.
    /// </summary>
    protected RewardResult? result;
    protected Timer? loadTimer;

    public bool IsInterstitialLoaded { get; protected set; }

    public bool IsInterstitialClose { get; protected set; }

    public bool IsRewardVideoLoaded { get; protected set; }

    public bool IsRewardVideoClose { get; protected set; }

    public bool IsBannerLoaded { get; protected set; }

    public bool IsBannerClose { get; protected set; }

    public void InitSDK()
    {
        if (Inited)
        {
            return;
        }

        // A false answer leaves Inited false, so the next InitSDK tries again; after a true one
        // further calls do nothing.
        Inited = Init();
        if (Inited)
        {
            result = new RewardResult();
        }
    }

    public void LoadAds()
    {
        if (!IsInterstitialLoaded)
        {
            LoadInterstitial();
        }

        if (!IsRewardVideoLoaded)
        {
            LoadRewardedVideo();
        }

        if (!IsBannerLoaded)
        {
            LoadBanner();
        }
    }

    /// <summary>
    /// The content goes in as an argument, not as part of the format, so braces in it are printed
    /// as they are.
    /// </summary>
    public void Log(string content) => LogUtil.LogFormat("[a" + GetSDKType() + "] {0}", content);

    /// <summary>
    /// The step number appears in the log line to show which caller was turned away.
    /// </summary>
    public bool CheckInited(int step)
    {
        if (!Inited)
        {
            Log("SDK not Inited " + step);
        }

        return Inited;
    }

    /// <summary>
    /// Cancels the timer and does not call OnDispose.
    /// </summary>
    public void Dispose() => Schedules.CancelTimer(ref loadTimer);

    public abstract bool Init();

    public abstract void LoadBanner();

    public abstract void SetBannerPos(BannerPos pos, double y);

    public abstract void RefreshBannerPos();

    public abstract void CloseBanner();

    public abstract bool IsInterstitialReady();

    public abstract bool IsRewardedVideoReady();

    public abstract SDKType GetSDKType();

    public abstract void OnDispose();

    public abstract void ShowInterstitial(Action<RewardResult>? showCallBack);

    public abstract void ShowRewardedVideo(Action<RewardResult>? showCallBack);

    public abstract void ShowBanner();

    public abstract void LoadInterstitial();

    public abstract void LoadRewardedVideo();
}
