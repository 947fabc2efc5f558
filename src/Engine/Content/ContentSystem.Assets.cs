using System.Text.Json;
using Engine.Audio;
using Engine.Rendering;

namespace Engine.Content;

/// <summary>
/// The asset cache: loaders by type and kind, one shared object per catalog file and type, counted references, unloading at the last
/// release.
/// </summary>
public sealed partial class ContentSystem
{
    private readonly Dictionary<Type, CustomLoader> loaders = new();

    private readonly Dictionary<(string File, Type Type), Loaded> cache = new();

    private readonly Dictionary<object, Loaded> loadedByAsset = new(ReferenceEqualityComparer.Instance);

    /// <summary>Assets loaded and not yet released to the end.</summary>
    public int LoadedAssetCount => loadedByAsset.Count;

    /// <summary>Raised when an asset's last reference is released, so that backends free what they made of it.</summary>
    public event Action<object>? AssetUnloaded;

    /// <summary>
    /// Teaches the system to make a <typeparamref name="T"/> from a catalog entry's bytes; only entries of
    /// <paramref name="kind"/> fit it (any kind when null). <paramref name="unload"/> runs when the last
    /// reference is released.
    /// </summary>
    public void RegisterLoader<T>(Func<ContentEntry, byte[], T> loader, string? kind = null, Action<T>? unload = null)
        where T : class =>
        loaders[typeof(T)] = new CustomLoader(kind, (e, b) => loader(e, b), unload is null ? null : o => unload((T)o));

    /// <summary>Loads the asset <paramref name="key"/> as a <typeparamref name="T"/> on a later frame.</summary>
    public ContentRequest<T> LoadAsync<T>(string key, Action<T>? onLoaded, Action<string>? onFailed = null, string? label = null)
        where T : class
    {
        var request = new ContentRequest<T>(key, NoEmpty(label));
        Run(request, onLoaded, onFailed, (out string? error) => Acquire<T>(key, request.Label, out error));
        return request;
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

    /// <summary>The references held on a loaded asset; 0 when it is not loaded.</summary>
    public int ReferenceCount(object asset) => loadedByAsset.TryGetValue(asset, out var l) ? l.References : 0;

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

    private sealed record CustomLoader(string? Kind, Func<ContentEntry, byte[], object> Load, Action<object>? Unload);

    private sealed class Loaded((string File, Type Type) cacheKey, object asset, Action<object>? unload)
    {
        public (string File, Type Type) CacheKey { get; } = cacheKey;

        public object Asset { get; } = asset;

        public Action<object>? Unload { get; } = unload;

        public int References { get; set; } = 1;
    }
}
