/*
 * Keeps two registries, behaviours and screen logic, each filed under the key the entry itself
 * reports. Lookups go through HotFixObjPool.Find with copying switched on, so a caller gets a
 * clone and the registered entry stays a prototype.
 */
using Engine;

namespace Core;

/// <summary>A twin of <see cref="HotFixObjPool"/> whose lookups always hand out a copy. Nothing uses it.</summary>
public sealed class MonoPool
{
    static MonoPool()
    {
        Instance = new MonoPool();
        Runtime.Resetting += Reset;
    }

    private MonoPool()
    {
        RegisterMono();
        RegisterPanel();
    }

    public static MonoPool Instance { get; private set; }

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public Dictionary<string, IMonoBehavior> monoDict { get; } = new(StringComparer.Ordinal);
#pragma warning restore IDE1006

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public Dictionary<string, IBasePanel> panelDict { get; } = new(StringComparer.Ordinal);
#pragma warning restore IDE1006

    public void RegisterMono()
    {
    }

    public void RegisterPanel()
    {
    }

    /// <summary>
    /// Adding a second entry with the same key replaces the first.
    /// </summary>
    public void AddMono(IMonoBehavior behaviour) => monoDict[behaviour.GetKey()] = behaviour;

    public void AddPanel(IBasePanel panel) => panelDict[panel.GetKey()] = panel;

    /// <summary>
    /// A missing key is logged as an error and gives null.
    /// </summary>
    public IMonoBehavior? GetMono(string key) => HotFixObjPool.Find(monoDict, key, true, m => m.Clone());

    public IBasePanel? GetPanel(string key) => HotFixObjPool.Find(panelDict, key, true, p => p.Clone());

    /// <summary>
    /// Swaps in a new instance, so a reference held from before still sees the old registries.
    /// </summary>
    internal static void Reset() => Instance = new MonoPool();
}
