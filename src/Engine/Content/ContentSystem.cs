using System.Numerics;
using System.Text.Json;
using Engine.Audio;
using Engine.Rendering;

namespace Engine.Content;

/// <summary>
/// Loads content by key: text, data assets (typed records stored as JSON), sprite atlases, audio clips,
/// materials and fonts from the catalog; instances of object templates and scenes from builders that
/// code registers under their key.
/// <para>
/// Every request ends exactly once, on a later frame, through the main-thread queue: the success
/// callback gets the result, or the failure callback gets the reason and an error line names the key,
/// so that no requester waits for ever. Requests made before <see cref="Initialize"/> wait for it.
/// Several requests of one key may be in flight; each ends on its own, in the order they complete.
/// </para>
/// <para>
/// Loaded assets are shared and counted: loading an asset again gives the same object, and
/// <see cref="Release"/> gives back one reference; the last one unloads it (an atlas releases its page
/// textures). Instances the system made are tracked, and releasing one destroys it.
/// </para>
/// </summary>
public sealed class ContentSystem
{
    public const string TextKind = "text";
    public const string DataKind = "data";
    public const string AtlasKind = "atlas";
    public const string AudioKind = "audio";
    public const string FontKind = "font";
    public const string MaterialKind = "material";

    private static ContentSystem? instance;

    private readonly Dictionary<Type, CustomLoader> loaders = new();
    private readonly Dictionary<string, List<Template>> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action> sceneBuilders = new(StringComparer.Ordinal);
    private readonly Dictionary<(string File, Type Type), Loaded> cache = new();
    private readonly Dictionary<object, Loaded> loadedByAsset = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<GameObject> instances = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneInstance> scenes = new();
    private IContentSource? source;
    private ContentCatalog catalog = new();
    private bool retired;

    public static ContentSystem Instance => instance ??= new ContentSystem();

