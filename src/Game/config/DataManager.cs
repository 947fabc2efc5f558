using System.Collections;
using System.Diagnostics;
using Core;
using Engine;
using Engine.Content;

/// <summary>
/// The one registry of the configuration: it requests the settings asset, loads every table at
/// start-up, counts the tables that have finished, tells start-up when everything is in and hands each
/// table's container to whoever asks for it by class. A table or settings load that fails is kept in
/// <see cref="Failures"/> so that start-up can retry it or stop with a clear message.
/// </summary>
public sealed class DataManager
{
    /// <summary>Content key of the settings asset.</summary>
    public const string SettingKey = "GameSetting";

    /// <summary>The 18 configuration tables, by content key.</summary>
    public static readonly string[] TableNames =
    {
        "Armys", "ArmySkill", "Buff", "CardModel", "CircleQuest", "EffectConfig", "Global", "HeroModel",
        "HeroSkillModel", "I18nCommons", "Item", "Level", "MerryLevel", "Rand", "Rewards", "Shop",
        "SystemOpen", "TaskReward",
    };

    private static readonly Type[] ConfigTypes =
    {
        typeof(ArmysContainer), typeof(ArmySkillContainer), typeof(BuffContainer), typeof(CardModelContainer),
        typeof(CircleQuestContainer), typeof(EffectConfigContainer), typeof(GlobalContainer), typeof(HeroModelContainer),
        typeof(HeroSkillModelContainer), typeof(I18nCommonsContainer), typeof(ItemContainer), typeof(LevelContainer),
        typeof(MerryLevelContainer), typeof(RandContainer), typeof(RewardsContainer), typeof(ShopContainer),
        typeof(SystemOpenContainer), typeof(TaskRewardContainer),
    };

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    private static readonly Dictionary<string, IBaseDataContainer> containers = new(StringComparer.Ordinal);
#pragma warning restore IDE1006
    private static DataManager? instance;

    private readonly Dictionary<string, string> failures = new(StringComparer.Ordinal);
    private readonly Stopwatch loadClock = new();
    private double mainThreadMilliseconds;
    private bool timingLogged;
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    private int _cur;
#pragma warning restore IDE1006
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    private int _total;
#pragma warning restore IDE1006
    private bool isAsync;

    private DataManager()
    {
    }

    public static DataManager Instance => instance ??= new DataManager();

    /// <summary>The settings asset, once it has arrived; a later request that fails keeps it.</summary>
    public static GameSetting? Setting { get; private set; }

    /// <summary>A run type chosen on the command line, applied over the settings asset's own.</summary>
    public static RunType? RunTypeOverride { get; set; }

    /// <summary>Table-load completions counted so far.</summary>
    public int Cur
    {
        get => _cur;
        set => _cur = value;
    }

    /// <summary>Completions that <see cref="Load"/> waits for.</summary>
    public int Total
    {
        get => _total;
        set => _total = value;
    }

    /// <summary>Whether the last <see cref="Load"/> asked for an asynchronous load (nothing reads it).</summary>
    public bool IsAsync => isAsync;

    /// <summary>Loads that failed and have not succeeded since: table name (or <see cref="SettingKey"/>) → reason.</summary>
    public IReadOnlyDictionary<string, string> Failures => failures;

    public bool HasFailed => failures.Count > 0;

    /// <summary>The table texts being read on worker threads.</summary>
    internal TableReads Reads { get; } = new();

    /// <summary>Milliseconds from <see cref="Load"/> until the last table was counted; null before.</summary>
    public double? LoadMilliseconds { get; private set; }

    /// <summary>Requests the settings asset straight from the content system.</summary>
    public static void LoadSetting()
    {
        var content = ContentSystem.Instance;
        content.RegisterLoader<GameSetting>((_, bytes) => GameSetting.FromJson(bytes), ContentSystem.DataKind);
        content.LoadAsync<GameSetting>(SettingKey, OnSettingLoaded, OnSettingFailed);
    }

    /// <summary>Starts loading every table; does nothing while a load is going on or once everything is in.</summary>
    public void Load(bool isAsync)
    {
        if (isLoading() || IsLoaded())
        {
            return;
        }

        this.isAsync = isAsync;
        Register();
        var types = GetConfigTypes();
        _total = types.Count + containers.Count;
        LogUtil.LogFormat("BaseDataContainer count={0}", _total);
        loadClock.Restart();
        mainThreadMilliseconds = 0;
        timingLogged = false;
        LoadMilliseconds = null;
        foreach (var container in containers.Values.ToList())
        {
            StartContainer(container);
        }

        foreach (var type in types)
        {
            StartContainer(GetContainer(type));
        }
    }

    /// <summary>Every started table counted and the settings asset present.</summary>
    public bool IsLoaded() => _cur >= 1 && _cur >= _total && Setting is not null;

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public bool isLoading() => _total > 0 && _cur != _total && Setting is null;
#pragma warning restore IDE1006

    /// <summary>The container of class <typeparamref name="T"/>, made empty when nobody has asked for it yet.</summary>
    public T GetContainer<T>()
        where T : class, IBaseDataContainer, new() => (T)GetContainer(typeof(T));

