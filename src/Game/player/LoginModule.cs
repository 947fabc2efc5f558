using Engine;

namespace Core;

/// <summary>
/// The first module: it owns the loading gate, starts the loading, polls the gate every 0.2 s and
/// announces <see cref="EventType.LoadingFinish"/> once it opens; when the record is ready it opens the
/// main screen beneath the loading screen and starts the main music.
/// </summary>
public sealed class LoginModule : IModule
{
    private Timer? loadTimer;

    /// <summary>The readiness checks of the loading gate (settable, so that modules can add theirs with <c>+=</c>).</summary>
    public static LoadFuncList LoadFuncs { get; set; } = new();

    public static bool IsAllLoaded() => LoadFuncs.AllTrue();

    public bool IsLoading() => loadTimer is not null;

    public bool LoadResource() => UserModule.GetUser() is not null;

    public ModuleKey GetModuleKey() => ModuleKey.Login;

    public void HandleModuleEvent(ModuleEvent moduleEvent, object[] args)
    {
    }

    public object? HandleModuleValueEvent(ModuleEvent moduleEvent, object[] args) => null;

    public void Init()
    {
        Events.Inst.AddListener(EventType.ClosePanel, OnPanelClose);
        Events.Inst.AddListener(EventType.UserReady, OnUserReady);
    }

    public void AfterInit()
    {
        LoadFuncs += LoadResource;
        PreLoad();
    }

    public void Save()
    {
    }

    static LoginModule() => Runtime.Resetting += Reset;

    internal static void Reset() => LoadFuncs = new LoadFuncList();

    private void PreLoad()
    {
        if (loadTimer is not null)
        {
            return;
        }

        Events.Inst.Dispatch(EventType.StartLoading, null);
        loadTimer = Schedules.AddTimer(0.01f, Poll).SetLoop(-1, 0.2f);
    }

    private void Poll()
    {
        if (!IsAllLoaded())
        {
            return;
        }

        Schedules.CancelTimer(ref loadTimer);
        LogUtil.Log("Loading finished");
        Events.Inst.Dispatch(EventType.LoadingFinish, null);
    }

    /// <summary>
    /// The record is ready: the main screen opens beneath the loading screen, the main music starts, and outside release builds the debug
    /// panel opens.
    /// </summary>
    private void OnUserReady(object? arg)
    {
        UIManager.Instance?.OpenPanel<MainPanel>(null);
        var musics = Global.MainMusics;
        PlayerSounds.PlayeMusic(musics[MathUtil.Random.Range(0, musics.Length - 1)], 1f);
        if (DataManager.Setting?.RunType != RunType.Release)
        {
            PlayerScreens.OpenDebugPanel();
        }
    }

    private void OnPanelClose(object? panel)
    {
        if (panel is LoadingPanel)
        {
            Events.Inst.RemoveListener(EventType.ClosePanel, OnPanelClose);
        }
    }
}
