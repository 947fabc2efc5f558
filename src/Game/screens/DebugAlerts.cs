using Core;
using Engine;
using Engine.Input;

/// <summary>
/// A way to try the alert dialogs outside Release runs: the keys Y (a yes/no question), O (a notice)
/// and T (a toast) open them, and an answer is shown as a toast. <see cref="OpenOnStart"/> opens one by
/// itself once the loading screen has given way to the main screen (for screenshots).
/// </summary>
public sealed class DebugAlerts : Behaviour
{
    public const int KeyYesNo = 'Y';
    public const int KeyOk = 'O';
    public const int KeyToast = 'T';

    /// <summary>"yesno", "ok" or "toast" to open after start-up; null for none.</summary>
    public static string? OpenOnStart { get; set; }

    /// <summary>The answers given so far, newest last (for tests).</summary>
    public List<string> Answers { get; } = new();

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
            default:
                LogUtil.LogError($"There is no alert \"{kind}\" to open; try yesno, ok or toast.");
                break;
        }
    }

    internal static void Reset() => OpenOnStart = null;

    protected override void OnCreate() => Events.Inst.AddListener(EventType.LoadingToMain, OnLoadingToMain);

    protected override void OnDestroy() => Events.Inst.RemoveListener(EventType.LoadingToMain, OnLoadingToMain);

    protected override void OnUpdate()
    {
        if (!IsAvailable)
        {
            return;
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
    }

    private void OnLoadingToMain(object? arg)
    {
        if (OpenOnStart is { } kind)
        {
            Open(kind);
        }
    }

    private void Answer(string answer)
    {
        Answers.Add(answer);
        LogUtil.Log($"Alert answered: {answer}");
        Alert.OpenTipsPanel(answer);
    }
}
