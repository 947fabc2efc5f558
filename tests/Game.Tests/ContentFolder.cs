using System.Text.Json;
using System.Text.Json.Nodes;
using Core;
using Engine;
using Engine.Content;

namespace Game.Tests;

/// <summary>
/// A small content folder for one test: the 18 tables (empty, but for a "Global" row that loads), the
/// settings asset and whatever data assets a test adds, with their catalog.
/// </summary>
internal sealed class ContentFolder : IDisposable
{
    public const string GlobalRow = """{"dataList": [{"CoupleEnmeys": "{}", "OwnResLevel": 50, "CircleStartLevel": 20}]}""";

    private readonly List<(string Key, string Kind, string File)> entries = new();
    private string? previousContentPath;

    public ContentFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "mb-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        foreach (var name in DataManager.TableNames)
        {
            Table(name, name == "Global" ? GlobalRow : """{"dataList": []}""");
        }

        Data(DataManager.SettingKey, SettingsJson(new GameSetting { RunType = RunType.Release, Language = LanguageType.EN }), "settings");
    }

    /// <summary>A whole settings asset (every member written) of <paramref name="setting"/>.</summary>
    public static string SettingsJson(GameSetting setting) =>
        JsonSerializer.Serialize(setting, new JsonSerializerOptions { IncludeFields = true });

    public string Root { get; }

    /// <summary>The source the content system reads once started; tests can delay or fail keys through it.</summary>
    public TestContentSource Source { get; private set; } = new();

    public ContentFolder Table(string name, string json) => Put(name, "text", $"tables/{name}.json", json);

    public ContentFolder Data(string key, string json, string folder = "formations") => Put(key, "data", $"{folder}/{key}.json", json);

    /// <summary>A sound of <paramref name="key"/> (a few bytes: clips are handed to the device as they are).</summary>
    public ContentFolder Audio(string key) => Put(key, "audio", $"audio/{key}.wav", "RIFF");

    public ContentFolder Remove(string file)
    {
        File.Delete(Path.Combine(Root, file));
        return this;
    }

    /// <summary>Writes the catalog, starts the content system on this folder and puts a content service in the scene.</summary>
    public ContentFolder Start()
    {
        WriteCatalog();
        Source = new TestContentSource(new FolderContentSource(Root));
        ContentSystem.Instance.Initialize(Source);
        if (ResManager.Instance is null)
        {
            new GameObject("Res").AddComponent<ResManager>();
        }

        return this;
    }

    /// <summary>Writes the catalog and makes this the application's content folder (until disposed), for a real start-up.</summary>
    public ContentFolder UseAsApplicationContent()
    {
        WriteCatalog();
        previousContentPath ??= Application.ContentPath;
        Application.ContentPath = Root;
        return this;
    }

    public void WriteCatalog()
    {
        var list = new JsonArray();
        foreach (var (key, kind, file) in entries)
        {
            list.Add(new JsonObject { ["key"] = key, ["kind"] = kind, ["file"] = file });
        }

        Directory.CreateDirectory(Path.Combine(Root, "catalog"));
        File.WriteAllText(Path.Combine(Root, "catalog", "all.json"), new JsonObject { ["entries"] = list }.ToJsonString());
    }

    public void Dispose()
    {
        if (previousContentPath is not null)
        {
            Application.ContentPath = previousContentPath;
        }

        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>One table text from rows written as JSON objects.</summary>
    public static string Rows(params string[] rows) => "{\"dataList\": [" + string.Join(",", rows) + "]}";

    private ContentFolder Put(string key, string kind, string file, string json)
    {
        var path = Path.Combine(Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        entries.RemoveAll(e => e.Key == key);
        entries.Add((key, kind, file));
        return this;
    }
}
