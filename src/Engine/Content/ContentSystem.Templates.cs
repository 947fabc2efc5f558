using System.Numerics;

namespace Engine.Content;

/// <summary>
/// The template and scene registry: code that builds object templates and scenes by key, the instances it made, the scenes loaded.
/// </summary>
public sealed partial class ContentSystem
{
    private readonly Dictionary<string, List<Template>> templates = new(StringComparer.Ordinal);

    private readonly Dictionary<string, Action> sceneBuilders = new(StringComparer.Ordinal);

    private readonly HashSet<GameObject> instances = new(ReferenceEqualityComparer.Instance);

    private readonly List<SceneInstance> scenes = new();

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

    /// <summary>Whether <paramref name="obj"/> is an instance the system made and still tracks.</summary>
    public bool IsTracked(GameObject obj) => instances.Contains(obj) && !obj.IsDestroyed;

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

    private readonly record struct Placement(Vector3 Position, Quaternion Rotation);

    private sealed record Template(string Name, Func<GameObject> Build, string[] Labels);
}
