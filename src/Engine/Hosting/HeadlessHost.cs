namespace Engine.Hosting;

/// <summary>
/// Runs frames of a fixed length without a window. Real time advances with each frame unless a test
/// sets it by hand through <see cref="Clock"/>.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(float frameSeconds = 1f / 60f, bool advanceRealTime = true)
    {
        FrameSeconds = frameSeconds;
        AdvanceRealTime = advanceRealTime;
        Clock = new ManualClock();
        Loop = Runtime.Reset(Clock);
    }

    public EngineLoop Loop { get; }

    public ManualClock Clock { get; }

    public float FrameSeconds { get; set; }

    /// <summary>When false, real time only moves when a test sets it.</summary>
    public bool AdvanceRealTime { get; set; }

    public Rendering.IRenderer2D Renderer { get; } = new Rendering.NullRenderer();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (AdvanceRealTime)
            {
                Clock.Advance(FrameSeconds);
            }

            Loop.Frame(FrameSeconds);
            Loop.Draw(Renderer);
        }
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; false when it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Steps frames covering <paramref name="seconds"/> of game time at time scale 1.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling((seconds / FrameSeconds) - 1e-4f));
}
