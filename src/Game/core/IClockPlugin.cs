namespace Core;

/// <summary>
/// A clock plug-in that knows the true time better than the device does. The desktop has none, so
/// the clock's offset stays 0 there.
/// </summary>
public interface IClockPlugin
{
    void SessionStart();

    void SessionEnd();

    /// <summary>Seconds by which the device clock is ahead of the true time.</summary>
    long GetTimestampOffset();

    /// <summary>True while the plug-in has nothing better than the device clock.</summary>
    bool IsUsingDeviceTime();
}
