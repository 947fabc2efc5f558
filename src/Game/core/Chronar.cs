using Core;
using Engine;

/// <summary>
/// The game clock: the device's local time corrected by the clock plug-in's offset, plus a test offset
/// that the debug panel moves and that is kept in the enciphered local file "Test". Outside release
/// builds the test offset is read back when the clock is made; it is written on every pause, resume and
/// quit, in every build (0 in release builds).
/// <para>
/// The clock reads the run type from the settings when it is made, so start-up makes it once the
/// settings have arrived. Made earlier, it counts as a release build (no test offset) and says so.
/// </para>
/// </summary>
public sealed class Chronar : Behaviour
{
    private static Chronar? instance;

    /// <summary>Seconds the device clock is ahead of the true time, as the plug-in last said; 0 without one.</summary>
    public long timeOffset;

    /// <summary>The debug offset in seconds, added to the time; always 0 in release builds.</summary>
    public long TestTimeOffset;

    /// <summary>The clock, made on first use on a scene object of its own.</summary>
    public static Chronar Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
            {
                new GameObject("ChronarSingleton").AddComponent<Chronar>();
            }

            return instance!;
        }
    }

    /// <summary>The clock plug-in of the platform; none on the desktop.</summary>
    public static IClockPlugin? Plugin { get; set; }

    /// <summary>The device's local wall clock (tests set their own).</summary>
    public static Func<DateTime> DeviceClock { get; set; } = () => DateTime.Now;

    /// <summary>The game's current time: the device time plus (test offset − plug-in offset), to the millisecond.</summary>
    public DateTime Now()
    {
        // The offsets are added as 32-bit floats: exact up to about 194 days, as the stored offsets expect.
        var seconds = (float)TestTimeOffset - (float)timeOffset;
        var now = DeviceClock();
        var ticks = now.Ticks + (long)Math.Round((double)seconds * TimeSpan.TicksPerSecond);
        var rest = ticks % TimeSpan.TicksPerMillisecond;
        ticks -= rest;
        if (rest * 2 >= TimeSpan.TicksPerMillisecond)
        {
            ticks += TimeSpan.TicksPerMillisecond;
        }

        return new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), now.Kind);
    }

    /// <summary>Moves the clock by <paramref name="timeOffset"/> seconds; ignored in release builds.</summary>
    public void AddTestTimeOffset(int timeOffset)
    {
        if (!IsRelease())
        {
            TestTimeOffset += timeOffset;
        }
    }

    public void ClearTestTimeOffset() => TestTimeOffset = 0;

    public void UpdateTimeOffset()
    {
        if (Plugin is not null)
        {
            timeOffset = Plugin.GetTimestampOffset();
        }
    }

    public bool IsUsingSystemTime() => Plugin?.IsUsingDeviceTime() ?? true;

    static Chronar() => Runtime.Resetting += Reset;

    internal static void Reset()
    {
        instance = null;
        Plugin = null;
        DeviceClock = () => DateTime.Now;
    }

    protected override void OnCreate()
    {
        if (instance is not null && instance != this && !instance.IsDestroyed)
        {
            DestroyComponent();
            return;
        }

        instance = this;
        StartSession();
        if (DataManager.Setting is null)
        {
            LogUtil.LogWarning("The clock was made before the settings arrived: it runs as a release build, without a test offset.");
        }
        else if (!IsRelease())
        {
            TestTimeOffset = LocalFiles.LoadObject<long>(LocalFiles.CACHE_TEST_TIME_PATH, true);
        }

        GameObject.SurvivesSceneChange = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Plugin?.SessionEnd();
        }
        else
        {
            StartSession();
        }

        SaveTestTimeOffset();
    }

    protected override void OnApplicationQuit()
    {
        Plugin?.SessionEnd();
        SaveTestTimeOffset();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private static bool IsRelease() => (DataManager.Setting?.RunType ?? RunType.Release) == RunType.Release;

    private void StartSession()
    {
        if (Plugin is null)
        {
            return;
        }

        Plugin.SessionStart();
        timeOffset = Plugin.GetTimestampOffset();
    }

    private void SaveTestTimeOffset() => LocalFiles.SaveObject(LocalFiles.CACHE_TEST_TIME_PATH, TestTimeOffset, true);
}