    public static JsonSerializerOptions DataJson { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public bool IsInitialized { get; private set; }

    public ContentCatalog Catalog => catalog;

    public IContentSource? Source => source;

    /// <summary>Requests in flight; each one ends in a success or a failure callback.</summary>
    public int PendingLoads { get; private set; }

    /// <summary>Assets loaded and not yet released to the end.</summary>
    public int LoadedAssetCount => loadedByAsset.Count;

    /// <summary>Instances made by the system and still alive.</summary>
    public int TrackedInstanceCount
    {
        get
        {
            instances.RemoveWhere(i => i.IsDestroyed);
            return instances.Count;
        }
    }

    /// <summary>The scenes loaded and not yet unloaded or replaced.</summary>
    public IReadOnlyList<SceneInstance> LoadedScenes => scenes;

    /// <summary>Raised when an asset's last reference is released, so that backends free what they made of it.</summary>
    public event Action<object>? AssetUnloaded;

    /// <summary>Reads the catalog of <paramref name="contentSource"/>. Loads asked for before this wait for it.</summary>
    public void Initialize(IContentSource contentSource)
    {
        source = contentSource;
        catalog = ContentCatalog.LoadFolder(contentSource);
        IsInitialized = true;
        EngineLog.Info($"Content catalog: {catalog.Count} entries");
    }

    /// <summary>
    /// Teaches the system to make a <typeparamref name="T"/> from a catalog entry's bytes; only entries of
    /// <paramref name="kind"/> fit it (any kind when null). <paramref name="unload"/> runs when the last
    /// reference is released.
    /// </summary>
    public void RegisterLoader<T>(Func<ContentEntry, byte[], T> loader, string? kind = null, Action<T>? unload = null)
        where T : class =>
        loaders[typeof(T)] = new CustomLoader(kind, (e, b) => loader(e, b), unload is null ? null : o => unload((T)o));

    /// <summary>
    /// Registers the code that builds the object template <paramref name="key"/>. Its instances are named
    /// <paramref name="name"/> (the key when null) followed by "(Clone)". Templates with
    /// <paramref name="labels"/> serve labelled requests that name one of them.
    /// </summary>
    public void RegisterTemplate(string key, Func<GameObject> build, string? name = null, params string[] labels)
    {
        if (!templates.TryGetValue(key, out var list))
        {
            templates[key] = list = new List<Template>();
        }

        list.Add(new Template(name ?? key, build, labels));
    }

    public bool HasTemplate(string key) => templates.ContainsKey(key);

    /// <summary>Registers the code that builds the scene <paramref name="name"/>.</summary>
    public void RegisterScene(string name, Action build) => sceneBuilders[name] = build;

    public bool HasScene(string name) => sceneBuilders.ContainsKey(name);

    public bool Has(string key, string? label = null) =>
        catalog.Find(key, label) is not null || FindTemplate(key, label) is not null;

    /// <summary>Loads the asset <paramref name="key"/> as a <typeparamref name="T"/> on a later frame.</summary>
    public ContentRequest<T> LoadAsync<T>(string key, Action<T>? onLoaded, Action<string>? onFailed = null, string? label = null)
        where T : class
    {
        var request = new ContentRequest<T>(key, NoEmpty(label));
        Run(request, onLoaded, onFailed, (out string? error) => Acquire<T>(key, request.Label, out error));
        return request;
    }

    /// <summary>
    /// Builds an instance of the template <paramref name="key"/> on a later frame, at the world
    /// <paramref name="position"/> and <paramref name="rotation"/> under <paramref name="parent"/>.
    /// </summary>
    public ContentRequest<GameObject> InstantiateAsync(string key, Vector3 position, Quaternion rotation, Transform? parent,
        Action<GameObject>? onMade, Action<string>? onFailed = null, string? label = null) =>
        Instantiate(key, new Placement(position, rotation), parent, onMade, onFailed, label);

    /// <summary>Builds an instance under <paramref name="parent"/> on a later frame, keeping the template's own local placement.</summary>
    public ContentRequest<GameObject> InstantiateAsync(string key, Transform? parent, Action<GameObject>? onMade,
        Action<string>? onFailed = null, string? label = null) =>
        Instantiate(key, null, parent, onMade, onFailed, label);

    /// <summary>
    /// Builds an instance at once (for builders that nest templates, and callers that already waited);
    /// null with <paramref name="error"/> when there is no such template or its builder failed.
    /// </summary>
    public GameObject? InstantiateNow(string key, Vector3 position, Quaternion rotation, Transform? parent, out string? error,
        string? label = null) =>
        Build(key, NoEmpty(label), new Placement(position, rotation), parent, out error);

    /// <summary>
    /// Loads the scene <paramref name="name"/> on a later frame: every root object not marked to survive a
    /// scene change is destroyed (earlier scenes with them), then the scene's builder runs.
    /// </summary>
    public ContentRequest<SceneInstance> LoadSceneAsync(string name, Action<SceneInstance>? onLoaded, Action<string>? onFailed = null)
    {
        var request = new ContentRequest<SceneInstance>(name, null);
        Run(request, onLoaded, onFailed, (out string? error) => BuildScene(name, out error));
        return request;
    }

    /// <summary>Destroys the root objects of <paramref name="scene"/> on a later frame, then calls back.</summary>
    public void UnloadSceneAsync(SceneInstance scene, Action<SceneInstance>? onUnloaded)
    {
        ArgumentNullException.ThrowIfNull(scene);
        MainThread.Post(() =>
        {
            Unload(scene);
            Deliver(onUnloaded, scene, scene.Name);
        });
    }

    /// <summary>
    /// Loads synchronously, counting a reference like a finished request; null with
    /// <paramref name="error"/> when the key, its file or its format is wrong.
    /// </summary>
    public T? LoadNow<T>(string key, string? label, out string? error)
        where T : class
    {
        try
        {
            return Acquire<T>(key, NoEmpty(label), out error);
        }
        catch (Exception e)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Gives back one reference to a loaded asset (the last one unloads it), or destroys an instance the
    /// system made. Anything else is left alone with a warning; false then.
    /// </summary>
    public bool Release(object? asset)
    {
        switch (asset)
        {
            case null:
                return false;
            case GameObject obj:
                if (instances.Remove(obj))
                {
                    obj.Destroy();
                    return true;
                }

                EngineLog.Warning($"Content: '{obj.Name}' was not made by the content system; it is not destroyed.");
                return false;
            case SceneInstance scene:
                Unload(scene);
                return true;
        }

        if (!loadedByAsset.TryGetValue(asset, out var loaded))
        {
            EngineLog.Warning($"Content: '{asset}' is not a loaded asset (released too often?).");
            return false;
        }

        if (--loaded.References > 0)
        {
            return true;
        }

        loadedByAsset.Remove(asset);
        cache.Remove(loaded.CacheKey);
        UnloadAsset(asset, loaded.Unload);
        return true;
    }

    /// <summary>Gives back what a request got, once; a failed or running request has nothing to give back.</summary>
    public bool ReleaseHandle(ContentRequest? request)
    {
        if (request is not { Succeeded: true, IsReleased: false })
        {
            return false;
        }

        request.IsReleased = true;
        return Release(request.Result);
    }

    /// <summary>The references held on a loaded asset; 0 when it is not loaded.</summary>
    public int ReferenceCount(object asset) => loadedByAsset.TryGetValue(asset, out var l) ? l.References : 0;

    /// <summary>Whether <paramref name="obj"/> is an instance the system made and still tracks.</summary>
    public bool IsTracked(GameObject obj) => instances.Contains(obj) && !obj.IsDestroyed;

    internal static void ResetInstance()
    {
        if (instance is not null)
        {
            instance.retired = true;
        }

        instance = null;
    }

    private static string? NoEmpty(string? label) => string.IsNullOrEmpty(label) ? null : label;

    private static void Deliver<T>(Action<T>? callback, T value, string key, string what = "load callback")
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback(value);
        }
        catch (Exception e)
        {
            EngineLog.Exception($"{what} of '{key}'", e);
        }
    }

