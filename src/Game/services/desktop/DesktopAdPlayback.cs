using Core;
using Engine;
using tovalinesdk;

/// <summary>
/// One ad played by the desktop SDK. It reports the SDK's play states: "play_success" when it starts;
/// when its countdown ends (unscaled time, so a paused game still counts) "play_user_reward" for a
/// rewarded video and "play_end"; "play_close" when it is closed, before or after the end. The overlay
/// (<see cref="DesktopAdPanel"/>) shows it when the game has a UI.
/// </summary>
public sealed class DesktopAdPlayback : Behaviour
{
    public const float RewardedSeconds = 5f;
    public const float InterstitialSeconds = 3f;

    private Action<string>? report;
    private Action? ended;
    private bool closed;

    public string Slot { get; private set; } = string.Empty;

    public bool Rewarded { get; private set; }

    public float Remaining { get; private set; }

    public bool Finished => Remaining <= 0;

    public static DesktopAdPlayback Start(string slot, bool rewarded, Action<string> report, Action ended)
    {
        var playback = new GameObject("DesktopAd").AddComponent<DesktopAdPlayback>(p =>
        {
            p.Slot = slot;
            p.Rewarded = rewarded;
            p.Remaining = rewarded ? RewardedSeconds : InterstitialSeconds;
            p.report = report;
            p.ended = ended;
        });
        playback.GameObject.SurvivesSceneChange = true;
        report(TovalineSDK.PLAY_SUCCESS);
        UIManager.Instance?.OpenPanel<DesktopAdPanel>(playback);
        return playback;
    }

    /// <summary>The close button: ends the ad, watched through or not.</summary>
    public void Close()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        report?.Invoke(TovalineSDK.PLAY_CLOSE);
        ended?.Invoke();
        UIManager.Instance?.ClosePanel<DesktopAdPanel>();
        GameObject.Destroy();
    }

    protected override void OnUpdate()
    {
        if (closed || Finished)
        {
            return;
        }

        Remaining = Math.Max(0, Remaining - Time.UnscaledDeltaTime);
        if (Finished)
        {
            if (Rewarded)
            {
                report?.Invoke(AppLovinSDKConnector.PLAY_USER_REWARD);
            }

            report?.Invoke(TovalineSDK.PLAY_END);
        }
    }
}
