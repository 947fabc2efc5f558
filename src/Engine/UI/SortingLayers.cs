namespace Engine.UI;

/// <summary>
/// The named sorting layers, in drawing order (later names draw on top). "Default" is always first;
/// the game defines the others once at start-up. A name that is not defined sorts as "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly List<string> Names = [Default];

    public static IReadOnlyList<string> All => Names;

    /// <summary>Appends the layers that are not yet defined, in the order given.</summary>
    public static void Define(params string[] names)
    {
        foreach (var name in names)
        {
            if (!string.IsNullOrEmpty(name) && !Names.Contains(name))
            {
                Names.Add(name);
            }
        }
    }

    /// <summary>The drawing position of the layer, or -1 when it is not defined.</summary>
    public static int IndexOf(string? name) => name is null ? -1 : Names.IndexOf(name);

    internal static void Reset()
    {
        Names.Clear();
        Names.Add(Default);
    }
}