    private static void Fail(string key, string? label, string reason, Action<string>? onFailed)
    {
        EngineLog.Error($"Content '{key}'{(label is null ? string.Empty : $" [{label}]")} failed to load: {reason}");
        Deliver(onFailed, reason, key, "failure callback");
    }

    /// <summary>
    /// Runs <paramref name="make"/> on a later frame, once the system is initialised and the source lets
    /// the key through, and ends <paramref name="request"/> with what it made or the reason it made nothing.
    /// </summary>
    private void Run<T>(ContentRequest<T> request, Action<T>? onDone, Action<string>? onFailed, Maker<T> make)
        where T : class
    {
        PendingLoads++;
        var framesWaited = 0;

        void Step()
        {
            if (retired)
            {
                // The runtime was reset while this request waited; the new system does not serve it.
                return;
            }

            var gate = IsInitialized ? source!.Gate(request.Key, framesWaited) : ContentGate.Pending;
            if (gate.State == ContentGateState.Pending)
            {
                framesWaited++;
                MainThread.Post(Step);
                return;
            }

            PendingLoads--;
            string? error;
            if (gate.State == ContentGateState.Failed)
            {
                error = gate.Reason ?? "refused by the content source";
            }
            else
            {
                try
                {
                    var made = make(out error);
                    if (made is not null)
                    {
                        request.Complete(made);
                        Deliver(onDone, made, request.Key);
                    }
                }
                catch (Exception e)
                {
                    // Whatever the file or builder did wrong, the request still ends, as a failure.
                    error = e is IOException or JsonException or InvalidDataException ? e.Message : e.ToString();
                }
            }

            if (error is not null)
            {
                request.Fail(error);
                Fail(request.Key, request.Label, error, onFailed);
            }
        }

        MainThread.Post(Step);
    }

    private ContentRequest<GameObject> Instantiate(string key, Placement? placement, Transform? parent, Action<GameObject>? onMade,
        Action<string>? onFailed, string? label)
    {
        var request = new ContentRequest<GameObject>(key, NoEmpty(label));
        Run(request, onMade, onFailed, (out string? error) =>
        {
            if (parent is not null && parent.GameObject.IsDestroyed)
            {
                error = "its parent was destroyed while it loaded";
                return null;
            }

            return Build(key, request.Label, placement, parent, out error);
        });
        return request;
    }

    private Template? FindTemplate(string key, string? label)
    {
        if (!templates.TryGetValue(key, out var list))
        {
            return null;
        }

        return label is null ? list[0] : list.FirstOrDefault(t => t.Labels.Contains(label, StringComparer.Ordinal));
    }

    private GameObject? Build(string key, string? label, Placement? placement, Transform? parent, out string? error)
    {
        error = null;
        var template = FindTemplate(key, label);
        if (template is null)
        {
            error = label is null || !templates.ContainsKey(key)
                ? "no template is registered under this key"
                : $"no template of this key carries the label '{label}'";
            return null;
        }

        GameObject made;
        try
        {
            made = template.Build();
        }
        catch (Exception e)
        {
            error = $"its builder threw: {e}";
            return null;
        }

        made.Name = template.Name + "(Clone)";
        if (parent is not null)
        {
            made.Transform.SetParent(parent, false);
        }

        if (placement is { } p)
        {
            made.Transform.Position = p.Position;
            made.Transform.Rotation = p.Rotation;
        }

        instances.Add(made);
        return made;
    }

    private SceneInstance? BuildScene(string name, out string? error)
    {
        error = null;
        if (!sceneBuilders.TryGetValue(name, out var build))
        {
            error = "no scene is registered under this name";
            return null;
        }

        var world = Runtime.Current.World;
        world.ClearScene();
        foreach (var old in scenes)
        {
            old.IsLoaded = false;
        }

        scenes.Clear();
        var before = new HashSet<GameObject>(world.Roots, ReferenceEqualityComparer.Instance);
        try
        {
            build();
        }
        catch (Exception e)
        {
            foreach (var root in world.Roots.Where(r => !before.Contains(r)).ToList())
            {
                root.Destroy();
            }

            error = $"its builder threw: {e}";
            return null;
        }

        var scene = new SceneInstance(name, world.Roots.Where(r => !before.Contains(r)).ToList());
        scenes.Add(scene);
        return scene;
    }

