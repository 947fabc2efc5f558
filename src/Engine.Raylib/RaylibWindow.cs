/*
 * Owns the Raylib window and its canvas renderer, and runs input and drawing for a frame.
 * PollInput converts the mouse to canvas units, and Present sets up scissor and camera and calls
 * the caller's draw between the renderer's BeginFrame and EndFrame. Both read CanvasPlacement
 * afresh, so pointer and picture still agree after a resize. A requested screenshot is taken at
 * the end of the next Present.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// A portrait window on the reference layout, sized to fit the monitor and resizable; the canvas is
/// scaled to the window with its aspect kept, and the rest is black bars.
/// </summary>
public sealed class RaylibWindow : IPlatformWindow
{
    private readonly RaylibRenderer renderer;
    private bool hasBeenFocused;
    private string? pendingScreenshot;
    /// <summary>
    /// Starts at a value no ordinary target has, so the first poll sets the frame rate.
    /// </summary>
    private int appliedFrameRate = int.MinValue;

    public RaylibWindow(string title, Vector2 canvasSize, bool antiAliased = true)
    {
        CanvasSize = canvasSize;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Open(canvasSize, title, ConfigFlags.ResizableWindow | (antiAliased ? ConfigFlags.Msaa4xHint : 0));
        if (!Raylib.IsWindowReady() && antiAliased)
        {
            // No multisampled framebuffer on this display: the world's edges go without anti-aliasing.
            Open(canvasSize, title, ConfigFlags.ResizableWindow);
        }

        // Raylib closes on Escape by default; this leaves that key to the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        FitToMonitor();
        Raylib.SetWindowMinSize((int)(canvasSize.X / 4), (int)(canvasSize.Y / 4));
        renderer = new RaylibRenderer(canvasSize);
        Application.HasWindow = true;
    }

    public Vector2 CanvasSize { get; }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>
    /// Reading the property also records that the window has had the focus, so the answer depends
    /// on earlier reads.
    /// </summary>
    public bool IsInBackground
    {
        get
        {
            if (Raylib.IsWindowFocused())
            {
                hasBeenFocused = true;
            }

            // A window that never had the focus (a bare X server without a window manager) is not paused.
            return Raylib.IsWindowMinimized() || (hasBeenFocused && !Raylib.IsWindowFocused());
        }
    }

    public float FrameSeconds => Raylib.GetFrameTime();

    public bool ScreenshotWritten { get; private set; }

    public RaylibRenderer Renderer => renderer;

    /// <summary>Where the canvas sits in the window, in window pixels.</summary>
    public (Vector2 Offset, float Scale) CanvasPlacement
    {
        get
        {
            var w = Raylib.GetScreenWidth();
            var h = Raylib.GetScreenHeight();
            // The smaller ratio lets the whole canvas fit. A 1080x1920 canvas in a 1080x960 window
            // gets scale 0.5 and, with the spare width halved, offset (270, 0).
            var scale = MathF.Min(w / CanvasSize.X, h / CanvasSize.Y);
            var offset = new Vector2((w - (CanvasSize.X * scale)) / 2f, (h - (CanvasSize.Y * scale)) / 2f);
            return (offset, scale);
        }
    }

    public void PollInput()
    {
        var (offset, scale) = CanvasPlacement;
        Screen.ReportPixelSize(CanvasSize * scale);
        var mouse = Raylib.GetMousePosition();
        // Undoes the camera transform: with offset 270 and scale 0.5, pixel 300 is canvas x 60. A
        // point on the black bars is still reported, but with inside false.
        var canvasPoint = (mouse - offset) / scale;
        var inside = canvasPoint.X >= 0 && canvasPoint.Y >= 0 && canvasPoint.X <= CanvasSize.X && canvasPoint.Y <= CanvasSize.Y;
        Pointer.Set(canvasPoint, Raylib.IsMouseButtonDown(MouseButton.Left), inside);
        Keyboard.Poll();
        ApplyFrameRate();
    }

    public void Present(Action<Rendering.IRenderer2D> draw)
    {
        var (offset, scale) = CanvasPlacement;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlColor.Black);
        // Keeps drawing that overshoots the canvas off the black bars.
        Raylib.BeginScissorMode((int)offset.X, (int)offset.Y, (int)MathF.Ceiling(CanvasSize.X * scale),
            (int)MathF.Ceiling(CanvasSize.Y * scale));
        var camera = new Camera2D(offset, Vector2.Zero, 0f, scale);
        Raylib.BeginMode2D(camera);
        // Set before drawing starts, because clip rectangles and glyph sizes are worked out from
        // them.
        renderer.Scale = scale;
        renderer.Offset = offset;
        renderer.BeginFrame();
        draw(renderer);
        renderer.EndFrame();
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        // Taken after the mode ends have drawn the pending batch and before EndDrawing swaps the
        // buffers, so the picture is this frame's.
        if (pendingScreenshot is not null)
        {
            ScreenshotWritten = WriteScreenshot(pendingScreenshot);
            pendingScreenshot = null;
        }

        Raylib.EndDrawing();
    }

    public void RequestScreenshot(string path)
    {
        pendingScreenshot = path;
        // Reset so that the result of an earlier screenshot is not taken for this one.
        ScreenshotWritten = false;
    }

    public void Dispose()
    {
        // The renderer's GPU objects have to go before CloseWindow destroys the graphics context.
        renderer.Dispose();
        Raylib.CloseWindow();
        Application.HasWindow = false;
    }

    private static bool WriteScreenshot(string path)
    {
        // The full path gives even a bare file name a folder, which is created if it is missing.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        // Without a usable monitor size, the window falls back to half the canvas.
        if (monitorHeight <= 0 || monitorWidth <= 0)
        {
            Raylib.SetWindowSize((int)(CanvasSize.X / 2), (int)(CanvasSize.Y / 2));
            return;
        }

        // Leave room for task bars and title bars; never larger than the reference layout itself.
        var height = Math.Min((int)(monitorHeight * 0.88f), (int)CanvasSize.Y);
        // On a 1920x1080 monitor with a 1080x1920 canvas, the height is 950 and the width 534.
        var width = (int)(height * CanvasSize.X / CanvasSize.Y);
        // On a narrow monitor the width is the limit, and the height is worked out again to keep
        // the aspect.
        if (width > monitorWidth)
        {
            width = monitorWidth;
            height = (int)(width * CanvasSize.Y / CanvasSize.X);
        }

        Raylib.SetWindowSize(width, height);
        var position = Raylib.GetMonitorPosition(monitor);
        // Monitors share one desktop coordinate space, so the monitor's own position is added to
        // the centring.
        Raylib.SetWindowPosition((int)position.X + ((monitorWidth - width) / 2), (int)position.Y + ((monitorHeight - height) / 2));
    }

    private void ApplyFrameRate()
    {
        var target = Time.TargetFrameRate;
        if (target != appliedFrameRate)
        {
            appliedFrameRate = target;
            // A target of zero or less means 60 frames a second, not an unlimited rate.
            Raylib.SetTargetFPS(target > 0 ? target : 60);
        }
    }

    private static void Open(Vector2 canvasSize, string title, ConfigFlags flags)
    {
        // Raylib reads these flags when the window is made, so they are set before InitWindow.
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow((int)(canvasSize.X / 2), (int)(canvasSize.Y / 2), title);
    }
}
