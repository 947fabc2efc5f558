using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Every key the content folder offers, merged from the files of its "catalog" folder. Several entries
/// may share a key when they carry different labels.
/// </summary>
public sealed class ContentCatalog
{
    private readonly Dictionary<string, List<ContentEntry>> byKey = new(StringComparer.Ordinal);

    public int Count => byKey.Values.Sum(l => l.Count);

    public IEnumerable<ContentEntry> Entries => byKey.Values.SelectMany(l => l);

    public void Add(ContentEntry entry)
    {
        if (!byKey.TryGetValue(entry.Key, out var list))
        {
            byKey[entry.Key] = list = new List<ContentEntry>();
        }

        list.Add(entry);
    }

    public bool Contains(string key) => byKey.ContainsKey(key);

    /// <summary>
    /// A plain lookup takes the key's first entry; a labelled one the first entry carrying the label.
    /// With <paramref name="fits"/>, only entries it accepts count. "First" is catalog order: the catalog
    /// files by name, then the entries as written.
    /// </summary>
    public ContentEntry? Find(string key, string? label, Func<ContentEntry, bool>? fits = null)
    {
        if (!byKey.TryGetValue(key, out var list))
        {
            return null;
        }

        foreach (var e in list)
        {
            if ((string.IsNullOrEmpty(label) || e.HasLabel(label)) && (fits is null || fits(e)))
            {
                return e;
            }
        }

        return null;
    }

    /// <summary>Every entry of <paramref name="key"/>, in catalog order.</summary>
    public IReadOnlyList<ContentEntry> EntriesOf(string key) =>
        byKey.TryGetValue(key, out var list) ? list : Array.Empty<ContentEntry>();

    /// <summary>Reads every "*.json" file of <paramref name="catalogFolder"/>; a broken file is logged and skipped.</summary>
    public static ContentCatalog LoadFolder(IContentSource source, string catalogFolder = "catalog")
    {
        var catalog = new ContentCatalog();
        foreach (var file in source.List(catalogFolder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            try
            {
                catalog.Merge(source.ReadAllBytes(file), file);
            }
            catch (Exception e) when (e is JsonException or IOException or InvalidDataException)
            {
                EngineLog.Error($"Content catalog {file} could not be read: {e.Message}");
            }
        }

        return catalog;
    }

    /// <summary>Adds the entries of one catalog file; an entry without a key or with a wrong type of value is logged and skipped.</summary>
    public void Merge(byte[] json, string file = "catalog")
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object
            || !doc.RootElement.TryGetProperty("entries", out var entries)
            || entries.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidDataException("no \"entries\" array");
        }

        var index = 0;
        foreach (var e in entries.EnumerateArray())
        {
            try
            {
                Add(ReadEntry(e));
            }
            catch (Exception ex) when (ex is KeyNotFoundException or InvalidOperationException or InvalidDataException)
            {
                EngineLog.Error($"Content catalog {file}: entry {index} is skipped ({ex.Message}).");
            }

            index++;
        }
    }

    private static ContentEntry ReadEntry(JsonElement e)
    {
        var key = e.GetProperty("key").GetString();
        if (string.IsNullOrEmpty(key))
        {
            throw new InvalidDataException("it has no key");
        }

        var kind = e.TryGetProperty("kind", out var k) ? k.GetString() ?? "text" : "text";
        var file = e.TryGetProperty("file", out var f) ? f.GetString() ?? string.Empty : string.Empty;
        var labels = e.TryGetProperty("labels", out var l) && l.ValueKind == JsonValueKind.Array
            ? l.EnumerateArray().Select(x => x.GetString() ?? string.Empty).Where(x => x.Length > 0).ToArray()
            : Array.Empty<string>();
        var stream = e.TryGetProperty("stream", out var st) && st.ValueKind == JsonValueKind.True;
        return new ContentEntry(key, kind, file, labels, stream);
    }
}
