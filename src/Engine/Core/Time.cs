namespace Engine;

/// <summary>
/// The clocks of the current frame. <see cref="GameTime"/> is the scaled time since start, the same
/// value throughout one frame and frozen while <see cref="TimeScale"/> is 0;
/// <see cref="RealTimeSinceStartup"/> ignores the time scale and is read live from the host's clock.
/// </summary>
public static class Time
{
    internal static FrameClock Clock => Runtime.Current.Clock;

    public static float GameTime => Clock.GameTime;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Unscaled time of the current frame since start (constant within a frame).</summary>
    public static float UnscaledTime => Clock.UnscaledTime;

    public static float RealTimeSinceStartup => (float)Clock.RealTime.Seconds;

    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value < 0 ? 0 : value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}

/// <summary>A source of real seconds since start-up.</summary>
public interface IRealClock
{
    double Seconds { get; }
}

/// <summary>Wall-clock seconds from a stopwatch: what a window run uses.</summary>
public sealed class StopwatchClock : IRealClock
{
    private readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();

    public double Seconds => watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that only moves when told to: headless runs and tests.</summary>
public sealed class ManualClock : IRealClock
{
    public double Seconds { get; set; }

    public void Advance(double seconds) => Seconds += seconds;
}

internal sealed class FrameClock
{
    public IRealClock RealTime { get; set; } = new ManualClock();

    public float GameTime { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public int TargetFrameRate { get; set; } = -1;

    public void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0)
        {
            unscaledDelta = 0;
        }

        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        GameTime += DeltaTime;
        UnscaledTime += unscaledDelta;
        FrameCount++;
    }
}
