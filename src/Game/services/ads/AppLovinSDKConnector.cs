/*
 * Turns ad requests into SDK calls and the SDK's replies into a RewardResult for the caller. Init
 * subscribes PlayAdCallBack to the relayed play states, so it has to run before a show whose
 * outcome matters. Each reply is routed by its slot id to the rewarded or the interstitial state
 * method, which keep separate pending callbacks and results. Start and reward states only set
 * flags on the result; a close hands it over through Deliver, and a failure hands over a fresh
 * one.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using tovalinesdk;

namespace Core;

/// <summary>
/// Shows ads through the publisher SDK and follows them by the SDK's play states, which the login and
/// payment manager relays as <see cref="EventType.PlayADCallBack"/>. A caller learns the outcome once,
/// when the ad closes, fails or reports a state nobody knows; a new show of the same kind replaces the
/// pending caller, who is then never called.
/// </summary>
public sealed class AppLovinSDKConnector : AbstractSDKConnector
{
    public const string PLAY_USER_REWARD = "play_user_reward";
    /// <summary>
    /// The slot ids go out with isReady and showAd and are matched against "gameSlotId" in the
    /// replies, so request and routing must share the same value.
    /// </summary>
    public const string BannerId = "1";
    public const string RewardVideoId = "2";
    public const string InterstitialId = "3";

    public DateTime ShowADTime;

    private Action<RewardResult>? interstitialCallBack;
    private Action<RewardResult>? rewardVideoCallBack;
    private RewardResult interstitialResult = new();
    private RewardResult rewardVideoResult = new();

    private static TovalineSDK Sdk => TovalineSDK.getInstance();

    public override bool Init()
    {
        Log("SDK Inited");
        IniteEvents();
        return true;
    }

    public override bool IsRewardedVideoReady() => Sdk.isReady(RewardVideoId);

    public override bool IsInterstitialReady() => Sdk.isReady(InterstitialId);

    public override void ShowRewardedVideo(Action<RewardResult>? showCallBack)
    {
        // Checked before the callback is stored, so a refused show leaves the pending caller of an
        // ad already on screen in place.
        if (!Sdk.isReady(RewardVideoId))
        {
            Log("rewardVideo not ready");
            return;
        }

        Sdk.showAd(RewardVideoId);
        rewardVideoCallBack = showCallBack;
        // Clears flags left by an earlier show that never reported its close, so they cannot count
        // for this one.
        rewardVideoResult.Success = false;
        rewardVideoResult.IsWatchOut = false;
        Log("show rewardVideo");
    }

    public override void ShowInterstitial(Action<RewardResult>? showCallBack)
    {
        if (!Sdk.isReady(InterstitialId))
        {
            Log("interstitial not ready");
            return;
        }

        interstitialCallBack = showCallBack;
        Sdk.showAd(InterstitialId);
        Log("show interstitial");
    }

    public override void ShowBanner() => Log("show banner");

    public override SDKType GetSDKType() => SDKType.Tovaline;

    public override void SetBannerPos(BannerPos pos, double y)
    {
    }

    public override void RefreshBannerPos()
    {
    }

    public override void CloseBanner()
    {
    }

    public override void LoadInterstitial()
    {
    }

    public override void LoadRewardedVideo()
    {
    }

    public override void LoadBanner()
    {
    }

    public override void OnDispose()
    {
    }

    public void PlayAdCallBack(object? arg)
    {
        if (arg is not JsonNode reply)
        {
            return;
        }

        // A reply without a slot id is dropped silently, while an unknown id is logged; neither
        // touches a pending callback.
        var slot = Text(reply, "gameSlotId");
        switch (slot)
        {
            case InterstitialId:
                InterstitialState(reply);
                break;
            case RewardVideoId:
                RewardVideoState(reply);
                break;
            case null:
                break;
            default:
                Log("无效的广告ID:" + slot);
                break;
        }
    }

    /// <summary>
    /// Returns null when the reply is not an object or the member is missing or JSON null. Strings
    /// come back unquoted and other kinds as their JSON text, so a slot sent as the number 2 still
    /// matches "2".
    /// </summary>
    private static string? Text(JsonNode reply, string member)
    {
        if (reply is not JsonObject obj || !obj.TryGetPropertyValue(member, out var node) || node is null)
        {
            return null;
        }

        return node is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : node.ToJsonString();
    }

    private void IniteEvents() => Events.Inst.AddListener(EventType.PlayADCallBack, PlayAdCallBack);

    /// <summary>
    /// Builds the result over several replies. Success, reward, close delivers Success and
    /// IsWatchOut both true; success then close, with no reward between, delivers true and false,
    /// which is how a caller tells a skipped video from a watched one.
    /// </summary>
    private void RewardVideoState(JsonNode reply)
    {
        Log("PlayAd:" + reply.ToJsonString());
        Log("step1" + rewardVideoResult.ToJson());
        switch (Text(reply, "state") ?? string.Empty)
        {
            // A missing state arrives here as the empty string and ends the show as failed.
            case "":
                Deliver(ref rewardVideoCallBack, new RewardResult());
                Log("step2" + rewardVideoResult.ToJson());
                break;
            // The end of playback changes no flag: for this kind only PLAY_USER_REWARD marks the
            // video as watched.
            case TovalineSDK.PLAY_END:
                Log("step3" + rewardVideoResult.ToJson());
                break;
            case TovalineSDK.PLAY_CLOSE:
                Deliver(ref rewardVideoCallBack, rewardVideoResult);
                // Replaced after delivery, so flags of later shows are not written into the object
                // the last caller received.
                rewardVideoResult = new RewardResult();
                Log("step4" + rewardVideoResult.ToJson());
                break;
            case TovalineSDK.PLAY_FAILED:
                rewardVideoResult = new RewardResult();
                Deliver(ref rewardVideoCallBack, rewardVideoResult);
                Log("step5" + rewardVideoResult.ToJson());
                break;
            case TovalineSDK.PLAY_SUCCESS:
                rewardVideoResult.Success = true;
                rewardVideoResult.IsWatchOut = false;
                Log("step6" + rewardVideoResult.ToJson());
                break;
            case PLAY_USER_REWARD:
                rewardVideoResult.IsWatchOut = true;
                break;
            default:
                var failed = new RewardResult();
                Deliver(ref rewardVideoCallBack, failed);
                Log("step8" + failed.ToJson());
                break;
        }
    }

    /// <summary>
    /// Differs from the rewarded video: closing alone counts as watched, so success then close
    /// gives both flags true even without PLAY_END. A missing state falls to the default and fails
    /// the show.
    /// </summary>
    private void InterstitialState(JsonNode reply)
    {
        Log("PlayAD:" + reply.ToJsonString());
        switch (Text(reply, "state") ?? string.Empty)
        {
            case TovalineSDK.PLAY_END:
                interstitialResult.IsWatchOut = true;
                break;
            case TovalineSDK.PLAY_CLOSE:
                interstitialResult.IsWatchOut = true;
                Deliver(ref interstitialCallBack, interstitialResult);
                interstitialResult = new RewardResult();
                break;
            case TovalineSDK.PLAY_FAILED:
                interstitialResult = new RewardResult();
                Deliver(ref interstitialCallBack, interstitialResult);
                break;
            case TovalineSDK.PLAY_SUCCESS:
                interstitialResult.Success = true;
                break;
            default:
                Deliver(ref interstitialCallBack, new RewardResult());
                break;
        }
    }

    /// <summary>Calls the pending caller once: the field is emptied before the call, so a caller may show again from it.</summary>
    private static void Deliver(ref Action<RewardResult>? pending, RewardResult outcome)
    {
        // With the field emptied, a second ending state finds null and does nothing: a failure
        // followed by a close calls the caller once.
        var callBack = pending;
        pending = null;
        callBack?.Invoke(outcome);
    }
}
