namespace Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
}

/// <summary>Where log lines end up; the console by default, a capturing sink in tests.</summary>
public interface ILogSink
{
    void Write(LogSeverity severity, string text);
}

/// <summary>Writes every line to standard output (errors too, so one stream tells the whole story).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object gate = new();

    public void Write(LogSeverity severity, string text)
    {
        lock (gate)
        {
            Console.Out.WriteLine(text);
        }
    }
}

/// <summary>
/// The engine's log. Lines are written as given; the engine's own failures are prefixed with
/// "[ERROR]" so that one marker finds every failure in the output.
/// </summary>
public static class EngineLog
{
    private static ILogSink sink = new ConsoleLogSink();

    public static ILogSink Sink
    {
        get => sink;
        set => sink = value ?? new ConsoleLogSink();
    }

    public static void Write(LogSeverity severity, string text) => sink.Write(severity, text);

    public static void Info(string text) => sink.Write(LogSeverity.Info, text);

    public static void Warning(string text) => sink.Write(LogSeverity.Warning, text);

    public static void Error(string text) => sink.Write(LogSeverity.Error, "[ERROR]" + text);

    /// <summary>Logs a callback's exception; the caller then goes on with its next callback.</summary>
    public static void Exception(string context, Exception exception) =>
        sink.Write(LogSeverity.Error, $"[ERROR]{context}: {exception}");
}
