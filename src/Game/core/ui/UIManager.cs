using System.Numerics;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Core;

/// <summary>
/// The panel manager: the one owner of every screen. A screen is loaded by its key (its class name) on
/// first use and kept, placed on its layer of the UI canvas, opened with an argument and closed after its
/// closing tweens; each open and each completed close is announced on the bus. It also owns the UI mask
/// (input blocked while opening tweens run), the global mask, the one shown tips popup, the currency bars
/// and the tab bar, and drops the screens that do not belong to a newly loaded scene.
/// <para>
/// Its close and mask timers count unscaled time, so that a screen opened while the game is paused still
/// unmasks and closes. A reopen withdraws a pending close. An open asked for while the screen's template
/// is loading is kept (the latest argument wins) and carried out when it arrives; a template that fails
/// leaves the loading list and gives back its place in <see cref="OpenCount"/>, so a later request tries again.
/// </para>
/// </summary>
public sealed partial class UIManager : Behaviour
{
    /// <summary>Loaded panels by key.</summary>
    public readonly Dictionary<string, BasePanel> panelDict = new(StringComparer.Ordinal);

    /// <summary>Keys whose template is being loaded, for an open request or a preload.</summary>
    public readonly HashSet<string> LoadingPanels = new(StringComparer.Ordinal);

    /// <summary>Panel keys to load, closed, at start.</summary>
    public List<string> PreloadTypes = new();

    public Transform? UICanvas;
    public Transform? WorldCanvas;
    private readonly Queue<OpenDelayEntry> openDelayQueue = new();
    private readonly Dictionary<string, PendingLoad> pendingLoads = new(StringComparer.Ordinal);
    private readonly Dictionary<BasePanel, Timer> closeTimers = new();
    private bool started;

    public static UIManager? Instance { get; private set; }

    /// <summary>Open panels that count (their <see cref="BasePanel.stastics"/> is set), plus open requests still loading.</summary>
    public int OpenCount { get; private set; }

    /// <summary>Deferred open requests still queued.</summary>
    public int OpenDelayCount => openDelayQueue.Count;

    public static string KeyOf<T>() => typeof(T).Name;

    public void OpenPanel<T>(object? arg)
        where T : BasePanel => OpenPanel(KeyOf<T>(), arg);

    /// <summary>Opens the panel <paramref name="panelName"/>, loading its template on first use.</summary>
    public void OpenPanel(string panelName, object? arg)
    {
        EnsureStarted();
        if (pendingLoads.TryGetValue(panelName, out var pending))
        {
            // Kept for when the template arrives; the latest argument wins.
            if (!pending.OpenRequested)
            {
                pending.OpenRequested = true;
                OpenCount++;
            }

            pending.Arg = arg;
            return;
        }

        if (panelDict.TryGetValue(panelName, out var panel))
        {
            OpenPanel(panel, arg);
            return;
        }

        OpenCount++;
        StartLoad(panelName, new PendingLoad { OpenRequested = true, Arg = arg });
    }

    /// <summary>
    /// Opens a loaded panel: on top of its layer, flagged open, <c>OnOpen</c>, its tweens, the mask while they run, the event.
    /// </summary>
    public void OpenPanel(BasePanel panel, object? arg)
    {
        EnsureStarted();
        CancelClose(panel);
        panel.Transform.SetAsLastSibling();
        panel.OpenPanel(arg);
        if (panel.OpenTweenTime > 0)
        {
            OpenMask(panel.OpenTweenTime);
        }

        Events.Inst.Dispatch(EventType.OpenPanel, panel);
    }

    public void ClosePanel<T>()
        where T : BasePanel => ClosePanel(KeyOf<T>());

    /// <summary>
    /// Closes an open panel: its close tweens now, the completion and the event after <see cref="BasePanel.CloseTweenTime"/>.
    /// </summary>
    public void ClosePanel(string panelName)
    {
        if (!panelDict.TryGetValue(panelName, out var panel) || !panel.IsOpen())
        {
            return;
        }

        panel.PlayCloseTween();
        CancelClose(panel);
        var timer = Schedules.AddTimer(panel.CloseTweenTime, () => CompleteClose(panel), true);
        if (timer.IsActive)
        {
            closeTimers[panel] = timer;
        }
    }

    /// <summary>Queues an open request that the next completed close carries out.</summary>
    public void OpenPanelDelay<T>(object? arg)
        where T : BasePanel => openDelayQueue.Enqueue(new OpenDelayEntry(KeyOf<T>(), arg));

