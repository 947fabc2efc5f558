/*
 * Swaps the shared EngineLog.Sink for itself on construction and hands nothing on to the sink it
 * replaced. Nested instances must be disposed in reverse order, since each puts back the sink it
 * found.
 */
using Engine;

namespace TestSupport;

/// <summary>
/// Collects log lines while installed; puts the previous sink back when disposed.
/// </summary>
public sealed class CapturingLogSink : ILogSink, IDisposable
{
    private readonly ILogSink previous;

    public CapturingLogSink()
    {
        previous = EngineLog.Sink;
        EngineLog.Sink = this;
    }

    public List<(LogSeverity Severity, string Text)> Lines { get; } = new();

    /// <summary>
    /// Evaluated afresh on each enumeration, so lines logged later are included.
    /// </summary>
    public IEnumerable<string> Errors => Lines.Where(l => l.Severity == LogSeverity.Error).Select(l => l.Text);

    public IEnumerable<string> Warnings => Lines.Where(l => l.Severity == LogSeverity.Warning).Select(l => l.Text);

    public void Write(LogSeverity severity, string text) => Lines.Add((severity, text));

    public void Dispose() => EngineLog.Sink = previous;
}
