using Engine;

namespace Core;

/// <summary>The UI mask and the global mask: full-screen catchers that swallow input while shown, closed by unscaled timers.</summary>
public sealed partial class UIManager
{
    public GameObject? uiMask;

    public GameObject? globalMask;

    private Timer? closeUIMaskTimer;

    private Timer? closeGlobalMaskTimer;

    /// <summary>Shows the UI mask; with a positive <paramref name="duration"/> it closes that long after this (latest) open.</summary>
    public void OpenMask(float duration) => OpenMaskOf(uiMask, ref closeUIMaskTimer, duration, CloseMask);

    public void CloseMask() => CloseMaskOf(uiMask, ref closeUIMaskTimer);

    /// <summary>Shows the global mask (guide steps, reward flights) for <paramref name="duration"/> seconds, or until closed.</summary>
    public void OpenGlobalMask(float duration) => OpenMaskOf(globalMask, ref closeGlobalMaskTimer, duration, CloseGlobalMask);

    public void CloseGlobalMask() => CloseMaskOf(globalMask, ref closeGlobalMaskTimer);

    private void OpenMaskOf(GameObject? mask, ref Timer? closeTimer, float duration, Action close)
    {
        if (mask is null)
        {
            return;
        }

        mask.SetActive(true);
        Schedules.CancelTimer(ref closeTimer);
        if (duration > 0)
        {
            closeTimer = Schedules.AddTimer(duration, close, true);
        }

        mask.Transform.SetAsLastSibling();
    }

    private static void CloseMaskOf(GameObject? mask, ref Timer? closeTimer)
    {
        mask?.SetActive(false);
        Schedules.CancelTimer(ref closeTimer);
    }
}
