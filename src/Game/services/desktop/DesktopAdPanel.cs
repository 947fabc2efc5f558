/*
 * Draws the state of one DesktopAdPlayback and keeps no timer of its own. The playback arrives as
 * the argument of OnOpen, and every update reads the remaining time from it again. A click on the
 * close button goes back to the playback, which reports the close and then closes this panel.
 * OnCLose drops the reference, after which Refresh does nothing.
 */
using System.Globalization;
using Core;
using Engine.UI;

/// <summary>The desktop's full-screen ad: what plays, a countdown to the reward, and a close button.</summary>
public sealed class DesktopAdPanel : BasePanel
{
    public Text? titleText;
    public Text? countdownText;
    public Text? closeText;

    private DesktopAdPlayback? playback;

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        playback = arg as DesktopAdPlayback;
        if (titleText is not null)
        {
            // Without a playback the comparison of null with false is true, so the title falls
            // back to the rewarded text.
            var rewarded = playback?.Rewarded != false;
            titleText.Content = Chinese ? (rewarded ? "奖励视频" : "插页广告") : (rewarded ? "Reward video" : "Ad break");
        }

        if (closeText is not null)
        {
            closeText.Content = Chinese ? "关闭" : "Close";
        }

        Refresh();
    }

    public override void OnCLose() => playback = null;

    /// <summary>The close button.</summary>
    public void CloseClick() => playback?.Close();

    protected override void OnUpdate() => Refresh();

    private static bool Chinese => LanUtil.LanType is LanguageType.CN or LanguageType.TW;

    private void Refresh()
    {
        if (countdownText is null || playback is null)
        {
            return;
        }

        // Rounded up, so 4.2 seconds left shows 5 and 0.1 shows 1; the finished text replaces the
        // number at zero.
        var seconds = (int)Math.Ceiling(playback.Remaining);
        countdownText.Content = playback.Finished
            ? (Chinese ? (playback.Rewarded ? "已获得奖励！" : "广告结束") : (playback.Rewarded ? "Reward earned!" : "Ad finished"))
            : string.Format(CultureInfo.InvariantCulture, CountdownFormat(playback.Rewarded), seconds);
    }

    private static string CountdownFormat(bool rewarded)
    {
        if (Chinese)
        {
            return rewarded ? "{0} 秒后获得奖励" : "{0} 秒";
        }

        return rewarded ? "Reward in {0} s" : "{0} s";
    }
}
