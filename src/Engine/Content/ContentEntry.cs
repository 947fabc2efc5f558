namespace Engine.Content;

/// <summary>One catalog line: a key, what kind of asset it is, its file and its labels.</summary>
public sealed record ContentEntry(string Key, string Kind, string File, IReadOnlyList<string> Labels, bool Stream = false)
{
    public bool HasLabel(string label) => Labels.Contains(label, StringComparer.Ordinal);
}
