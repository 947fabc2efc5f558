using System.Numerics;
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Loads content by key. Every request completes on a later frame through the main-thread queue: the
/// success callback gets the asset, or the failure callback (and an error line naming the key) is
/// called, so that no requester waits for ever. Object templates are built by code registered under
/// their key; an instance is named after its template plus "(Clone)".
/// </summary>
public sealed class ContentSystem
{
    private static ContentSystem? instance;

    private readonly Dictionary<Type, Func<ContentEntry, byte[], object>> loaders = new();
    private readonly Dictionary<string, Func<GameObject>> templates = new(StringComparer.Ordinal);
    private IContentSource? source;
    private ContentCatalog catalog = new();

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

    /// <summary>Reads the catalog of <paramref name="contentSource"/>. Loads asked for before this wait for it.</summary>
    public void Initialize(IContentSource contentSource)
    {
        source = contentSource;
        catalog = ContentCatalog.LoadFolder(contentSource);
        IsInitialized = true;
        EngineLog.Info($"Content catalog: {catalog.Count} entries");
    }

    /// <summary>Teaches the system to make a <typeparamref name="T"/> from a catalog entry's bytes.</summary>
    public void RegisterLoader<T>(Func<ContentEntry, byte[], T> loader)
        where T : class => loaders[typeof(T)] = (e, b) => loader(e, b);

    /// <summary>Registers the code that builds the object template <paramref name="key"/>.</summary>
    public void RegisterTemplate(string key, Func<GameObject> build) => templates[key] = build;

    public bool HasTemplate(string key) => templates.ContainsKey(key);

    public bool Has(string key, string? label = null) => catalog.Find(key, label) is not null || templates.ContainsKey(key);

    /// <summary>Loads the asset <paramref name="key"/> as a <typeparamref name="T"/> on a later frame.</summary>
    public void LoadAsync<T>(string key, Action<T>? onLoaded, Action<string>? onFailed = null, string? label = null)
        where T : class
    {
        PendingLoads++;
        MainThread.Post(() =>
        {
            PendingLoads--;
            T? asset;
            string? error;
            try
            {
                asset = LoadNow<T>(key, label, out error);
            }
            catch (Exception e) when (e is IOException or JsonException or InvalidDataException or NotSupportedException or FormatException or UnauthorizedAccessException)
            {
                asset = null;
                error = e.Message;
            }

            if (asset is null)
            {
                Fail(key, label, error ?? "not found", onFailed);
                return;
            }

            Deliver(onLoaded, asset, key);
        });
    }

    /// <summary>Builds an instance of the template <paramref name="key"/> on a later frame.</summary>
    public void InstantiateAsync(string key, Vector3 position, Quaternion rotation, Transform? parent, Action<GameObject>? onMade, Action<string>? onFailed = null)
    {
        PendingLoads++;
        MainThread.Post(() =>
        {
            PendingLoads--;
            var made = InstantiateNow(key, position, rotation, parent, out var error);
            if (made is null)
            {
                Fail(key, null, error ?? "no template", onFailed);
                return;
            }

            Deliver(onMade, made, key);
        });
    }

    /// <summary>Builds an instance at once (for callers that already waited), or null when there is no template.</summary>
    public GameObject? InstantiateNow(string key, Vector3 position, Quaternion rotation, Transform? parent, out string? error)
    {
        error = null;
        if (!templates.TryGetValue(key, out var build))
        {
            error = "no template is registered under this key";
            return null;
        }

        GameObject made;
        try
        {
            made = build();
        }
        catch (Exception e)
        {
            error = $"its builder threw: {e}";
            return null;
        }

        made.Name = key + "(Clone)";
        if (parent is not null)
        {
            made.Transform.SetParent(parent, false);
        }

        made.Transform.Position = position;
        made.Transform.Rotation = rotation;
        return made;
    }

    /// <summary>Loads synchronously; null with <paramref name="error"/> when the key or its file is missing.</summary>
    public T? LoadNow<T>(string key, string? label, out string? error)
        where T : class
    {
        error = null;
        if (source is null)
        {
            error = "the content system is not initialised";
            return null;
        }

        var entry = catalog.Find(key, label);
        if (entry is null)
        {
            error = string.IsNullOrEmpty(label) ? "no such key in the catalog" : $"no entry carries the label '{label}'";
            return null;
        }

        var bytes = source.ReadAllBytes(entry.File);
        if (loaders.TryGetValue(typeof(T), out var loader))
        {
            return loader(entry, bytes) as T;
        }

        if (typeof(T) == typeof(TextAsset))
        {
            return new TextAsset(key, bytes) as T;
        }

        if (entry.Kind == "data")
        {
            return JsonSerializer.Deserialize<T>(bytes, DataJson) ?? throw new InvalidDataException("the data asset is empty");
        }

        error = $"no loader for {typeof(T).Name} (kind '{entry.Kind}')";
        return null;
    }

    internal static void ResetInstance() => instance = null;

    private static void Deliver<T>(Action<T>? callback, T value, string key)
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
            EngineLog.Exception($"load callback of '{key}'", e);
        }
    }

    private static void Fail(string key, string? label, string reason, Action<string>? onFailed)
    {
        EngineLog.Error($"Content '{key}'{(string.IsNullOrEmpty(label) ? string.Empty : $" [{label}]")} failed to load: {reason}");
        if (onFailed is null)
        {
            return;
        }

        try
        {
            onFailed(reason);
        }
        catch (Exception e)
        {
            EngineLog.Exception($"failure callback of '{key}'", e);
        }
    }
}
