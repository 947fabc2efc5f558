using Engine;
using Engine.Content;

namespace Core;

/// <summary>
/// Scene objects kept for reuse by name. An instance's pool is its name without "(Clone)", so the
/// instances of the template "eff_bowarrow_tail" go back to the pool that <see cref="GetObject"/> is
/// later asked for under that content key. Each pool has a holder object named after it plus "Pool",
/// kept across scene changes; waiting objects are inactive under it. Last in, first out.
/// </summary>
public sealed class PoolManager
{
    private const string CloneSuffix = "(Clone)";

    private readonly Dictionary<string, PairValue<Transform, Stack<GameObject>>> poolDict = new(StringComparer.Ordinal);
    private readonly Transform root;

    // Object names to pool names, so that handing an object back builds no string.
    private readonly Dictionary<string, string> poolNames = new(StringComparer.Ordinal);

    public PoolManager(Transform root)
    {
        this.root = root;
    }

    /// <summary>The owner's transform, kept as given.</summary>
    public Transform Root => root;

    public IReadOnlyCollection<string> PoolNames => poolDict.Keys;

    /// <summary>The pool an object of this name goes back to.</summary>
    public static string PoolNameOf(string objectName) => objectName.Replace(CloneSuffix, string.Empty, StringComparison.Ordinal);

    /// <summary>The pool of <paramref name="name"/>: its holder and its waiting objects; made when missing.</summary>
    public PairValue<Transform, Stack<GameObject>> CreatePool(string name)
    {
        if (poolDict.TryGetValue(name, out var pool) && !pool.Value1.GameObject.IsDestroyed)
        {
            return pool;
        }

        var holder = new GameObject(name + "Pool") { SurvivesSceneChange = true };
        pool = new PairValue<Transform, Stack<GameObject>>(holder.Transform, new Stack<GameObject>());
        poolDict[name] = pool;
        return pool;
    }

    public bool HasObject(string name) =>
        poolDict.TryGetValue(name, out var pool) && pool.Value2.Any(o => !o.IsDestroyed);

    /// <summary>How many objects of <paramref name="name"/> wait to be handed out (those destroyed while waiting not counted).</summary>
    public int WaitingCount(string name)
    {
        if (!poolDict.TryGetValue(name, out var pool))
        {
            return 0;
        }

        var count = 0;
        foreach (var obj in pool.Value2)
        {
            if (!obj.IsDestroyed)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Takes the most recently returned object of <paramref name="name"/> and activates it; it stays under
    /// the holder until the caller moves it. Null when none waits (no pool is made then).
    /// </summary>
    public GameObject? GetObject(string name)
    {
        if (!poolDict.TryGetValue(name, out var pool))
        {
            return null;
        }

        while (pool.Value2.Count > 0)
        {
            var obj = pool.Value2.Pop();
            if (obj.IsDestroyed)
            {
                // Destroyed while it waited: it cannot be handed out again.
                continue;
            }

            obj.SetActive(true);
            return obj;
        }

        return null;
    }

    /// <summary>Whether <paramref name="obj"/> is waiting in its pool (handed back and not taken out since).</summary>
    public bool IsWaiting(GameObject obj) =>
        poolDict.TryGetValue(PoolOf(obj.Name), out var pool) && pool.Value2.Contains(obj);

    /// <summary>Puts <paramref name="obj"/> into its pool: under the holder (world placement kept), reset, inactive.</summary>
    public void ReturnObject(GameObject obj)
    {
        if (obj.IsDestroyed)
        {
            LogUtil.LogWarning($"A destroyed object ({obj.Name}) cannot go back to a pool.");
            return;
        }

        var pool = CreatePool(PoolOf(obj.Name));
        if (pool.Value2.Contains(obj))
        {
            // Kept as it is (it will be handed out twice), but worth knowing about.
            LogUtil.LogWarning($"{obj.Name} went back to its pool a second time without being taken out.");
        }

        obj.Transform.SetParent(pool.Value1, true);
        if (obj.GetComponent<IRecycleable>() is { } recycleable)
        {
            try
            {
                recycleable.OnRecyclele();
            }
            catch (Exception e)
            {
                LogUtil.LogError($"OnRecyclele of {obj.Name} threw: {e}");
            }
        }

        obj.SetActive(false);
        pool.Value2.Push(obj);
    }

    private string PoolOf(string objectName)
    {
        if (!poolNames.TryGetValue(objectName, out var name))
        {
            name = PoolNameOf(objectName);
            poolNames[objectName] = name;
        }

        return name;
    }

    /// <summary>Releases every waiting object through the content system, destroys every holder and forgets the pools.</summary>
    public void Clear()
    {
        foreach (var pool in poolDict.Values)
        {
            while (pool.Value2.Count > 0)
            {
                var obj = pool.Value2.Pop();
                if (!obj.IsDestroyed)
                {
                    ContentSystem.Instance.Release(obj);
                }
            }

            pool.Value1.GameObject.Destroy();
        }

        poolDict.Clear();
    }
}
