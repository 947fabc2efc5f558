namespace Core;

/// <summary>
/// A game method that a hot patch may replace: its calls go through <see cref="Invoke"/>, which is the
/// game's own body until a verified patch installs another of the same signature. Only methods declared
/// here can be patched; any other method body stays as the game was built.
/// </summary>
public sealed class PatchPoint<T>(string name, T original)
    where T : Delegate
{
    public string Name { get; } = name;

    public T Original { get; } = original;

    public T Invoke { get; private set; } = original;

    public bool Patched => !ReferenceEquals(Invoke, Original);

    internal void Install(T body) => Invoke = body;

    internal void Restore() => Invoke = Original;
}

/// <summary>The table of patchable methods, by name.</summary>
public static class PatchPoints
{
    public static readonly PatchPoint<Func<int, string>> ShortTime = new("TimeUtil.GetShortTime", TimeUtil.FormatShortTime);

    public static readonly PatchPoint<Action<Modules>> InitHotFix = new("Modules.InitHotFix", _ => { });

    public static readonly PatchPoint<Action<Modules>> SaveHotFix = new("Modules.SaveHotFix", _ => { });

    private static readonly Dictionary<string, (Type Type, Action<Delegate> Install, Action Restore)> Table = new(StringComparer.Ordinal)
    {
        [ShortTime.Name] = Entry(ShortTime),
        [InitHotFix.Name] = Entry(InitHotFix),
        [SaveHotFix.Name] = Entry(SaveHotFix),
    };

    static PatchPoints() => Engine.Runtime.Resetting += RestoreAll;

    public static IReadOnlyCollection<string> Names => Table.Keys;

    /// <summary>A patchable method of that name exists and <paramref name="body"/> has its signature.</summary>
    public static bool Fits(string name, Delegate? body) =>
        body is not null && Table.TryGetValue(name, out var entry) && entry.Type.IsInstanceOfType(body);

    /// <summary>Installs a replacement; false when no patchable method has that name or the signature differs.</summary>
    public static bool TryInstall(string name, Delegate body)
    {
        if (!Fits(name, body))
        {
            return false;
        }

        Table[name].Install(body);
        return true;
    }

    /// <summary>Every patchable method back to the game's own body.</summary>
    public static void RestoreAll()
    {
        foreach (var entry in Table.Values)
        {
            entry.Restore();
        }
    }

    private static (Type, Action<Delegate>, Action) Entry<T>(PatchPoint<T> point)
        where T : Delegate => (typeof(T), d => point.Install((T)d), point.Restore);
}
