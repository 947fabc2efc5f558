namespace Engine.Content;

/// <summary>A scene built by the content system: its name and the root objects its builder made.</summary>
public sealed class SceneInstance(string name, IReadOnlyList<GameObject> roots)
{
    public string Name { get; } = name;

    public IReadOnlyList<GameObject> Roots { get; } = roots;

    /// <summary>False once it was unloaded or replaced by another scene.</summary>
    public bool IsLoaded { get; internal set; } = true;

    public override string ToString() => Name;
}
