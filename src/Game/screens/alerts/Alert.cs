using Core;
using Engine;

/// <summary>
/// Opens the ready-made dialogs: a two-button question, a one-button notice and a toast that fades by
/// itself. Callers pass finished texts. One shared record holds what the last calls set; each dialog gets
/// a copy of it, so a later call never changes what an earlier dialog shows.
/// </summary>
public static class Alert
{
    private static AlertParams alertParams = Empty();

    /// <summary>The shared record as the calls left it.</summary>
    public static AlertParams Current => alertParams;

    public static void OpenYesNoPanel(string content, string yesStr, string noStr, string tile, Action<bool>? argCallBack)
    {
        alertParams.title = tile;
        alertParams.content = content;
        alertParams.yesStr = yesStr;
        alertParams.noStr = noStr;
        alertParams.argCallBack = argCallBack;
        UIManager.Instance?.OpenPanel<AlertPanel>(alertParams);
    }

    public static void OpenYesPanel(string content, string yesStr, string tile, Action? callBack)
    {
        alertParams.title = tile;
        alertParams.content = content;
        alertParams.yesStr = yesStr;
        alertParams.callBack = callBack;
        UIManager.Instance?.OpenPanel<AlertSurePanel>(alertParams);
    }

    /// <summary>Shows a toast, unless one is showing (then nothing happens).</summary>
    public static void OpenTipsPanel(string content)
    {
        if (UIManager.Instance is not { } ui || ui.IsOpen<AlertTipsPanel>())
        {
            return;
        }

        alertParams.content = content;
        ui.OpenPanel<AlertTipsPanel>(alertParams);
    }

    static Alert() => Runtime.Resetting += Reset;

    internal static void Reset() => alertParams = Empty();

    private static AlertParams Empty() =>
        new() { title = string.Empty, content = string.Empty, yesStr = string.Empty, noStr = string.Empty };
}