    /// <summary>The same for a class given at run time.</summary>
    public IBaseDataContainer GetContainer(Type type)
    {
        var key = KeyOf(type);
        if (containers.TryGetValue(key, out var found))
        {
            return found;
        }

        var made = (IBaseDataContainer)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"{type.Name} could not be made"));
        containers[key] = made;
        return made;
    }

    /// <summary>An untyped container entered with <see cref="AddContainer"/>, by its table name.</summary>
    public CommonContainer? GetContainer(string conName) =>
        containers.TryGetValue(conName, out var found) ? found as CommonContainer : null;

    /// <summary>Enters a container under its table name (not its class name).</summary>
    public void AddContainer(IBaseDataContainer container) => containers[container.GetConfigName()] = container;

    /// <summary>
    /// Asks the content service for the text of table <paramref name="configName"/>; the callback runs
    /// when it arrives, <paramref name="onFailed"/> when it cannot be loaded.
    /// </summary>
    public void LoadConfigFile(string configName, Action<TextAsset> callback, Action<string>? onFailed = null)
    {
        var res = ResManager.Instance;
        if (res is null)
        {
            onFailed?.Invoke("no content service is running");
            return;
        }

        Reads.RequestStarted();
        res.LoadPrefabAsync<TextAsset>(configName, asset =>
        {
            Reads.RequestEnded();
            callback(asset);
        }, null, reason =>
        {
            Reads.RequestEnded();
            onFailed?.Invoke(reason);
        });
    }

    /// <summary>The counter subscribed to each started container.</summary>
    public void OnLoadedEvent(IBaseDataContainer container)
    {
        _cur++;
        container.GetState().loadedEvent.Remove(OnLoadedEvent);
        if (!timingLogged && _cur >= _total && _total > 0)
        {
            timingLogged = true;
            LoadMilliseconds = loadClock.Elapsed.TotalMilliseconds;
            LogUtil.LogFormat("Tables: {0} loaded in {1:F1} ms ({2:F1} ms of it on the main thread; their text is read on worker threads)",
                _total, LoadMilliseconds, mainThreadMilliseconds);
        }
    }

    /// <summary>The 18 table classes.</summary>
    public List<Type> GetConfigTypes() => ConfigTypes.ToList();

    /// <summary>Nothing to register: the table classes are a fixed list.</summary>
    public void Register()
    {
    }

    /// <summary>A routine that starts an asynchronous load and ends a frame later.</summary>
    public IEnumerator LoadAsync()
    {
        Load(true);
        yield return null;
    }

    /// <summary>Requests again every table and the settings asset whose last load failed.</summary>
    public void RetryFailed()
    {
        var failed = failures.Keys.ToList();
        failures.Clear();
        foreach (var name in failed)
        {
            if (name == SettingKey)
            {
                LoadSetting();
                continue;
            }

            var container = containers.Values.FirstOrDefault(c => c.GetConfigName() == name && !c.GetState().Loaded);
            container?.Load();
        }
    }

    /// <summary>A short text of what failed, for the log and the loading screen.</summary>
    public string DescribeFailures() => string.Join("; ", failures.Select(f => $"{f.Key}: {f.Value}"));

    /// <summary>A container's table has been published, taking <paramref name="milliseconds"/> of the main thread: logs its size.</summary>
    internal void OnTableParsed(IBaseDataContainer container, int rows, double milliseconds)
    {
        mainThreadMilliseconds += milliseconds;
        failures.Remove(container.GetConfigName());
        LogUtil.LogFormat("Table {0}: {1} rows", container.GetConfigName(), rows);
    }

    /// <summary>A container's table could not be loaded or read.</summary>
    internal void OnTableFailed(IBaseDataContainer container, string reason)
    {
        var name = container.GetConfigName();
        if (container.GetState().Loaded)
        {
            LogUtil.LogWarning($"A second request of table {name} failed ({reason}); the rows already loaded stay.");
            return;
        }

        failures[name] = reason;
        LogUtil.LogError($"Table {name} could not be loaded: {reason}");
    }

    /// <summary>Hands a table's text back to the content service once its rows are built.</summary>
    internal void Release(TextAsset asset) => ResManager.Instance?.Release(asset);

    /// <summary>Replaces the settings (tests).</summary>
    internal static void SetSetting(GameSetting? setting) => Setting = setting;

    static DataManager() => Runtime.Resetting += Reset;

    internal static void Reset()
    {
        instance = null;
        containers.Clear();
        Setting = null;
        RunTypeOverride = null;
        Global.Reset();
    }

    private static string KeyOf(Type type) => type.FullName ?? type.Name;

    private static void OnSettingLoaded(GameSetting setting)
    {
        if (RunTypeOverride is { } runType)
        {
            setting.RunType = runType;
        }

        Setting = setting;
        Instance.failures.Remove(SettingKey);
    }

    private static void OnSettingFailed(string reason)
    {
        if (Setting is not null)
        {
            LogUtil.LogWarning($"A new request of the settings asset {SettingKey} failed ({reason}); the settings already loaded stay.");
            return;
        }

        Instance.failures[SettingKey] = reason;
        LogUtil.LogError($"The settings asset {SettingKey} could not be loaded: {reason}");
    }

    private void StartContainer(IBaseDataContainer container)
    {
        var state = container.GetState();
        state.Loaded = false;
        state.loadedEvent.Add(OnLoadedEvent);
        failures.Remove(container.GetConfigName());
        container.Load();
    }
}
