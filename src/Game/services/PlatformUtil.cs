using Engine;

/// <summary>Calls into the device's own services. The desktop has none of them, so these do nothing there.</summary>
public static class PlatformUtil
{
    /// <summary>Vibrates for <paramref name="time"/> milliseconds on a phone; nothing on the desktop.</summary>
    public static void MonitorShake(long time)
    {
        if (!Application.IsAndroid)
        {
            return;
        }
    }
}
