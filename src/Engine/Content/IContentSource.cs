namespace Engine.Content;

/// <summary>Where content files come from: the content folder on disk, or a test source.</summary>
public interface IContentSource
{
    /// <summary>The files below <paramref name="folder"/> matching <paramref name="pattern"/>, as paths relative to the root.</summary>
    IEnumerable<string> List(string folder, string pattern);

    bool Exists(string file);

    byte[] ReadAllBytes(string file);

    /// <summary>
    /// A path on disk for backends that load files themselves (textures, fonts, streamed music); null when there is none.
    /// </summary>
    string? GetFullPath(string file);

    /// <summary>
    /// Asked each frame before a request for <paramref name="key"/> (asset, template or scene) is served,
    /// with the frames it has waited so far. A slow or test source may hold it back or refuse it.
    /// </summary>
    ContentGate Gate(string key, int framesWaited) => ContentGate.Ready;
}

/// <summary>Content files in a folder on disk.</summary>
public sealed class FolderContentSource(string root) : IContentSource
{
    public string Root { get; } = Path.GetFullPath(root);

    public IEnumerable<string> List(string folder, string pattern)
    {
        var dir = Path.Combine(Root, folder);
        if (!Directory.Exists(dir))
        {
            return Array.Empty<string>();
        }

        return Directory.EnumerateFiles(dir, pattern).Select(p => Path.GetRelativePath(Root, p).Replace('\\', '/'));
    }

    public bool Exists(string file) => File.Exists(Resolve(file));

    public byte[] ReadAllBytes(string file) => File.ReadAllBytes(Resolve(file));

    public string? GetFullPath(string file) => Resolve(file);

    /// <summary>Keeps every path inside the content folder.</summary>
    private string Resolve(string file)
    {
        var full = Path.GetFullPath(Path.Combine(Root, file));
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new IOException($"'{file}' is outside the content folder.");
        }

        return full;
    }
}
