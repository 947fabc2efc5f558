/*
 * Sets up and tears down the global state a test runs in: game statics, headless host, log sink
 * and data paths. The constructor puts them in place and Dispose undoes the sink and the statics
 * and deletes the data folder, so one instance must be disposed before the next is made.
 */
using Engine;
using Engine.Hosting;

namespace Game.Tests;

/// <summary>A fresh engine and game state for one test, with the log captured.</summary>
internal sealed class GameTestHost : IDisposable
{
    public GameTestHost(float frameSeconds = 1f / 60f)
    {
        GameStatics.Reset();
        Host = new HeadlessHost(frameSeconds);
        Log = new CapturingSink();
        EngineLog.Sink = Log;
        // A new GUID for each host keeps the saved files of one test away from those of another.
        DataDir = Path.Combine(Path.GetTempPath(), "mb-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Application.PersistentDataPath = DataDir;
        Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");
    }

    public HeadlessHost Host { get; }

    public CapturingSink Log { get; }

    public string DataDir { get; }

    /// <summary>Just the timer service, for tests that need nothing else.</summary>
    public Schedules AddSchedules() => new GameObject("Schedules").AddComponent<Schedules>();

    public void Dispose()
    {
        EngineLog.Sink = new ConsoleLogSink();
        GameStatics.Reset();
        // A folder that is already gone or still in use raises IOException, which must not fail a
        // test that has otherwise passed.
        try
        {
            Directory.Delete(DataDir, true);
        }
        catch (IOException)
        {
        }
    }
}

internal sealed class CapturingSink : ILogSink
{
    public List<string> Lines { get; } = new();

    /// <summary>
    /// Goes by the text prefix, since Write drops the severity. The query is lazy and reads Lines
    /// afresh each time it is enumerated.
    /// </summary>
    public IEnumerable<string> Errors => Lines.Where(l => l.StartsWith("[ERROR]", StringComparison.Ordinal));

    public void Write(LogSeverity severity, string text) => Lines.Add(text);
}
