using Engine;

namespace Core;

/// <summary>
/// Changes the scene behind the loading screen: tells the game a change begins (so that what the next
/// scene does not need is let go), has the content service load the scene, then polls its readiness
/// checks every 0.1 s and announces <see cref="EventType.SceneLoaded"/> once the scene has arrived and all
/// of them answer true (a scene that fails to load is logged and announced too, so nothing waits for ever).
/// </summary>
public sealed class GameSceneManager : Behaviour
{
    public const string LoginSceneName = "LoginScene";
    public const string LevelSceneName = "GameScene";

    public string? SceneName;
    public SceneType SceneType = SceneType.Login;
    public bool loading;
    public Timer? preLoadTimer;

    private bool sceneReady;
    private bool sceneArrived;

    public static GameSceneManager? INST { get; private set; }

    /// <summary>The readiness checks: <c>+=</c> adds one, <c>-=</c> removes its last registration.</summary>
    public LoadFuncList LoadFuncs { get; set; } = new();

    public bool Loading => loading;

    public void LoadScene(string sceneName, SceneType type)
    {
        SceneType = type;
        SceneName = sceneName;
        loading = true;
        UIManager.Instance?.OpenPanel<LoadingPanel>(null);
        Events.Inst.Dispatch(EventType.SceneLoadBefore, type);
        Schedules.CancelTimer(ref preLoadTimer);
        sceneReady = false;
        sceneArrived = ResManager.Instance is null;
        ResManager.Instance?.LoadScene(
            sceneName,
            _ =>
            {
                LogUtil.Log("--------------sceneLoaded");
                sceneArrived = true;
            },
            reason =>
            {
                LogUtil.LogError($"The scene {sceneName} could not be loaded ({reason}); the game goes on without it.");
                sceneArrived = true;
            });

        var poll = Schedules.AddTimer(0, Poll).SetLoop(-1, 0.1f);
        if (sceneReady)
        {
            // The first run, inside AddTimer, already found the scene ready.
            Schedules.CancelTimer(ref poll);
        }
        else
        {
            preLoadTimer = poll;
        }

        GC.Collect();
    }

    public void ChangeToLogin() => LoadScene(LoginSceneName, SceneType.Login);

    public void ChangeToLevel() => LoadScene(LevelSceneName, SceneType.Level);

    static GameSceneManager() => Runtime.Resetting += Reset;

    internal static void Reset() => INST = null;

    protected override void OnCreate()
    {
        if (INST is not null && !INST.IsDestroyed)
        {
            GameObject.Destroy();
            return;
        }

        INST = this;
        GameObject.SurvivesSceneChange = true;
    }

    protected override void OnDestroy()
    {
        if (INST == this)
        {
            INST = null;
        }
    }

    // Every check must be ready, not only the last one registered.
    private void Poll()
    {
        if (sceneReady || !sceneArrived || !LoadFuncs.AllTrue())
        {
            return;
        }

        sceneReady = true;
        Schedules.CancelTimer(ref preLoadTimer);
        Events.Inst.Dispatch(EventType.SceneLoaded, SceneType);
    }
}
