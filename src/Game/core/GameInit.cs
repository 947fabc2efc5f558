using System.Collections;
using System.Globalization;
using System.Numerics;
using Core;
using Engine;

/// <summary>
/// The start-up component of the first scene. It brings the game up in a fixed order: settings, text
/// language, the SDK's login, the content update, the loading screen, the tables and at last the
/// game modules; it preloads templates once loading starts and saves every module on pause and quit.
/// </summary>
public sealed class GameInit : Behaviour
{
    public List<string> PreloadPrefabs = new();
    public int PreloadedCount;
    public bool loginFinish;

    /// <summary>The step the start-up has reached, for the loading view and the log.</summary>
    public string Step { get; private set; } = "starting";

    public bool IsInited { get; private set; }

    /// <summary>Why start-up stopped (the configuration could not be loaded); null while it goes on.</summary>
    public string? FailureMessage { get; private set; }

    public static GameInit? Instance { get; private set; }

    /// <summary>A text language chosen on the command line, over the settings' own and the device's.</summary>
    public static LanguageType? LanguageOverride { get; set; }

    /// <summary>Chooses the text language: the settings' own, or the device's when the settings say None.</summary>
    public static LanguageType ChooseLanguage(LanguageType setting, CultureInfo device)
    {
        if (setting != LanguageType.None)
        {
            return setting;
        }

        for (var c = device; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            if (c.Name.Equals("zh-Hant", StringComparison.OrdinalIgnoreCase))
            {
                return LanguageType.TW;
            }
        }

        if (!device.TwoLetterISOLanguageName.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            return LanguageType.EN;
        }

        var name = device.Name;
        return name.EndsWith("-TW", StringComparison.OrdinalIgnoreCase)
            || name.EndsWith("-HK", StringComparison.OrdinalIgnoreCase)
            || name.EndsWith("-MO", StringComparison.OrdinalIgnoreCase)
            ? LanguageType.TW
            : LanguageType.CN;
    }

    public void LoadGameSetting() => DataManager.LoadSetting();

    public void InitLanguage()
    {
        var setting = DataManager.Setting?.Language ?? LanguageType.None;
        LanUtil.LanType = LanguageOverride is { } chosen and not LanguageType.None ? chosen
            : ChooseLanguage(setting, Application.SystemLanguage);
        LogUtil.Log($"Text language: {LanUtil.LanType}");
    }

    public void OnSDKLogin(bool success, string message) => loginFinish = true;

    public bool Preload() => PreloadedCount == PreloadPrefabs.Count;

    public void OnStartLoading(object? arg)
    {
        foreach (var key in PreloadPrefabs.ToList())
        {
            ResManager.Instance?.InstantiatePrefabAsync(key, Vector3.Zero, Quaternion.Identity, OnPreloaded, null, null, OnPreloadFailed);
        }

        Events.Inst.RemoveListener(EventType.StartLoading, OnStartLoading);
    }

    static GameInit() => Runtime.Resetting += Reset;

    internal static void Reset()
    {
        Instance = null;
        LanguageOverride = null;
    }

    protected override void OnCreate()
    {
        Instance = this;
        ResManager.InitializeAsync();
        Time.TargetFrameRate = 60;
        LogUtil.Init(LogEnableType.Debug);
        LoadGameSetting();
        StartCoroutine(Init());
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Modules.Instance.Save();
        }
    }

    protected override void OnApplicationQuit() => Modules.Instance.Save();

    private IEnumerator Init()
    {
        Step = "settings";
        yield return ConfigLoadWait.Until(() => DataManager.Setting is not null, StopStartup);
        if (DataManager.Setting is null)
        {
            yield break;
        }

        InitLanguage();

        // The clock reads the run type (and its test offset) when it is made: now that the settings are here.
        _ = Chronar.Instance;

        Step = "login";
        var sdk = LoginPaySDKManager.Instance;
        if (sdk is null)
        {
            LogUtil.LogError("No login manager in the scene; going on without a login.");
            loginFinish = true;
        }
        else
        {
            sdk.loginCallBack = OnSDKLogin;
            sdk.Init();
        }

        Step = "content update";
        var updater = ResUpdateManager.Instance;
        if (updater is not null)
        {
            yield return updater.UpdateResource();
            if (DataManager.Setting.HotFix)
            {
                yield return updater.LoadPatchBytes();
            }
        }

        Step = "tables";
        UIManager.Instance?.OpenPanel<LoadingPanel>(null);
        LoadGameSetting();
        DataManager.Instance.Load(false);
        yield return ConfigLoadWait.Until(DataManager.Instance.IsLoaded, StopStartup);
        if (!DataManager.Instance.IsLoaded())
        {
            yield break;
        }

        LogUtil.Log("Tables loaded");
        LoginModule.LoadFuncs += Preload;
        Events.Inst.AddListener(EventType.StartLoading, OnStartLoading);
        Events.Inst.Dispatch(EventType.ConfigLoaded, null);

        Step = "waiting for login";
        while (!loginFinish)
        {
            yield return null;
        }

        Step = "modules";
        Modules.Instance.Init();
        IsInited = true;
        Step = "ready";
        LogUtil.Log("Game inited");
        Events.Inst.Dispatch(EventType.GameInited, null);
    }

    /// <summary>The configuration cannot be loaded: start-up goes no further and says why.</summary>
    private void StopStartup(string reason)
    {
        FailureMessage = "The game's configuration could not be loaded: " + reason;
        Step = "stopped";
        LogUtil.LogError($"Start-up stopped. {FailureMessage}. {StartupFailPanel.Advice}");
        UIManager.Instance?.OpenPanel<StartupFailPanel>(FailureMessage);
    }

    private void OnPreloaded(GameObject instance)
    {
        PreloadedCount++;
        if (PreloadedCount == PreloadPrefabs.Count)
        {
            Events.Inst.Dispatch(EventType.PreloadFinish, null);
        }
    }

    private void OnPreloadFailed(string reason)
    {
        // A template that cannot be made must not keep the loading gate shut: count it as done.
        LogUtil.LogError($"A preload template failed ({reason}); loading goes on without it.");
        OnPreloaded(null!);
    }
}
