using Engine;

namespace Core;

/// <summary>
/// The game's one entry for ads: screens ask it for a rewarded video (or an interstitial) and learn the
/// outcome as a <see cref="RewardResult"/>. It has a connector only when ads are wanted and the device
/// shows ads (a phone, or the desktop's stand-in SDK); without one every show fails at once.
/// </summary>
public sealed class AdsSDKManager : Behaviour
{
    /// <summary>Ads are wanted (scene value).</summary>
    public bool IsOpen = true;

    private readonly RewardResult failResult = new();
    private ISDKConnector? connector;
    private bool enabledOnce;

    public static AdsSDKManager? Instance { get; private set; }

    /// <summary>The connector in use; null when ads are off or the device shows none.</summary>
    public ISDKConnector? Connector => connector;

    /// <summary>Reports the click, then shows a rewarded video; without a connector the callback fails at once.</summary>
    public void ShowRewardedVideo(Action<RewardResult>? showCallBack, Reason reason)
    {
        Reporter.SendActionLog(ActionId.ClickAd, reason);
        if (connector is null)
        {
            showCallBack?.Invoke(failResult);
            return;
        }

        connector.ShowRewardedVideo(showCallBack);
    }

    public void ShowInterstitial(Action<RewardResult>? showCallBack)
    {
        if (connector is null)
        {
            showCallBack?.Invoke(failResult);
            return;
        }

        connector.ShowInterstitial(showCallBack);
    }

    public void ShowBanner() => connector?.ShowBanner();

    public void CloseBanner() => connector?.CloseBanner();

    public void InitSDK() => connector?.InitSDK();

    public bool IsInterstitialReady() => connector?.IsInterstitialReady() ?? false;

    public bool IsRewardedVideoReady() => connector?.IsRewardedVideoReady() ?? false;

    static AdsSDKManager() => Runtime.Resetting += Reset;

    internal static void Reset() => Instance = null;

    protected override void OnCreate()
    {
        if (Instance is not null && !Instance.IsDestroyed)
        {
            DestroyComponent();
            return;
        }

        Instance = this;
        GameObject.SurvivesSceneChange = true;
    }

    protected override void OnEnable()
    {
        if (enabledOnce || Instance != this)
        {
            return;
        }

        enabledOnce = true;
        if (IsOpen && PlatformUtil.DeviceShowsAds())
        {
            connector = new AppLovinSDKConnector();
            connector.InitSDK();
            LogUtil.Log("SDK Inited");
        }
    }

    protected override void OnDestroy()
    {
        connector?.Dispose();
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