    public void LoadPanel<T>(Action<T>? callBack)
        where T : BasePanel => LoadPanel(KeyOf<T>(), callBack);

    /// <summary>Loads a panel closed (a preload), then calls back with it; a load already under way is shared.</summary>
    public void LoadPanel<T>(string panelName, Action<T>? callBack)
        where T : BasePanel
    {
        EnsureStarted();
        if (panelDict.TryGetValue(panelName, out var loaded))
        {
            Deliver(loaded, callBack);
            return;
        }

        var callback = callBack is null ? null : new Action<BasePanel>(p => Deliver(p, callBack));
        if (pendingLoads.TryGetValue(panelName, out var pending))
        {
            if (callback is not null)
            {
                pending.CallBacks.Add(callback);
            }

            return;
        }

        var load = new PendingLoad();
        if (callback is not null)
        {
            load.CallBacks.Add(callback);
        }

        StartLoad(panelName, load);
    }

    /// <summary>The loaded panel of <typeparamref name="T"/>; never loads.</summary>
    public T? GetPanel<T>()
        where T : BasePanel => panelDict.TryGetValue(KeyOf<T>(), out var p) ? p as T : null;

    public bool IsOpen<T>()
        where T : BasePanel => GetPanel<T>()?.IsOpen() ?? false;

    public bool IsLoading(string panelName) => LoadingPanels.Contains(panelName);

    /// <summary>Forgets <typeparamref name="T"/>'s panel and releases its instance, without closing it or announcing anything.</summary>
    public void ReleasePanel<T>()
        where T : BasePanel
    {
        if (GetPanel<T>() is { } panel)
        {
            Release(panel);
        }
    }

    /// <summary>
    /// A scene of type <paramref name="arg"/> is about to load: panels that do not belong to it are closed
    /// at once (an open one, or one still playing its close, runs <see cref="BasePanel.OnCLose"/> and is
    /// announced as closed, so whoever waits for that close hears it), then released.
    /// </summary>
    public void OnSceneLoadBefore(object? arg)
    {
        var scene = arg is SceneType type ? type : SceneType.None;
        foreach (var panel in panelDict.Values.ToList())
        {
            if ((panel.existType & scene) != 0)
            {
                continue;
            }

            if (panel.IsOpen() || closeTimers.ContainsKey(panel))
            {
                CancelClose(panel);
                panel.ClosePanel();
                Events.Inst.Dispatch(EventType.ClosePanel, panel);
            }

            Release(panel);
        }
    }

    /// <summary>The panel's open flag changed: the open count follows the panels the manager holds.</summary>
    internal void OnPanelOpenChanged(BasePanel panel, bool nowOpen)
    {
        if (panel.stastics && panelDict.TryGetValue(panel.GetPanelType(), out var held) && held == panel)
        {
            OpenCount += nowOpen ? 1 : -1;
        }
    }

    static UIManager() => Runtime.Resetting += Reset;

    internal static void Reset() => Instance = null;

    protected override void OnCreate()
    {
        if (Instance is not null && Instance != this && !Instance.IsDestroyed)
        {
            return;
        }

        Instance = this;
    }

