using Core;

using System.Text;

/// <summary>
/// What the log may hold: outside Release every body and reply is shown for debugging; in Release no
/// reply body, record, account id, token, order or device id reaches the log, only sizes and outcome codes.
/// </summary>
public static class LogPrivacy
{
    public static bool HidesSecrets => DataManager.Setting?.RunType == RunType.Release;

    /// <summary>The text itself outside Release, its size in Release.</summary>
    /// <remarks>Outside Release the token is masked and a long text cut short, as for the server exchanges.</remarks>
    public static string Shown(string? text)
    {
        text ??= string.Empty;
        return HidesSecrets ? $"({Encoding.UTF8.GetByteCount(text)} bytes)" : Core.NetWork.ExchangeLog.Shown(text);
    }
}
