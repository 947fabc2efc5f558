/*
 * Gives each level its own switch; a logging method tests its switch before it builds the text,
 * then hands the line to EngineLog.Write, where debug and plain lines both go out as Info. Init
 * turns switches on from one chosen level, and Reset, which also runs on Runtime.Resetting,
 * returns them to the start state. The switches are static, so one Init applies to all callers.
 */
using Engine;

/// <summary>
/// The game's logger. Lines are filtered by level and written to the engine's log; error lines begin
/// with "[ERROR]". Before <see cref="Init"/> only debug lines are shown, and <see cref="Init"/> only ever
/// switches levels on.
/// </summary>
public static class LogUtil
{
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    private static LogEnableType _logEnableType;
    private static bool _isDebug = true;
    private static bool _isShowLog;
    private static bool _isShowAssert;
    private static bool _isShowWarning;
    private static bool _isShowError;
#pragma warning restore IDE1006

    public static LogEnableType LogLevel => _logEnableType;

    public static bool IsShowDebug => _isDebug;

    public static bool IsShowLog => _isShowLog;

    public static bool IsShowAssert => _isShowAssert;

    public static bool IsShowWarning => _isShowWarning;

    public static bool IsShowError => _isShowError;

    /// <summary>
    /// Leaves the debug switch out: before Init this is false although LogDebug already writes.
    /// </summary>
    public static bool IsOpenLog => _isShowLog || _isShowAssert || _isShowWarning || _isShowError;

    /// <summary>
    /// The value is compared whole, not bit by bit: Log | Error is 10, matches no case and ends in
    /// the default branch. Switches from an earlier call stay on, so Init(Error) after Init(Log)
    /// still shows plain lines while LogLevel reads Error.
    /// </summary>
    public static void Init(LogEnableType logEnableType)
    {
        _logEnableType = logEnableType;
        switch (logEnableType)
        {
            case LogEnableType.Debug:
                _isDebug = _isShowLog = _isShowWarning = _isShowError = true;
                break;
            // The debug switch is not touched here and starts true, so debug lines keep showing at
            // this level too.
            case LogEnableType.Log:
                _isShowLog = _isShowWarning = _isShowError = true;
                break;
            case LogEnableType.Error:
                _isShowError = true;
                break;
            // Leaves the error and warning switches as they were: straight after a Reset, LogError
            // stays silent although IsOpenLog turns true.
            case LogEnableType.Assert:
                _isShowAssert = true;
                break;
            // Warning lands here, as do 0 and combined values.
            default:
                _isShowWarning = _isShowError = true;
                break;
        }
    }

    public static void LogDebug(object? content)
    {
        if (_isDebug)
        {
            EngineLog.Write(LogSeverity.Info, Text(content));
        }
    }

    /// <summary>
    /// Formatting happens only while the switch is on, so a format that does not fit its arguments
    /// throws FormatException only then.
    /// </summary>
    public static void LogDebugFormat(string format, params object?[] args)
    {
        if (_isDebug)
        {
            EngineLog.Write(LogSeverity.Info, Format(format, args));
        }
    }

    public static void Log(object? content)
    {
        if (_isShowLog)
        {
            EngineLog.Write(LogSeverity.Info, Text(content));
        }
    }

    public static void LogFormat(string format, params object?[] args)
    {
        if (_isShowLog)
        {
            EngineLog.Write(LogSeverity.Info, Format(format, args));
        }
    }

    public static void LogWarning(object? message)
    {
        if (_isShowWarning)
        {
            EngineLog.Write(LogSeverity.Warning, Text(message));
        }
    }

    public static void LogWarningFormat(string format, params object?[] args)
    {
        if (_isShowWarning)
        {
            EngineLog.Write(LogSeverity.Warning, Format(format, args));
        }
    }

    public static void LogError(object? content)
    {
        if (_isShowError)
        {
            EngineLog.Write(LogSeverity.Error, "[ERROR]" + Text(content));
        }
    }

    public static void LogErrorFormat(string format, params object?[] args)
    {
        if (_isShowError)
        {
            EngineLog.Write(LogSeverity.Error, "[ERROR]" + Format(format, args));
        }
    }

    static LogUtil() => Runtime.Resetting += Reset;

    /// <summary>Back to the state before any <see cref="Init"/>.</summary>
    internal static void Reset()
    {
        _logEnableType = 0;
        _isDebug = true;
        _isShowLog = _isShowAssert = _isShowWarning = _isShowError = false;
    }

    /// <summary>
    /// Null becomes the empty text, so LogError(null) writes just the "[ERROR]" prefix.
    /// </summary>
    private static string Text(object? content) => content?.ToString() ?? string.Empty;

    // Log texts read the same on every device, whatever its culture.
    private static string Format(string format, object?[] args) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);
}