    protected override void OnStart() => EnsureStarted();

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Events.Inst.RemoveListener(EventType.SceneLoadBefore, OnSceneLoadBefore);
            Instance = null;
        }
    }

    /// <summary>
    /// Finds the canvas and its masks, builds the layers, starts the preloads and asks for the grey-out
    /// material: at the manager's start, or at the first request that comes before it.
    /// </summary>
    private void EnsureStarted()
    {
        if (started || Instance != this)
        {
            return;
        }

        started = true;
        var canvas = GameObject.World.Find("Canvas");
        if (canvas is not null)
        {
            UICanvas = canvas.Transform;
            uiMask = canvas.Transform.Find("UIMask")?.GameObject;
            globalMask = canvas.Transform.Find("GlobalMask")?.GameObject;
            tipsRoot = canvas.Transform.Find("Tips")?.GameObject;
            CloseMask();
            CloseGlobalMask();
            SetUpCanvas();
        }
        else
        {
            ResManager.Instance?.InstantiatePrefabAsync("GameUI", Vector3.Zero, Quaternion.Identity, OnGameUIArrived, null, null);
        }

        if (GameObject.World.Find("ChapterCanvas") is { } chapter)
        {
            WorldCanvas = chapter.Transform;
            InitLayer(WorldCanvas);
        }

        ResManager.Instance?.LoadPrefabAsync<Material>("Gray", gray => Global.GrayMaterial = gray);
        Events.Inst.AddListener(EventType.SceneLoadBefore, OnSceneLoadBefore);
        GameObject.SurvivesSceneChange = true;
    }

    private void OnGameUIArrived(GameObject ui)
    {
        UICanvas = ui.GetComponentInChildren<Canvas>()?.Transform ?? ui.Transform;
        uiMask = UICanvas.Find("Mask")?.GameObject;
        globalMask = UICanvas.Find("GlobalMask")?.GameObject;
        tipsRoot = UICanvas.Find("Tips")?.GameObject;
        CloseMask();
        SetUpCanvas();
    }

    private void SetUpCanvas()
    {
        InitLayer(UICanvas!);
        foreach (var key in PreloadTypes)
        {
            LoadPanel<BasePanel>(key, null);
        }
    }

    private void StartLoad(string panelName, PendingLoad load)
    {
        pendingLoads[panelName] = load;
        LoadingPanels.Add(panelName);
        if (ResManager.Instance is null)
        {
            OnLoadFailed(panelName, "there is no content service in the scene");
            return;
        }

        ResManager.Instance.InstantiatePrefabAsync(panelName, Vector3.Zero, Quaternion.Identity, obj => OnPanelArrived(panelName, obj),
            null, string.Empty, reason => OnLoadFailed(panelName, reason));
    }

    private void OnPanelArrived(string panelName, GameObject? obj)
    {
        LoadingPanels.Remove(panelName);
        pendingLoads.Remove(panelName, out var load);
        load ??= new PendingLoad();
        if (load.OpenRequested)
        {
            // The request's place in the count passes to the panel as it opens (when it counts at all).
            OpenCount--;
        }

        var panel = obj?.GetComponent<BasePanel>();
        if (panel is null)
        {
            LogUtil.LogError($"The template of the screen {panelName} cannot be found: it holds no panel.");
            ResManager.Instance?.Release(obj);
            return;
        }

        var layers = UICanvas is null ? null : GetLayers(UICanvas);
        var parent = layers is { Count: > 0 } ? layers[Math.Clamp((int)panel.layer, 0, layers.Count - 1)].Transform : UICanvas;
        panel.Transform.SetParent(parent, false);
        if (panel.Transform is RectTransform rect)
        {
            rect.Stretch();
        }

        panelDict[panel.GetPanelType()] = panel;
        panel.DoInit();
        if (load.OpenRequested)
        {
            OpenPanel(panel, load.Arg);
        }
        else
        {
            panel.ClosePanel();
        }

        foreach (var callBack in load.CallBacks)
        {
            callBack(panel);
        }
    }

    private void OnLoadFailed(string panelName, string reason)
    {
        LoadingPanels.Remove(panelName);
        if (pendingLoads.Remove(panelName, out var load) && load.OpenRequested)
        {
            OpenCount--;
        }

        LogUtil.LogError($"The screen {panelName} cannot be loaded ({reason}); a later request tries again.");
    }

    private void CompleteClose(BasePanel panel)
    {
        closeTimers.Remove(panel);
        if (panel.IsDestroyed)
        {
            return;
        }

        panel.ClosePanel();
        Events.Inst.Dispatch(EventType.ClosePanel, panel);
        if (openDelayQueue.Count > 0)
        {
            var entry = openDelayQueue.Dequeue();
            OpenPanel(entry.PanelName, entry.arg);
        }
    }

    private void CancelClose(BasePanel panel)
    {
        if (closeTimers.Remove(panel, out var found))
        {
            Timer? timer = found;
            Schedules.CancelTimer(ref timer);
        }
    }

    private void Release(BasePanel panel)
    {
        CancelClose(panel);
        if (panel.IsOpen() && panel.stastics)
        {
            OpenCount--;
        }

        panelDict.Remove(panel.GetPanelType());
        if (ResManager.Instance is { } res)
        {
            res.Release(panel.GameObject);
        }
        else
        {
            panel.GameObject.Destroy();
        }
    }

    private static void Deliver<T>(BasePanel panel, Action<T>? callBack)
        where T : BasePanel
    {
        if (callBack is null)
        {
            return;
        }

        if (panel is T typed)
        {
            callBack(typed);
        }
        else
        {
            LogUtil.LogError($"The screen {panel.GetPanelType()} is a {panel.GetType().Name}, not a {typeof(T).Name}.");
        }
    }

    /// <summary>A load under way: whether an open waits for it (with its latest argument) and who else waits.</summary>
    private sealed class PendingLoad
    {
        public bool OpenRequested { get; set; }

        public object? Arg { get; set; }

        public List<Action<BasePanel>> CallBacks { get; } = new();
    }
}
