using Engine;

namespace Core;

/// <summary>
/// The behaviours and screen logic a patch registers, by key. The desktop build loads no patch, so
/// these stay empty unless code registers entries itself.
/// </summary>
public sealed class HotFixObjPool
{
    static HotFixObjPool()
    {
        Instance = new HotFixObjPool();
        Runtime.Resetting += Reset;
    }

    private HotFixObjPool()
    {
        RegisterMono();
        RegisterPanel();
    }

    public static HotFixObjPool Instance { get; private set; }

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public Dictionary<string, IMonoBehavior> monoDict { get; } = new(StringComparer.Ordinal);
#pragma warning restore IDE1006

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public Dictionary<string, IBasePanel> panelDict { get; } = new(StringComparer.Ordinal);
#pragma warning restore IDE1006

    /// <summary>Where a patch registers its behaviours.</summary>
    public void RegisterMono()
    {
    }

    /// <summary>Where a patch registers its screen logic.</summary>
    public void RegisterPanel()
    {
    }

    public void AddMono(IMonoBehavior behaviour) => monoDict[behaviour.GetKey()] = behaviour;

    public void AddPanel(IBasePanel panel) => panelDict[panel.GetKey()] = panel;

    /// <summary>The registered behaviour (shared), or a copy of it when <paramref name="create"/> is true.</summary>
    public IMonoBehavior? GetMono(string key, bool create) => Find(monoDict, key, create, m => m.Clone());

    public IBasePanel? GetPanel(string key, bool create) => Find(panelDict, key, create, p => p.Clone());

    /// <summary>The entry under <paramref name="key"/> (or its copy), logging a missing key; shared with <see cref="MonoPool"/>.</summary>
    internal static T? Find<T>(Dictionary<string, T> registry, string key, bool create, Func<T, T> clone)
        where T : class
    {
        if (registry.TryGetValue(key, out var found))
        {
            return create ? clone(found) : found;
        }

        LogUtil.LogError($"can't find {typeof(T).Name} {key}");
        return null;
    }

    /// <summary>Starts from empty registries (tests).</summary>
    internal static void Reset() => Instance = new HotFixObjPool();
}
