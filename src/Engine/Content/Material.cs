namespace Engine.Content;

/// <summary>
/// A named drawing style the renderer applies to images (for instance "Gray", the grey-out of disabled
/// buttons). Stored as a small JSON file of the content: <c>{"Kind": "Gray"}</c>.
/// </summary>
public sealed class Material(string name, string kind)
{
    public string Name { get; } = name;

    /// <summary>What the renderer does with it; the name when the file gives none.</summary>
    public string Kind { get; } = kind;

    public override string ToString() => Name;
}
