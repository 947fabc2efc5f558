using System.Text;
using System.Text.Json;
using Engine.Content;

/// <summary>
/// Everything the content check reads from a content folder: its catalog, every table read by the
/// game's own containers, the settings, the formations, the main atlas's sprite names and the list of
/// keys still to be made. What cannot be read is noted in <see cref="Errors"/>.
/// </summary>
public sealed class ContentSnapshot
{
    /// <summary>The file, relative to the content folder, listing the keys that are named but not made yet.</summary>
    public const string PendingKeysFile = "pending-keys.json";

    /// <summary>The atlas every sprite named by the tables lives in.</summary>
    public const string MainAtlasKey = "MainAtlas";

    private readonly IContentSource source;
    private readonly Dictionary<string, LevelConfig?> formations = new(StringComparer.Ordinal);

    private ContentSnapshot(IContentSource source)
    {
        this.source = source;
        Catalog = ContentCatalog.LoadFolder(source);
    }

    public ContentCatalog Catalog { get; }

    public List<string> Errors { get; } = new();

    public ArmysContainer Armys { get; } = new();
    public ArmySkillContainer ArmySkill { get; } = new();
    public BuffContainer Buff { get; } = new();
    public CardModelContainer CardModel { get; } = new();
    public CircleQuestContainer CircleQuest { get; } = new();
    public EffectConfigContainer EffectConfig { get; } = new();
    public HeroModelContainer HeroModel { get; } = new();
    public HeroSkillModelContainer HeroSkillModel { get; } = new();
    public I18nCommonsContainer I18nCommons { get; } = new();
    public ItemContainer Item { get; } = new();
    public LevelContainer Level { get; } = new();
    public MerryLevelContainer MerryLevel { get; } = new();
    public RandContainer Rand { get; } = new();
    public RewardsContainer Rewards { get; } = new();
    public ShopContainer Shop { get; } = new();
    public SystemOpenContainer SystemOpen { get; } = new();
    public TaskRewardContainer TaskReward { get; } = new();

    /// <summary>The row of "Global", or null when it could not be read.</summary>
    public Global? Global { get; private set; }

    public GameSetting? Setting { get; private set; }

    public HashSet<string> Sprites { get; } = new(StringComparer.Ordinal);

    public List<string> PendingKeys { get; } = new();

    /// <summary>The text of every table that could be read, by table name.</summary>
    public Dictionary<string, string> TableTexts { get; } = new(StringComparer.Ordinal);

    /// <summary>The rows of "Global" in its text (the game reads only the first).</summary>
    public int GlobalRowCount { get; private set; }

    /// <summary>
    /// Every formation file of the folder "formations", by file name without ".json", read as JSON (null when it is not).
    /// </summary>
    public Dictionary<string, JsonElement?> FormationFiles { get; } = new(StringComparer.Ordinal);

    /// <summary>The settings asset's members as written, or null when it could not be read.</summary>
    public JsonElement? SettingJson { get; private set; }

    /// <summary>The content source, for the checks of the catalog files themselves.</summary>
    public IContentSource Source => source;

    /// <summary>The text of a list of keys still to be made, one key a line.</summary>
    public static string PendingKeysJson(IEnumerable<string> keys) =>
        "{\n  \"keys\": [\n" + string.Join(",\n", keys.Select(k => "    " + JsonSerializer.Serialize(k))) + "\n  ]\n}\n";

    /// <summary>Reads a content folder.</summary>
    public static ContentSnapshot Read(IContentSource source)
    {
        var snapshot = new ContentSnapshot(source);
        snapshot.ReadTables();
        snapshot.ReadSetting();
        snapshot.ReadSprites();
        snapshot.ReadPendingKeys();
        snapshot.ReadFormationFiles();
        return snapshot;
    }

    /// <summary>The formation asset of that key, read once; null (with an error noted by the caller) when there is none.</summary>
    public LevelConfig? GetFormation(string key)
    {
        if (!formations.TryGetValue(key, out var formation))
        {
            formation = ReadData(key, bytes => JsonSerializer.Deserialize<LevelConfig>(bytes, ContentSystem.DataJson), out _);
            formations[key] = formation;
        }

        return formation;
    }

