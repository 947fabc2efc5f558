using Engine;
using Engine.Hosting;

namespace Game.Tests;

/// <summary>
/// A fresh engine and game state for one test, to be held by a test's own fixture: statics cleared, a
/// headless runtime, a temporary data folder and the log captured.
/// </summary>
internal sealed class TestGame : IDisposable
{
    private readonly string previousDataPath;
    private readonly string previousContentPath;

    public TestGame(float frameSeconds = 1f / 60f)
    {
        // The host starts a fresh engine, and with it every game static is reset (Runtime.Resetting).
        Host = new HeadlessHost(frameSeconds);
        Engine.UI.Canvas.ReferenceSize = GameInfo.ReferenceLayout;
        Log = new CapturingLogSink();
        previousDataPath = Application.PersistentDataPath;
        previousContentPath = Application.ContentPath;
        DataDir = Path.Combine(Path.GetTempPath(), "mb-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Application.PersistentDataPath = DataDir;
        Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");
    }

    public HeadlessHost Host { get; }

    public CapturingLogSink Log { get; }

    public string DataDir { get; }

    /// <summary>Every line logged, without its severity.</summary>
    public IEnumerable<string> Lines => Log.Lines.Select(l => l.Text);

    /// <summary>Just the timer service, for tests that need nothing else.</summary>
    public Schedules AddSchedules() => new GameObject("Schedules").AddComponent<Schedules>();

    public void Dispose()
    {
        Log.Dispose();
        Runtime.Reset();
        Application.PersistentDataPath = previousDataPath;
        Application.ContentPath = previousContentPath;
        try
        {
            Directory.Delete(DataDir, true);
        }
        catch (IOException)
        {
        }
    }
}
