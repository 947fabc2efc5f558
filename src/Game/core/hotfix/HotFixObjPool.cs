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
    }

    private HotFixObjPool()
    {
        RegisterMono();
        RegisterPanel();
    }

    public static HotFixObjPool Instance { get; private set; }

    public Dictionary<string, IMonoBehavior> monoDict { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, IBasePanel> panelDict { get; } = new(StringComparer.Ordinal);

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
    public IMonoBehavior? GetMono(string key, bool create)
    {
        if (monoDict.TryGetValue(key, out var found))
        {
            return create ? found.Clone() : found;
        }

        LogUtil.LogError("can't find IMonoBehavior " + key);
        return null;
    }

    public IBasePanel? GetPanel(string key, bool create)
    {
        if (panelDict.TryGetValue(key, out var found))
        {
            return create ? found.Clone() : found;
        }

        LogUtil.LogError("can't find IBasePanel " + key);
        return null;
    }

    /// <summary>Starts from empty registries (tests).</summary>
    internal static void Reset() => Instance = new HotFixObjPool();
}
