using System.Text.RegularExpressions;

namespace Core.NetWork;

/// <summary>
/// What the log says of one exchange with a server: the server, the exchange's name, the status and the
/// reason of a failure, always; request and reply bodies only outside Release, cut short, with the login
/// token masked, so a log never holds a whole record or a credential.
/// </summary>
public static partial class ExchangeLog
{
    /// <summary>The most characters of a body the log shows.</summary>
    public const int MaxShownBody = 300;

    private static bool ShowsBodies => DataManager.Setting?.RunType is not RunType.Release;

    public static void Sending(string serverName, string exchange, string body) =>
        LogUtil.Log($"{serverName} \"{exchange}\": sent" + BodyPart(body));

    public static void Answered(string serverName, string exchange, string reply) =>
        LogUtil.Log($"{serverName} \"{exchange}\": answered" + BodyPart(reply));

    public static void Failed(string serverName, string exchange, string reason) =>
        LogUtil.LogError($"Post Message fail: {serverName} \"{exchange}\": {Cut(reason)}");

    /// <summary>A body as the log may show it: the token's value masked, cut to <see cref="MaxShownBody"/> characters.</summary>
    public static string Shown(string body) => Cut(TokenValue().Replace(body, "\"token\":\"***\""));

    private static string BodyPart(string body) => ShowsBodies ? ", " + Shown(body) : $" ({body.Length} characters)";

    private static string Cut(string text) =>
        text.Length <= MaxShownBody ? text : string.Concat(text.AsSpan(0, MaxShownBody), $"... ({text.Length} characters)");

    [GeneratedRegex("\"token\"\\s*:\\s*\"(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex TokenValue();
}
