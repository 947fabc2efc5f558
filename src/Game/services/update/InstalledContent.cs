using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine;
using Engine.Content;

/// <summary>One file of a content catalog: its path below the content folder, size and SHA-256 (hex).</summary>
public sealed class CatalogFile
{
    public string path = string.Empty;
    public long size;
    public string sha256 = string.Empty;
}

/// <summary>A content catalog: its version and the files that differ from the shipped content.</summary>
public sealed class RemoteCatalog
{
    public int version;
    public List<CatalogFile> files = new();
}

/// <summary>
/// The content update installed in the data folder ("ContentUpdates/"): "current.json" names the
/// version folder whose files are laid over the shipped content. The pointer is replaced in one rename,
/// so the content in use is always a whole version. At start each installed file is checked against its
/// hash; an update that does not check out is not used, and the shipped content is.
/// </summary>
public static partial class InstalledContent
{
    public const string Folder = "ContentUpdates";
    public const string Pointer = "current.json";

    public static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true };

    public static string Root => Path.Combine(Application.PersistentDataPath, Folder);

    /// <summary>The installed catalog (version 0, no files, when none is installed or it does not check out).</summary>
    public static RemoteCatalog Current { get; private set; } = new();

    /// <summary>The folder of the installed version, or null.</summary>
    public static string? CurrentFolder { get; private set; }

    /// <summary>The shipped content with the installed update laid over it, when there is a valid one.</summary>
    public static IContentSource CreateSource(string contentPath)
    {
        IContentSource shipped = new FolderContentSource(contentPath);
        Current = new RemoteCatalog();
        CurrentFolder = null;
        var pointer = Path.Combine(Root, Pointer);
        if (!File.Exists(pointer))
        {
            return shipped;
        }

        try
        {
            var catalog = JsonSerializer.Deserialize<RemoteCatalog>(File.ReadAllBytes(pointer), Json) ?? new RemoteCatalog();
            var folder = VersionFolder(catalog.version);
            foreach (var file in catalog.files)
            {
                if (!IsSafePath(file.path) || !HashMatches(Path.Combine(folder, file.path), file.sha256))
                {
                    LogUtil.LogError(
                        $"The installed content update {catalog.version} does not check out ({file.path}); the shipped content is used.");
                    return shipped;
                }
            }

            Current = catalog;
            CurrentFolder = folder;
            LogUtil.Log($"Content update {catalog.version} in use ({catalog.files.Count} files).");
            return new LayeredContentSource(new FolderContentSource(folder), shipped);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            LogUtil.LogError($"The installed content update cannot be read ({e.Message}); the shipped content is used.");
            return shipped;
        }
    }

    public static string VersionFolder(int version) =>
        Path.Combine(Root, "v" + version.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A relative path below the content folder, outside "settings/" (which holds the keys the update is checked with).</summary>
    public static bool IsSafePath(string path) =>
        SafePath().IsMatch(path) && !path.Split('/').Any(p => p is "." or "..")
        && !path.StartsWith("settings/", StringComparison.Ordinal) && !path.StartsWith("catalog/settings", StringComparison.Ordinal);

    public static string Sha256Of(string file)
    {
        using var stream = File.OpenRead(file);
        return Convert.ToHexStringLower(SHA256.HashData(stream));
    }

    public static bool HashMatches(string file, string sha256) =>
        File.Exists(file) && string.Equals(Sha256Of(file), sha256, StringComparison.OrdinalIgnoreCase);

    static InstalledContent() => Runtime.Resetting += Reset;

    internal static void Reset()
    {
        Current = new RemoteCatalog();
        CurrentFolder = null;
    }

    [GeneratedRegex("^[A-Za-z0-9_][A-Za-z0-9_./-]*$")]
    private static partial Regex SafePath();
}
