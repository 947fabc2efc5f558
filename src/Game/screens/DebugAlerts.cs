using System.Globalization;
using System.Numerics;
using Core;
using Engine;
using Engine.Input;
using Engine.UI;

/// <summary>
/// A way to try the alert dialogs outside Release runs: the keys Y (a yes/no question), O (a notice)
/// and T (a toast) open them, V plays a rewarded video and B binds the account through the publisher
/// SDK (on the desktop, its own overlay and dialog), and an answer is shown as a toast.
/// <see cref="OpenOnStart"/> opens one by itself once the loading screen has given way to the main screen
/// (for screenshots), and then logs where the dialog's buttons are, so that a script can click them
/// without knowing the layout.
/// </summary>
public sealed class DebugAlerts : Behaviour
{
    public const int KeyYesNo = 'Y';
    public const int KeyOk = 'O';
    public const int KeyToast = 'T';
    public const int KeyVideo = 'V';
    public const int KeyBind = 'B';

    /// <summary>"yesno", "ok", "toast", "video" or "bind" to open after start-up; null for none.</summary>
    public static string? OpenOnStart { get; set; }

    /// <summary>The answers given so far, newest last (for tests).</summary>
    public List<string> Answers { get; } = new();

    /// <summary>The start of the line that tells where a button of the open dialog is.</summary>
    public const string ButtonLine = "Alert button";

    private bool reportButtons;

    public static bool IsAvailable => DataManager.Setting is { } setting && setting.RunType != RunType.Release;

    public void Open(string kind)
    {
        switch (kind.ToLowerInvariant())
        {
            case "yesno":
                Alert.OpenYesNoPanel(LanUtil.GetLanStr(10000229), LanUtil.GetLanStr(10000206), LanUtil.GetLanStr(10000205),
                    LanUtil.GetLanStr(10000203), yes =>
                    Answer(LanUtil.GetLanStr(yes ? 10000206 : 10000205)));
                break;
            case "ok":
                Alert.OpenYesPanel(LanUtil.GetLanStr(10000228), LanUtil.GetLanStr(10000204), LanUtil.GetLanStr(10000203),
                    () => Answer(LanUtil.GetLanStr(10000204)));
                break;
            case "toast":
                Alert.OpenTipsPanel(LanUtil.GetLanStr(MathUtil.Random.Range(LoadingPanel.FirstTipId, LoadingPanel.LastTipId)));
                break;
            case "video":
                AdsSDKManager.Instance?.ShowRewardedVideo(r => Answer($"video: played {r.Success}, watched {r.IsWatchOut}"), Reason.None);
                break;
            case "bind":
                LoginPaySDKManager.Instance?.Bind(tovalinesdk.TovalineSDK.GOOGLE, (ok, _) => Answer(ok ? "bind: bound" : "bind: failed"));
                break;
            default:
                LogUtil.LogError($"There is no alert \"{kind}\" to open; try yesno, ok, toast, video or bind.");
                break;
        }
    }

    static DebugAlerts() => Runtime.Resetting += Reset;

    internal static void Reset() => OpenOnStart = null;

    protected override void OnCreate() => Events.Inst.AddListener(EventType.LoadingToMain, OnLoadingToMain);

    protected override void OnDestroy() => Events.Inst.RemoveListener(EventType.LoadingToMain, OnLoadingToMain);

    protected override void OnUpdate()
    {
        if (!IsAvailable)
        {
            return;
        }

        if (reportButtons)
        {
            ReportButtons();
        }

        if (Keys.WasPressed(KeyYesNo))
        {
            Open("yesno");
        }
        else if (Keys.WasPressed(KeyOk))
        {
            Open("ok");
        }
        else if (Keys.WasPressed(KeyToast))
        {
            Open("toast");
        }
        else if (Keys.WasPressed(KeyVideo))
        {
            Open("video");
        }
        else if (Keys.WasPressed(KeyBind))
        {
            Open("bind");
        }
    }

    private void OnLoadingToMain(object? arg)
    {
        if (OpenOnStart is { } kind)
        {
            Open(kind);
            reportButtons = true;
        }
    }

    /// <summary>
    /// Once the dialog opened on start has finished its opening tweens (the UI mask is down), logs the centre of
    /// each of its buttons in layout units from the top left: "Alert button SureButton at 235,792 of 750x1334".
    /// </summary>
    private void ReportButtons()
    {
        if (UIManager.Instance is not { } ui || ui.uiMask is { ActiveSelf: true })
        {
            return;
        }

        var open = ui.panelDict.Values
            .FirstOrDefault(p => p.IsOpen() && p is AlertPanel or AlertSurePanel or AlertTipsPanel or DesktopAdPanel);
        if (open is null)
        {
            return;
        }

        reportButtons = false;
        var layout = Canvas.ReferenceSize;
        foreach (var button in open.GameObject.GetComponentsInChildren<Button>())
        {
            var corners = ((RectTransform)button.Transform).GetWorldCorners();
            var centre = UIEventSystem.UIToCanvas(new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2));
            LogUtil.Log(string.Create(CultureInfo.InvariantCulture,
                $"{ButtonLine} {button.Name} at {centre.X:F0},{centre.Y:F0} of {layout.X:F0}x{layout.Y:F0}"));
        }
    }

    private void Answer(string answer)
    {
        Answers.Add(answer);
        LogUtil.Log($"Alert answered: {answer}");
        Alert.OpenTipsPanel(answer);
    }
}
