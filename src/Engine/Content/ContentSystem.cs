using System.Text.Json;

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
public sealed partial class ContentSystem
{
    public const string TextKind = "text";
    public const string DataKind = "data";
    public const string AtlasKind = "atlas";
    public const string AudioKind = "audio";
    public const string FontKind = "font";
    public const string MaterialKind = "material";

    private static ContentSystem? instance;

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

    /// <summary>Reads the catalog of <paramref name="contentSource"/>. Loads asked for before this wait for it.</summary>
    public void Initialize(IContentSource contentSource)
    {
        source = contentSource;
        catalog = ContentCatalog.LoadFolder(contentSource);
        IsInitialized = true;
        EngineLog.Info($"Content catalog: {catalog.Count} entries");
    }

    public bool Has(string key, string? label = null) =>
        catalog.Find(key, label) is not null || FindTemplate(key, label) is not null;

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

        // One delegate for the first post and every repost while the source holds the key back.
        Action? again = null;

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
                MainThread.Post(again!);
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

        again = Step;
        MainThread.Post(again);
    }

    /// <summary>Makes what a request asks for, or null with the reason.</summary>
    private delegate T? Maker<T>(out string? error)
        where T : class;
}