    private IEnumerable<IBaseDataContainer> Tables() => new IBaseDataContainer[]
    {
        Armys, ArmySkill, Buff, CardModel, CircleQuest, EffectConfig, HeroModel, HeroSkillModel, I18nCommons,
        Item, Level, MerryLevel, Rand, Rewards, Shop, SystemOpen, TaskReward,
    };

    private void ReadTables()
    {
        foreach (var table in Tables())
        {
            var text = ReadText(table.GetConfigName());
            if (text is null)
            {
                continue;
            }

            try
            {
                // The game's own containers decide what fits.
                ((ITableText)table).LoadText(text);
            }
            catch (TableLoadException e)
            {
                Errors.Add(e.Message);
            }
        }

        var global = ReadText("Global");
        if (global is not null)
        {
            try
            {
                GlobalRowCount = TableText.ParseRows<Global>("Global", global, "CoupleEnmeys").Count;
                Global = GlobalContainer.ParseRow(global);
            }
            catch (TableLoadException e)
            {
                Errors.Add(e.Message);
            }
        }
    }

    private void ReadSetting()
    {
        Setting = ReadData(DataManager.SettingKey, GameSetting.FromJson, out var error);
        if (Setting is null)
        {
            Errors.Add($"the settings asset {DataManager.SettingKey}: {error}");
            return;
        }

        SettingJson = ReadData(DataManager.SettingKey, bytes => (JsonElement?)JsonDocument.Parse(bytes).RootElement.Clone(), out _);
    }

    private void ReadSprites()
    {
        var entry = Catalog.Find(MainAtlasKey, null);
        if (entry is null)
        {
            return;
        }

        try
        {
            using var doc = JsonDocument.Parse(source.ReadAllBytes(entry.File));
            if (doc.RootElement.TryGetProperty("sprites", out var sprites) && sprites.ValueKind == JsonValueKind.Array)
            {
                foreach (var sprite in sprites.EnumerateArray())
                {
                    if (sprite.TryGetProperty("name", out var name) && name.GetString() is { Length: > 0 } text)
                    {
                        Sprites.Add(text);
                    }
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            Errors.Add($"the atlas index {entry.File} could not be read: {e.Message}");
        }
    }

    private void ReadPendingKeys()
    {
        if (!source.Exists(PendingKeysFile))
        {
            return;
        }

        try
        {
            using var doc = JsonDocument.Parse(source.ReadAllBytes(PendingKeysFile));
            if (!doc.RootElement.TryGetProperty("keys", out var keys) || keys.ValueKind != JsonValueKind.Array)
            {
                Errors.Add($"{PendingKeysFile} has no \"keys\" array");
                return;
            }

            foreach (var key in keys.EnumerateArray())
            {
                PendingKeys.Add(key.GetString() ?? string.Empty);
            }
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            Errors.Add($"{PendingKeysFile} could not be read: {e.Message}");
        }
    }

    private void ReadFormationFiles()
    {
        foreach (var file in source.List("formations", "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            try
            {
                using var doc = JsonDocument.Parse(source.ReadAllBytes(file));
                FormationFiles[name] = doc.RootElement.Clone();
            }
            catch (Exception e) when (e is JsonException or IOException)
            {
                Errors.Add($"{file}: cannot be read as JSON ({e.Message})");
                FormationFiles[name] = null;
            }
        }
    }

    private string? ReadText(string key)
    {
        var entry = Catalog.Find(key, null);
        if (entry is null)
        {
            Errors.Add($"table {key} is not in the catalog");
            return null;
        }

        try
        {
            var text = Encoding.UTF8.GetString(source.ReadAllBytes(entry.File));
            TableTexts[key] = text;
            return text;
        }
        catch (IOException e)
        {
            Errors.Add($"table {key}: {entry.File} could not be read ({e.Message})");
            return null;
        }
    }

    private T? ReadData<T>(string key, Func<byte[], T?> read, out string? error)
    {
        error = null;
        var entry = Catalog.Find(key, null);
        if (entry is null || entry.Kind != "data")
        {
            error = entry is null ? "not in the catalog" : $"is of kind '{entry.Kind}', not 'data'";
            return default;
        }

        try
        {
            var made = read(source.ReadAllBytes(entry.File));
            return made is null ? throw new InvalidDataException("it is empty") : made;
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidDataException)
        {
            error = e.Message;
            return default;
        }
    }
}
