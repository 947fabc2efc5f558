using Engine;

namespace Core;

/// <summary>
/// Scene objects that code looks up by name: what registers here is what is enabled now. A name is
/// held by the first object that registers it; only that object's leaving removes the entry.
/// </summary>
public sealed class WorldObjects
{
    private static WorldObjects? inst;

    public static WorldObjects INST => inst ??= new WorldObjects();

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public Dictionary<string, GameObject> objDict { get; } = new(StringComparer.Ordinal);
#pragma warning restore IDE1006

    public void AddObj(string name, GameObject obj)
    {
        if (objDict.TryGetValue(name, out var held) && !held.IsDestroyed)
        {
            if (held != obj)
            {
                LogUtil.LogError("has same key=" + name);
            }

            return;
        }

        objDict[name] = obj;
    }

    /// <summary>Removes the entry of <paramref name="name"/> whoever holds it.</summary>
    public void RemoveObj(string name) => objDict.Remove(name);

    /// <summary>Removes the entry of <paramref name="name"/> only when <paramref name="owner"/> holds it.</summary>
    public void RemoveObj(string name, GameObject owner)
    {
        if (objDict.TryGetValue(name, out var held) && held == owner)
        {
            objDict.Remove(name);
        }
    }

    public GameObject? GetObj(string name) =>
        objDict.TryGetValue(name, out var obj) && !obj.IsDestroyed ? obj : null;

    public bool HasObj(string name) => GetObj(name) is not null;

    static WorldObjects() => Runtime.Resetting += Reset;

    internal static void Reset() => inst = null;
}
