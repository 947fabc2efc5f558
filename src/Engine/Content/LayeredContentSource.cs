namespace Engine.Content;

/// <summary>
/// Content from two sources: a file of <paramref name="top"/> (an installed content update) wins over
/// the file of the same path in <paramref name="bottom"/> (the shipped content); listings are merged.
/// </summary>
public sealed class LayeredContentSource(IContentSource top, IContentSource bottom) : IContentSource
{
    public IContentSource Top { get; } = top;

    public IContentSource Bottom { get; } = bottom;

    public IEnumerable<string> List(string folder, string pattern) =>
        Top.List(folder, pattern).Concat(Bottom.List(folder, pattern)).Distinct(StringComparer.Ordinal);

    public bool Exists(string file) => Top.Exists(file) || Bottom.Exists(file);

    public byte[] ReadAllBytes(string file) => Top.Exists(file) ? Top.ReadAllBytes(file) : Bottom.ReadAllBytes(file);

    public string? GetFullPath(string file) => Top.Exists(file) ? Top.GetFullPath(file) : Bottom.GetFullPath(file);

    public ContentGate Gate(string key, int framesWaited) => Bottom.Gate(key, framesWaited);
}
