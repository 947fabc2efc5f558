using Engine;

namespace Core;

// Stand-ins for the object pools of the content service, until those land: same names and shapes,
// so the callers need no change. Delete this file once ResManager has its own pool operations.

/// <summary>A pool of reusable plain objects, reset when returned.</summary>
public sealed class CachePool<T>
    where T : IRecycleable, new()
{
    private readonly Stack<T> items = new();
    private readonly Func<T> creator;

    public CachePool(int initialSize, Func<T>? creator = null)
    {
        this.creator = creator ?? (() => new T());
        for (var i = 0; i < initialSize; i++)
        {
            items.Push(this.creator());
        }
    }

    public int Count => items.Count;

    public T Get() => items.Count > 0 ? items.Pop() : creator();

    public void ReturnObj(T item)
    {
        item.OnRecyclele();
        items.Push(item);
    }
}

/// <summary>The instance pool operations of the content service.</summary>
public static class ResManagerPoolStandIns
{
    private static readonly Dictionary<string, Stack<GameObject>> Pools = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, GameObject> Holders = new(StringComparer.Ordinal);

    static ResManagerPoolStandIns() => Runtime.Resetting += () =>
    {
        Pools.Clear();
        Holders.Clear();
    };

    /// <summary>The last returned instance of <paramref name="name"/>, activated; null when none waits.</summary>
    public static GameObject? GetObject(this ResManager manager, string name)
    {
        if (!Pools.TryGetValue(name, out var stack))
        {
            return null;
        }

        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            if (!obj.IsDestroyed)
            {
                obj.SetActive(true);
                return obj;
            }
        }

        return null;
    }

    public static bool HasObject(this ResManager manager, string name) => Pools.TryGetValue(name, out var s) && s.Count > 0;

    /// <summary>Deactivates <paramref name="obj"/> and keeps it under its pool's holder.</summary>
    public static void ReturnObject(this ResManager manager, GameObject obj, bool resetRule = false)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        var name = obj.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal);
        if (!Pools.TryGetValue(name, out var stack))
        {
            Pools[name] = stack = new Stack<GameObject>();
        }

        if (!Holders.TryGetValue(name, out var holder) || holder.IsDestroyed)
        {
            Holders[name] = holder = new GameObject(name + "Pool") { SurvivesSceneChange = true };
        }

        obj.Transform.SetParent(holder.Transform, true);
        obj.GetComponent<IRecycleable>()?.OnRecyclele();
        obj.SetActive(false);
        stack.Push(obj);
    }
}

/// <summary>The local file store of the content service: "GameData/NAME.typ" in the player's data folder.</summary>
public static class ResManagerFileStandIns
{
    public static string LoadLocalFile(this ResManager manager, string name, bool encrypt)
    {
        var path = PathOf(name);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
        }
        catch (IOException e)
        {
            LogUtil.LogError($"The local file {name} could not be read: {e.Message}");
            return string.Empty;
        }
    }

    public static void SaveLocalFile(this ResManager manager, string name, string text, bool encrypt)
    {
        var path = PathOf(name);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, text, new System.Text.UTF8Encoding(false));
            File.Move(temp, path, true);
        }
        catch (IOException e)
        {
            LogUtil.LogError($"The local file {name} could not be written: {e.Message}");
        }
    }

    private static string PathOf(string name) => Path.Combine(Engine.Application.PersistentDataPath, "GameData", name + ".typ");
}

/// <summary>Scene builders by name, and the content service's scene load over them.</summary>
public static class SceneBuilders
{
    private static readonly Dictionary<string, Func<GameObject>> Builders = new(StringComparer.Ordinal);

    public static void Register(string sceneName, Func<GameObject> build) => Builders[sceneName] = build;

    public static bool Has(string sceneName) => Builders.ContainsKey(sceneName);

    /// <summary>On a later frame: clears the scene (keeping what survives changes) and builds <paramref name="sceneName"/>.</summary>
    public static void LoadScene(this ResManager manager, string sceneName, Action<GameObject>? callBack)
    {
        MainThread.Post(() =>
        {
            if (!Builders.TryGetValue(sceneName, out var build))
            {
                LogUtil.LogError($"There is no scene \"{sceneName}\"; the scene stays as it is.");
                return;
            }

            Runtime.Current.World.ClearScene();
            var root = build();
            callBack?.Invoke(root);
        });
    }
}

/// <summary>Teaches the content system to load audio clips (the content service will do this itself).</summary>
public static class AudioClipLoaderStandIn
{
    public static void Register() =>
        Engine.Content.ContentSystem.Instance.RegisterLoader((entry, bytes) =>
            new Engine.Audio.AudioClip(entry.Key, bytes, Engine.Content.ContentSystem.Instance.Source?.GetFullPath(entry.File), entry.Stream));
}
