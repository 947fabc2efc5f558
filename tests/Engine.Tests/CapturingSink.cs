/*
 * Keeps the text of each log line in memory, in the order written, and drops its severity.
 */
namespace Engine.Tests;

internal sealed class CapturingSink : ILogSink
{
    public List<string> Lines { get; } = new();

    public void Write(LogSeverity severity, string text) => Lines.Add(text);
}
