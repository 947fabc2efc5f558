namespace Engine.Hosting;

/// <summary>
/// Drives the engine from a window: a frame per presented picture, pause while in the background,
/// quit when the window closes or <see cref="EngineLoop.RequestQuit"/> was called.
/// </summary>
public sealed class WindowHost(IPlatformWindow window, EngineLoop loop)
{
    /// <summary>Runs until the window closes, quit is requested, or <paramref name="maxFrames"/> frames ran.</summary>
    public void Run(int maxFrames = 0, string? screenshotPath = null)
    {
        var frames = 0;
        float delta = 1f / 60f;
        Action<Rendering.IRenderer2D> draw = loop.Draw; // made once, not a new delegate per frame
        while (!window.CloseRequested && !loop.QuitRequested && (maxFrames <= 0 || frames < maxFrames))
        {
            window.PollInput();
            loop.SetPaused(window.IsInBackground);
            loop.Frame(delta);
            window.Present(draw);
            delta = Math.Clamp(window.FrameSeconds, 0f, 0.25f);
            frames++;
        }

        if (screenshotPath is not null)
        {
            // One more picture of the final state, kept as the screenshot.
            window.RequestScreenshot(screenshotPath);
            window.Present(draw);
            if (window.ScreenshotWritten)
            {
                EngineLog.Info($"Screenshot written to {screenshotPath}");
            }
            else
            {
                EngineLog.Error($"Could not write the screenshot {screenshotPath}");
            }
        }

        loop.Quit();
    }
}
