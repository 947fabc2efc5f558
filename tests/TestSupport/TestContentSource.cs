using System.IO.Enumeration;
using System.Text;
using System.Text.Json.Nodes;

namespace Engine.Content;

/// <summary>
/// A content source for tests: files held in memory (over an optional real source), catalog entries
/// added in code, and chosen keys that are delayed, held until resumed, or failed. It records every
/// file it was asked to read.
/// </summary>
public sealed class TestContentSource(IContentSource? inner = null) : IContentSource
{
    /// <summary>The catalog file the entries added in code appear in; it sorts before the others, so it wins.</summary>
    public const string CatalogFile = "catalog/!test.json";

    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly JsonArray entries = new();
    private readonly Dictionary<string, int> delays = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> failures = new(StringComparer.Ordinal);
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private readonly List<string> reads = new();

    /// <summary>Every file read so far, in order.</summary>
    public IReadOnlyList<string> Reads => reads;

    public TestContentSource AddFile(string file, byte[] bytes)
    {
        files[file] = bytes;
        return this;
    }

    public TestContentSource AddFile(string file, string text) => AddFile(file, Encoding.UTF8.GetBytes(text));

    /// <summary>Adds a file and the catalog entry that names it.</summary>
    public TestContentSource Add(string key, string kind, string file, byte[] bytes, params string[] labels)
    {
        AddFile(file, bytes);
        return AddEntry(key, kind, file, labels);
    }

    public TestContentSource Add(string key, string kind, string file, string text, params string[] labels) =>
        Add(key, kind, file, Encoding.UTF8.GetBytes(text), labels);

    /// <summary>Adds a catalog entry only (its file may be missing on purpose).</summary>
    public TestContentSource AddEntry(string key, string kind, string file, params string[] labels)
    {
        var entry = new JsonObject { ["key"] = key, ["kind"] = kind, ["file"] = file };
        if (labels.Length > 0)
        {
            entry["labels"] = new JsonArray(labels.Select(l => (JsonNode)l).ToArray());
        }

        entries.Add(entry);
        return this;
    }

    /// <summary>Every request of <paramref name="key"/> waits <paramref name="frames"/> more frames than usual.</summary>
    public void Delay(string key, int frames) => delays[key] = frames;

    /// <summary>Every request of <paramref name="key"/> fails with <paramref name="reason"/>.</summary>
    public void Fail(string key, string reason = "failed on purpose by the test source") => failures[key] = reason;

    /// <summary>Requests of <paramref name="key"/> wait until <see cref="Resume"/>.</summary>
    public void Hold(string key) => held.Add(key);

    public void Resume(string key) => held.Remove(key);

    /// <summary>Removes every delay, hold and failure of <paramref name="key"/>.</summary>
    public void Clear(string key)
    {
        delays.Remove(key);
        failures.Remove(key);
        held.Remove(key);
    }

    public ContentGate Gate(string key, int framesWaited)
    {
        if (failures.TryGetValue(key, out var reason))
        {
            return ContentGate.Failed(reason);
        }

        if (held.Contains(key) || (delays.TryGetValue(key, out var frames) && framesWaited < frames))
        {
            return ContentGate.Pending;
        }

        return inner?.Gate(key, framesWaited) ?? ContentGate.Ready;
    }

    public IEnumerable<string> List(string folder, string pattern)
    {
        var prefix = folder.TrimEnd('/') + "/";
        var own = AllFiles().Where(f => f.StartsWith(prefix, StringComparison.Ordinal)
            && !f.AsSpan(prefix.Length).Contains('/')
            && FileSystemName.MatchesSimpleExpression(pattern, f.AsSpan(prefix.Length)));
        var theirs = inner?.List(folder, pattern) ?? Array.Empty<string>();
        return own.Concat(theirs).Distinct(StringComparer.Ordinal).ToList();
    }

    public bool Exists(string file) => file == CatalogFile ? entries.Count > 0 : files.ContainsKey(file) || (inner?.Exists(file) ?? false);

    public byte[] ReadAllBytes(string file)
    {
        reads.Add(file);
        if (file == CatalogFile && entries.Count > 0)
        {
            return Encoding.UTF8.GetBytes(new JsonObject { ["entries"] = entries.DeepClone() }.ToJsonString());
        }

        if (files.TryGetValue(file, out var bytes))
        {
            return bytes;
        }

        return inner?.ReadAllBytes(file) ?? throw new FileNotFoundException($"'{file}' is not in the test content.");
    }

    public string? GetFullPath(string file) => files.ContainsKey(file) ? null : inner?.GetFullPath(file);

    private IEnumerable<string> AllFiles() => entries.Count > 0 ? files.Keys.Append(CatalogFile) : files.Keys;
}
