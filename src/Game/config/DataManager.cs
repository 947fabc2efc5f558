using Core;
using Engine.Content;

/// <summary>
/// The table registry: loads the settings asset and the configuration tables through the content
/// service and tells when all of them are in.
/// </summary>
public sealed class DataManager
{
    /// <summary>The 18 configuration tables, by content key.</summary>
    public static readonly string[] TableNames =
    {
        "Armys", "ArmySkill", "Buff", "CardModel", "CircleQuest", "EffectConfig", "Global", "HeroModel",
        "HeroSkillModel", "I18nCommons", "Item", "Level", "MerryLevel", "Rand", "Rewards", "Shop",
        "SystemOpen", "TaskReward",
    };

    private static DataManager? instance;

    private readonly Dictionary<string, TextAsset> tables = new(StringComparer.Ordinal);

    private DataManager()
    {
    }

    public static DataManager Instance => instance ??= new DataManager();

    /// <summary>The settings asset, once it has arrived; a later request that fails keeps it.</summary>
    public static GameSetting? Setting { get; private set; }

    public int LoadedTableCount => tables.Count;

    /// <summary>A run type chosen on the command line, applied over the settings asset's own.</summary>
    public static RunType? RunTypeOverride { get; set; }

    public static void LoadSetting() =>
        ResManager.Instance?.LoadPrefabAsync<GameSetting>("GameSetting", OnSettingLoaded, null);

    /// <summary>Requests every table.</summary>
    public void Load(bool showLog)
    {
        foreach (var name in TableNames)
        {
            ResManager.Instance?.LoadPrefabAsync<TextAsset>(name, text => OnTableLoaded(name, text, showLog), null);
        }
    }

    /// <summary>Every table loaded and the settings asset present.</summary>
    public bool IsLoaded() => Setting is not null && tables.Count == TableNames.Length;

    /// <summary>Replaces the settings (tests and the command line's run-type switch).</summary>
    internal static void SetSetting(GameSetting? setting) => Setting = setting;

    internal static void Reset()
    {
        instance = null;
        Setting = null;
        RunTypeOverride = null;
    }

    private static void OnSettingLoaded(GameSetting setting)
    {
        if (RunTypeOverride is { } runType)
        {
            setting.RunType = runType;
        }

        Setting = setting;
    }

    private void OnTableLoaded(string name, TextAsset text, bool showLog)
    {
        tables[name] = text;
        if (showLog)
        {
            LogUtil.Log($"Table {name} loaded");
        }
    }
}
