/*
 * Lets AdsSDKManager drive an ad network without knowing its SDK: it calls InitSDK right after
 * creating the connector, receives outcomes through RewardResult callbacks, and calls Dispose when
 * destroyed.
 */
namespace Core;

/// <summary>What the ad manager needs of an ad network.</summary>
public interface ISDKConnector
{
    void InitSDK();

    void ShowInterstitial(Action<RewardResult>? showCallBack);

    void ShowRewardedVideo(Action<RewardResult>? showCallBack);

    void ShowBanner();

    void LoadInterstitial();

    void LoadRewardedVideo();

    void LoadBanner();

    void SetBannerPos(BannerPos pos, double y);

    void RefreshBannerPos();

    void CloseBanner();

    bool IsInterstitialReady();

    bool IsRewardedVideoReady();

    void Dispose();

    SDKType GetSDKType();
}
