using System.Numerics;
using Engine;
using Engine.Content;

namespace Core;

/// <summary>
/// The one service through which the game gets its content: assets by key, instances of object
/// templates (from the object pool when one waits there), preloads into that pool, scenes, and the
/// release of what was loaded. It also owns the local files and the save cipher (<see cref="LocalFiles"/>).
/// <para>
/// A request's success callback runs only when it succeeded, on a later frame, except that a pooled
/// instance is handed over inside the call. A failure is logged by the content system with its key and
/// reaches the requester's <c>onFailed</c>, so that nobody waits for ever.
/// </para>
/// <para>
/// The label rule: a request without a label (null) is a plain load; an empty label is a plain load
/// too unless the manager has a label; otherwise the manager's label wins over the request's.
/// </para>
/// </summary>
public sealed class ResManager : Behaviour
{
    /// <summary>The folder of the local files below the data folder.</summary>
    public const string GAME_DATA_PATH = LocalFiles.GAME_DATA_PATH;

    /// <summary>The content label of this build, set in the scene data.</summary>
    public ResourceLabel label;

    /// <summary>The label's name; the empty text for <see cref="ResourceLabel.None"/>.</summary>
    public string labelName = string.Empty;

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    private PoolManager? _poolManager;
#pragma warning restore IDE1006

    // Instances asked for by FillPool and not arrived yet, by template.
    private readonly Dictionary<string, int> filling = new(StringComparer.Ordinal);

    public static ResManager? Instance { get; private set; }

    /// <summary>The data folder followed by "/GameData/".</summary>
    public static string LocalDataPath => LocalFiles.LocalDataPath;

    public ResourceLabel Label
    {
        get => label;
        set
        {
            label = value;
            labelName = value == ResourceLabel.None ? string.Empty : value.ToString();
        }
    }

    /// <summary>The object pool, made when the manager is created.</summary>
    public PoolManager Pool => _poolManager ?? throw new InvalidOperationException("The content service is not created yet.");

    /// <summary>The save cipher (its key arrives with the settings).</summary>
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    internal SaveCipher rm => LocalFiles.Cipher;
#pragma warning restore IDE1006

    /// <summary>
    /// Starts the content system on the content folder of the application, with the installed content
    /// update laid over it when there is a valid one; requests made before it wait for it.
    /// </summary>
    public static void InitializeAsync()
    {
        if (!ContentSystem.Instance.IsInitialized)
        {
            ContentSystem.Instance.Initialize(InstalledContent.CreateSource(Application.ContentPath));
        }
    }

    /// <summary>The label a request is made with: null for a plain load.</summary>
    public string? ResolveLabel(string? loadLabel)
    {
        if (loadLabel is null || (loadLabel.Length == 0 && labelName.Length == 0))
        {
            return null;
        }

        return labelName.Length > 0 ? labelName : loadLabel;
    }

    /// <summary>Loads one asset of type <typeparamref name="T"/> (text, data asset, atlas, clip, material, font).</summary>
    public ContentRequest<T> LoadPrefabAsync<T>(string name, Action<T>? callBack, string? loadLabel = null, Action<string>? onFailed = null)
        where T : class => ContentSystem.Instance.LoadAsync(name, callBack, onFailed, ResolveLabel(loadLabel));

    /// <summary>
    /// Gives <paramref name="callBack"/> an instance of the template <paramref name="name"/>. A pooled one is
    /// handed over at once, moved under <paramref name="parent"/> with its world placement kept (the
    /// position and rotation given are not applied to it); otherwise a new one is made on a later frame
    /// at <paramref name="pos"/> and <paramref name="quaternion"/>. Null is returned for a pool hit.
    /// </summary>
    public ContentRequest<GameObject>? InstantiatePrefabAsync(string name, Vector3 pos, Quaternion quaternion, Action<GameObject>? callBack,
        Transform? parent = null, string? loadLabel = null, Action<string>? onFailed = null)
    {
        if (TakePooled(name, parent) is { } pooled)
        {
            try
            {
                callBack?.Invoke(pooled);
            }
            catch (Exception e)
            {
                LogUtil.LogError($"the callback of the pooled {name} threw: {e}");
            }

            return null;
        }

        return ContentSystem.Instance.InstantiateAsync(name, pos, quaternion, parent, callBack, onFailed, ResolveLabel(loadLabel));
    }

    /// <summary>
    /// <see cref="InstantiatePrefabAsync(string, Vector3, Quaternion, Action{GameObject}?, Transform?, string?, Action{string}?)"/>
    /// with a plain load and a value handed to the callback with the instance: with a callback that captures nothing, a pooled
    /// instance is handed over without any allocation (one that has to be made waits for its frame in a closure).
    /// </summary>
    public void InstantiatePrefabAsync<TState>(string name, Vector3 pos, Quaternion quaternion, TState state,
        Action<GameObject, TState> callBack, Action<string>? onFailed = null)
    {
        if (TakePooled(name, null) is { } pooled)
        {
            try
            {
                callBack(pooled, state);
            }
            catch (Exception e)
            {
                LogUtil.LogError($"the callback of the pooled {name} threw: {e}");
            }

            return;
        }

        Instantiate(name, pos, quaternion, state, callBack, onFailed);
    }

