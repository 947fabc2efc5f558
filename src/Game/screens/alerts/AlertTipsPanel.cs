using Core;
using Engine.UI;

/// <summary>
/// The toast: it shows its text, lets input through after 0.1 s and, 4 s after opening, starts its own
/// close tweens without the manager (so no close event follows; the next toast may open from then on).
/// Both waits count unscaled time, so a toast shown while the game is paused still fades.
/// </summary>
public sealed class AlertTipsPanel : BasePanel
{
    public const float ShowSeconds = 4f;
    public const float MaskSeconds = 0.1f;

    public Text? content;

    private Timer? fadeTimer;
    private Timer? maskTimer;

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        AlertPanel.SetText(content, arg is AlertParams p ? p.content : string.Empty);
        Schedules.CancelTimer(ref fadeTimer);
        Schedules.CancelTimer(ref maskTimer);
        fadeTimer = Schedules.AddTimer(ShowSeconds, PlayCloseTween, true);
        maskTimer = Schedules.AddTimer(MaskSeconds, () => UIManager.Instance?.CloseMask(), true);
    }

    public override void OnCLose()
    {
    }

    protected override void OnDestroy()
    {
        Schedules.CancelTimer(ref fadeTimer);
        Schedules.CancelTimer(ref maskTimer);
        base.OnDestroy();
    }
}
