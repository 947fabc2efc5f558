using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;

namespace Core;

/// <summary>
/// Loads each sprite atlas once, keeps it, and sets sprites from it by name. Sprite requests that arrive
/// while their atlas loads wait in its queue and are served together, in request order, when it arrives,
/// so an atlas is asked of the content service only once however many images want it. An atlas that
/// fails to load drops its queue (the images keep what they showed) so that a later request tries again.
/// </summary>
public sealed class AtlasManager : Behaviour
{
    /// <summary>Loaded atlases by name.</summary>
    public readonly Dictionary<string, SpriteAtlas> atlasDict = new(StringComparer.Ordinal);

    /// <summary>Requests waiting for an atlas, by atlas name; a name present here is an atlas being loaded.</summary>
    public readonly Dictionary<string, List<LoadingEntry>> LoadingDict = new(StringComparer.Ordinal);

    public static AtlasManager? Instance { get; private set; }

    /// <summary>
    /// Sets <paramref name="image"/> to the sprite <paramref name="spriteName"/> of the atlas, now or when the atlas arrives.
    /// </summary>
    public void SetSprite(Image image, string atlasName, string spriteName, bool nativeSize, bool hasLanguage)
    {
        if (atlasDict.TryGetValue(atlasName, out var atlas))
        {
            Apply(new LoadingEntry(image, null, spriteName, nativeSize), atlas);
            return;
        }

        Queue(atlasName, new LoadingEntry(image, null, spriteName, nativeSize), hasLanguage);
    }

    /// <summary>
    /// The same for a sprite shown by something other than a UI image (a sprite renderer): <paramref name="render"/>
    /// is given the sprite; <paramref name="currentName"/> is the name of the sprite it shows now, and a
    /// request for that same sprite does nothing, not even a load.
    /// </summary>
    public void SetSprite(Action<Sprite?> render, string? currentName, string atlasName, string spriteName, bool hasLanguage)
    {
        if (currentName == spriteName)
        {
            return;
        }

        var entry = new LoadingEntry(null, render, spriteName, false);
        if (atlasDict.TryGetValue(atlasName, out var atlas))
        {
            Apply(entry, atlas);
            return;
        }

        Queue(atlasName, entry, hasLanguage);
    }

    /// <summary>The sprite from a loaded atlas only; null when the atlas is not loaded or lacks it. Starts no load.</summary>
    public Sprite? GetSprite(string atlasName, string spriteName) =>
        atlasDict.TryGetValue(atlasName, out var atlas) ? atlas.GetSprite(spriteName) : null;

    /// <summary>Drops a loaded atlas and gives it back to the content service.</summary>
    public void ReleaseAtlas(AtlasName atlasName)
    {
        if (atlasDict.Remove(atlasName.ToString(), out var atlas))
        {
            ResManager.Instance?.Release(atlas);
        }
    }

    /// <summary>
    /// Loads the atlas <paramref name="atlasName"/> without a label, hands it to <paramref name="action"/> and keeps it under that name.
    /// </summary>
    public void LoadAtlas(string atlasName, Action<SpriteAtlas>? action)
    {
        ResManager.Instance?.LoadPrefabAsync<SpriteAtlas>(atlasName, atlas =>
        {
            action?.Invoke(atlas);
            atlasDict[atlasName] = atlas;
        });
    }

    public bool IsLoading(string atlas) => LoadingDict.ContainsKey(atlas);

    public void AddLoading(string atlas, LoadingEntry entry)
    {
        if (!LoadingDict.TryGetValue(atlas, out var list))
        {
            LoadingDict[atlas] = list = new List<LoadingEntry>();
        }

        list.Add(entry);
    }

    /// <summary>Serves the queue of <paramref name="atlas"/> in request order and ends its loading state.</summary>
    public void RemoveLoading(SpriteAtlas atlas)
    {
        if (!LoadingDict.Remove(atlas.Name, out var list))
        {
            return;
        }

        foreach (var entry in list)
        {
            Apply(entry, atlas);
        }
    }

    static AtlasManager() => Runtime.Resetting += Reset;

    internal static void Reset() => Instance = null;

    protected override void OnCreate()
    {
        if (Instance is not null && Instance != this && !Instance.IsDestroyed)
        {
            return;
        }

        Instance = this;
        GameObject.SurvivesSceneChange = true;
    }

    private static void Apply(LoadingEntry entry, SpriteAtlas atlas)
    {
        var sprite = atlas.GetSprite(entry.SpriteName);
        if (entry.Image is { } image)
        {
            if (image.IsDestroyed)
            {
                return;
            }

            image.Sprite = sprite;
            if (entry.NativeSize)
            {
                image.SetNativeSize();
            }
        }

        entry.render?.Invoke(sprite);
    }

    private void Queue(string atlasName, LoadingEntry entry, bool hasLanguage)
    {
        var loading = IsLoading(atlasName);
        AddLoading(atlasName, entry);
        if (loading)
        {
            return;
        }

        var label = hasLanguage && LanUtil.LanType != LanguageType.None ? LanUtil.LanType.ToString() : null;
        if (ResManager.Instance is not { } res)
        {
            DropQueue(atlasName, "there is no content service in the scene");
            return;
        }

        res.LoadPrefabAsync<SpriteAtlas>(atlasName, atlas =>
        {
            atlasDict[atlas.Name] = atlas;
            RemoveLoading(atlas);
        }, label, reason => DropQueue(atlasName, reason));
    }

    private void DropQueue(string atlasName, string reason)
    {
        LoadingDict.Remove(atlasName, out var list);
        LogUtil.LogError($"The atlas {atlasName} cannot be loaded ({reason}); {list?.Count ?? 0} sprite request(s) dropped, a later " +
            $"request tries again.");
    }

    /// <summary>One waiting request: a UI image or a sprite setter, the sprite's name and whether to size the image to it.</summary>
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public readonly record struct LoadingEntry(Image? Image, Action<Sprite?>? render, string SpriteName, bool NativeSize);
#pragma warning restore IDE1006
}
