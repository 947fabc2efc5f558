namespace Core;

/// <summary>
/// The first module: it owns the loading gate, starts the loading, polls the gate every 0.2 s and
/// announces <see cref="EventType.LoadingFinish"/> once it opens; when the record is ready it opens the
/// main screen beneath the loading screen.
/// </summary>
public sealed class LoginModule : IModule
{
    /// <summary>The two main-screen tracks, one drawn at random when the record is ready.</summary>
    public static readonly string[] MainMusics = { "jvbgm1", "jvbgm2" };

    private static LoadFuncList loadFuncs = new();
    private Timer? loadTimer;

    public static LoadFuncList LoadFuncs
    {
        get => loadFuncs;
        set => loadFuncs = value;
    }

    public static bool IsAllLoaded() => loadFuncs.AllTrue();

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

    internal static void Reset() => loadFuncs = new LoadFuncList();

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

    private void OnUserReady(object? arg)
    {
        UIManager.Instance?.OpenPanel<MainPanel>(null);
        AudioManager.Instance?.PlayeMusic(MainMusics[Random.Shared.Next(MainMusics.Length)], 1f);
    }

    private void OnPanelClose(object? panel)
    {
        if (panel is LoadingPanel)
        {
            Events.Inst.RemoveListener(EventType.ClosePanel, OnPanelClose);
        }
    }
}
