/// <summary>
/// The showcase scenes that <c>--scene NAME</c> opens in place of the game, by name. A new showcase is one
/// line here; the command line's help and the unknown-name error read the names from this table.
/// </summary>
public static class Showcases
{
    public static IReadOnlyDictionary<string, Action> All { get; } = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
    {
        ["gallery"] = GalleryScene.Build,
        ["effects"] = () => EffectGalleryScene.Build(),
    };

    public static string Names => string.Join(", ", All.Keys);
}
