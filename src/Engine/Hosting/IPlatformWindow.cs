namespace Engine.Hosting;

/// <summary>What a windowed backend offers the host: events, input, drawing, screenshots.</summary>
public interface IPlatformWindow : IDisposable
{
    /// <summary>The player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Minimised or not focused: the application counts as paused.</summary>
    bool IsInBackground { get; }

    /// <summary>Seconds the last frame took, as the window measured it.</summary>
    float FrameSeconds { get; }

    /// <summary>Reads the pointer and keys into the engine's input state.</summary>
    void PollInput();

    /// <summary>Draws one frame through <paramref name="draw"/>, then presents it.</summary>
    void Present(Action<Rendering.IRenderer2D> draw);

    /// <summary>The next <see cref="Present"/> also writes its picture to <paramref name="path"/> as PNG.</summary>
    void RequestScreenshot(string path);

    /// <summary>Whether the last requested screenshot was written.</summary>
    bool ScreenshotWritten { get; }
}