    private void Unload(SceneInstance scene)
    {
        foreach (var root in scene.Roots)
        {
            root.Destroy();
        }

        scene.IsLoaded = false;
        scenes.Remove(scene);
    }

    /// <summary>The shared asset of the catalog entry that fits (one more reference), or null with the reason.</summary>
    private T? Acquire<T>(string key, string? label, out string? error)
        where T : class
    {
        error = null;
        if (source is null)
        {
            error = "the content system is not initialised";
            return null;
        }

        var entry = catalog.Find(key, label, e => Fits(typeof(T), e.Kind));
        if (entry is null)
        {
            error = !catalog.Contains(key) ? "no such key in the catalog"
                : catalog.Find(key, label) is { } other ? $"it is of kind '{other.Kind}', which does not make a {typeof(T).Name}"
                : $"no entry of this key carries the label '{label}'";
            return null;
        }

        var cacheKey = (entry.File, typeof(T));
        if (cache.TryGetValue(cacheKey, out var loaded))
        {
            loaded.References++;
            return (T)loaded.Asset;
        }

        var asset = Make<T>(entry, out var unload);
        loaded = new Loaded(cacheKey, asset, unload);
        cache[cacheKey] = loaded;
        loadedByAsset[asset] = loaded;
        return asset;
    }

    private bool Fits(Type type, string kind)
    {
        if (loaders.TryGetValue(type, out var custom))
        {
            return custom.Kind is null || custom.Kind == kind;
        }

        if (type == typeof(TextAsset))
        {
            return true;
        }

        return kind == (type == typeof(SpriteAtlas) ? AtlasKind
            : type == typeof(AudioClip) ? AudioKind
            : type == typeof(FontAsset) ? FontKind
            : type == typeof(Material) ? MaterialKind
            : DataKind);
    }

    private T Make<T>(ContentEntry entry, out Action<object>? unload)
        where T : class
    {
        var src = source!;
        unload = null;
        var bytes = src.ReadAllBytes(entry.File);
        if (loaders.TryGetValue(typeof(T), out var custom))
        {
            unload = custom.Unload;
            return custom.Load(entry, bytes) as T ?? throw new InvalidDataException($"its loader made no {typeof(T).Name}");
        }

        object made = typeof(T) switch
        {
            var t when t == typeof(TextAsset) => new TextAsset(entry.Key, bytes),
            var t when t == typeof(SpriteAtlas) => SpriteAtlasReader.Read(entry.Key, entry.File, bytes, src),
            var t when t == typeof(AudioClip) => new AudioClip(entry.Key, bytes, src.GetFullPath(entry.File), entry.Stream),
            var t when t == typeof(FontAsset) => new FontAsset(entry.Key, bytes, src.GetFullPath(entry.File)),
            var t when t == typeof(Material) => ReadMaterial(entry.Key, bytes),
            _ => JsonSerializer.Deserialize<T>(bytes, DataJson) ?? throw new InvalidDataException("the data asset is empty (null)"),
        };
        return (T)made;
    }

    private static Material ReadMaterial(string name, byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var kind = doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("Kind", out var k)
            && k.ValueKind == JsonValueKind.String
            ? k.GetString()
            : null;
        return new Material(name, string.IsNullOrEmpty(kind) ? name : kind);
    }

    private void UnloadAsset(object asset, Action<object>? unload)
    {
        try
        {
            switch (asset)
            {
                case SpriteAtlas atlas:
                    foreach (var page in atlas.Pages)
                    {
                        page.Release();
                    }

                    break;
                case IDisposable disposable:
                    disposable.Dispose();
                    break;
            }

            unload?.Invoke(asset);
            AssetUnloaded?.Invoke(asset);
        }
        catch (Exception e)
        {
            EngineLog.Exception($"unloading '{asset}'", e);
        }
    }

    /// <summary>Makes what a request asks for, or null with the reason.</summary>
    private delegate T? Maker<T>(out string? error)
        where T : class;

    private readonly record struct Placement(Vector3 Position, Quaternion Rotation);

    private sealed record CustomLoader(string? Kind, Func<ContentEntry, byte[], object> Load, Action<object>? Unload);

    private sealed record Template(string Name, Func<GameObject> Build, string[] Labels);

    private sealed class Loaded((string File, Type Type) cacheKey, object asset, Action<object>? unload)
    {
        public (string File, Type Type) CacheKey { get; } = cacheKey;

        public object Asset { get; } = asset;

        public Action<object>? Unload { get; } = unload;

        public int References { get; set; } = 1;
    }
}
