/*
 * Drives the rewarded and interstitial ad flow with a recording activity in place of the Java
 * side. `Connector` builds an initialised connector, a test asks for a show with a callback, and
 * `Play` dispatches the state events a native player would send. The list filled by the callback
 * then shows how many outcomes came out and what they held.
 */
using System.Text.Json.Nodes;
using Core;
using Engine;

namespace Game.Tests;

public class AdsTests : GameFixture
{
    /// <summary>
    /// The order of the states decides the outcome. A reward after play_success counts as watched,
    /// while one before it is lost and gives (true, false). The trailing comma in "play_success,"
    /// splits into an empty second state, which ends the show as a failure, just as an unknown
    /// state does.
    /// </summary>
    [Theory]
    [InlineData("play_success,play_user_reward,play_end,play_close", true, true)]
    [InlineData("play_user_reward,play_success,play_close", true, false)]
    [InlineData("play_close", false, false)]
    [InlineData("play_success,play_failed", false, false)]
    [InlineData("play_success,", false, false)]
    [InlineData("play_success,something_new", false, false)]
    public void Rewarded_video_states_give_one_outcome(string states, bool success, bool watched)
    {
        var (connector, activity) = Connector();
        var results = new List<RewardResult>();
        connector.ShowRewardedVideo(results.Add);
        Assert.Contains("showAd", activity.Methods);
        foreach (var state in states.Split(','))
        {
            Play("2", state);
        }

        // `Assert.Single` also catches a second answer from a later state in the same sequence.
        var result = Assert.Single(results);
        Assert.Equal((success, watched), (result.Success, result.IsWatchOut));
    }

    [Fact]
    public void Only_the_latest_show_is_answered_and_an_unready_ad_never_answers()
    {
        var (connector, activity) = Connector();
        var first = new List<RewardResult>();
        var second = new List<RewardResult>();
        connector.ShowRewardedVideo(first.Add);
        connector.ShowRewardedVideo(second.Add);
        Play("2", "play_success");
        Play("2", "play_close");
        Assert.Empty(first);
        Assert.Single(second);

        // The answer changes after `InitSDK`, so this show is refused only if readiness is asked
        // for at show time.
        activity.Answers["isReady"] = false;
        var never = new List<RewardResult>();
        connector.ShowRewardedVideo(never.Add);
        Play("2", "play_close");
        Assert.Empty(never);
        Assert.Contains(Log.Lines, l => l.Text.Contains("[aTovaline] rewardVideo not ready", StringComparison.Ordinal));
    }

    [Fact]
    public void Interstitial_states_and_an_unknown_slot()
    {
        var (connector, _) = Connector();
        var results = new List<RewardResult>();
        connector.ShowInterstitial(results.Add);
        Play("3", "play_success");
        Play("3", "play_close");
        // This close for slot 1 follows the finished show. It must be logged as an invalid ID and
        // add no second result.
        Play("1", "play_close");
        var result = Assert.Single(results);
        Assert.True(result.Success && result.IsWatchOut);
        Assert.Contains(Log.Lines, l => l.Text.Contains("无效的广告ID:1", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_connector_the_click_is_reported_and_the_show_fails_at_once()
    {
        AddSchedules();
        var reports = new RecordingReports();
        DataManager.SetSetting(RecordingReports.On(new GameSetting { RunType = RunType.Develop }));
        reports.Attach();
        UserModule.UseRecordInMemory(new User { Uid = "p1" });
        var ads = new GameObject("Ads").AddComponent<AdsSDKManager>(a => a.IsOpen = false);
        var results = new List<RewardResult>();
        ads.ShowRewardedVideo(results.Add, Reason.None);
        Assert.Null(ads.Connector);
        Assert.False(Assert.Single(results).Success || results[0].IsWatchOut);
        var click = Assert.Single(reports.Bodies("behavior"));
        Assert.Equal((121, "0"), (click["action_id"]!.GetValue<int>(), click["extend"]!.GetValue<string>()));
    }

    /// <summary>
    /// `InitSDK` runs twice on purpose, so the tests using this helper also require one outcome per
    /// show after a repeated initialisation.
    /// </summary>
    private static (AppLovinSDKConnector Connector, RecordingActivity Activity) Connector()
    {
        var activity = RecordingActivity.Install();
        activity.Answers["isReady"] = true;
        var connector = new AppLovinSDKConnector();
        connector.InitSDK();
        connector.InitSDK();
        return (connector, activity);
    }

    private static void Play(string slot, string state) =>
        Events.Inst.Dispatch(EventType.PlayADCallBack, new JsonObject { ["gameSlotId"] = slot, ["state"] = state });
}