    // Apart, because the closure of captured parameters is made when the method that holds them is entered.
    private void Instantiate<TState>(string name, Vector3 pos, Quaternion quaternion, TState state, Action<GameObject, TState> callBack,
        Action<string>? onFailed) =>
        ContentSystem.Instance.InstantiateAsync(name, pos, quaternion, null, obj => callBack(obj, state), onFailed, ResolveLabel(null));

    private GameObject? TakePooled(string name, Transform? parent)
    {
        var pooled = GetObject(name);
        pooled?.Transform.SetParent(parent, true);
        return pooled;
    }

    /// <summary>
    /// Makes <paramref name="count"/> instances under <paramref name="parent"/> (their own local placement) and pools each one as it
    /// arrives.
    /// </summary>
    public void PreLoadPrefabAsync(string name, int count, Transform? parent = null, string? loadLabel = null,
        Action<string>? onFailed = null)
    {
        for (var i = 0; i < count; i++)
        {
            ContentSystem.Instance.InstantiateAsync(name, parent, obj => ReturnObject(obj), onFailed, ResolveLabel(loadLabel));
        }
    }

    /// <summary>
    /// Tops the pool of <paramref name="name"/> up to <paramref name="count"/> waiting instances: as many are made (on a later
    /// frame, as <see cref="PreLoadPrefabAsync"/> makes them) as wait neither in the pool nor on their way from an earlier call.
    /// </summary>
    public void FillPool(string name, int count, Action<string>? onFailed = null)
    {
        var missing = count - (_poolManager?.WaitingCount(name) ?? 0) - filling.GetValueOrDefault(name);
        if (missing <= 0)
        {
            return;
        }

        filling[name] = filling.GetValueOrDefault(name) + missing;
        for (var i = 0; i < missing; i++)
        {
            ContentSystem.Instance.InstantiateAsync(name, null, obj =>
            {
                Filled(name);
                ReturnObject(obj);
            }, reason =>
            {
                Filled(name);
                onFailed?.Invoke(reason);
            }, ResolveLabel(null));
        }
    }

    /// <summary>Whether instances of <paramref name="name"/> asked for by <see cref="FillPool"/> are still on their way.</summary>
    public bool IsFilling(string name) => filling.ContainsKey(name);

    /// <summary>A waiting instance of <paramref name="name"/>, activated, or null.</summary>
    public GameObject? GetObject(string name) => _poolManager?.GetObject(name);

    /// <summary>The component <typeparamref name="T"/> of a waiting instance (taken out of the pool even when it has none).</summary>
    public T? GetObject<T>(string name)
        where T : class => GetObject(name)?.GetComponent<T>();

    public bool HasObject(string name) => _poolManager?.HasObject(name) ?? false;

    /// <summary>Puts <paramref name="obj"/> back into the pool; <paramref name="resetRule"/> is accepted and not used.</summary>
    public void ReturnObject(GameObject? obj, Action<GameObject>? resetRule = null)
    {
        if (obj is not null)
        {
            Pool.ReturnObject(obj);
        }
    }

    private void Filled(string name)
    {
        if (filling.GetValueOrDefault(name) > 1)
        {
            filling[name]--;
        }
        else
        {
            filling.Remove(name);
        }
    }

    /// <summary>Empties the pool.</summary>
    public void ClearCache() => _poolManager?.Clear();

    /// <summary>Hands a loaded asset (or an instance the content system made) back to the content system.</summary>
    public void Release(object? obj)
    {
        if (obj is not null)
        {
            ContentSystem.Instance.Release(obj);
        }
    }

    public void ReleaseHandle<T>(ContentRequest<T>? handle)
        where T : class => ContentSystem.Instance.ReleaseHandle(handle);

    /// <summary>Replaces the current scene with the scene <paramref name="sceneName"/> on a later frame.</summary>
    public ContentRequest<SceneInstance> LoadScene(string sceneName, Action<SceneInstance>? callBack, Action<string>? onFailed = null) =>
        ContentSystem.Instance.LoadSceneAsync(sceneName, callBack, onFailed);

    /// <summary>Unloads a scene loaded through <see cref="LoadScene"/>, then calls back.</summary>
    public void ReleaseScene(SceneInstance scene, Action<SceneInstance>? callBack) =>
        ContentSystem.Instance.UnloadSceneAsync(scene, callBack);

    public bool SaveLocalFile(string name, string? data, bool encrypt) => LocalFiles.SaveText(name, data, encrypt);

    public bool SaveLocalFile(string name, object? data, bool encrypt) => LocalFiles.SaveObject(name, data, encrypt);

    public string LoadLocalFile(string name, bool encrypt) => LocalFiles.LoadText(name, encrypt);

    public T? LoadLocalFile<T>(string name, bool encrypt) => LocalFiles.LoadObject<T>(name, encrypt);

    public string Encrypt(string source) => LocalFiles.Encrypt(source);

    public string Decrypt(string source) => LocalFiles.Decrypt(source);

    public string SerilizeEncrypt(object? data) => LocalFiles.SerilizeEncrypt(data);

    public T? DeserilizeDecrypt<T>(string? source) => LocalFiles.DeserilizeDecrypt<T>(source);

    static ResManager() => Runtime.Resetting += Reset;

    internal static void Reset() => Instance = null;

    protected override void OnCreate()
    {
        Instance = SingletonGuard.Claim(Instance, this, DuplicateManager.StaysIdle);
        if (Instance != this)
        {
            return;
        }

        Label = label;
        _poolManager = new PoolManager(Transform);
    }
}
