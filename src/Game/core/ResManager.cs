using System.Numerics;
using Engine;
using Engine.Content;

namespace Core;

/// <summary>
/// The one service through which the game gets its content: assets by key and instances of object
/// templates. Callbacks run only on success; a failed request is logged by the content system and,
/// where the caller passes one, its failure callback runs so that no wait hangs.
/// </summary>
public sealed class ResManager : Behaviour
{
    public static ResManager? Instance { get; private set; }

    /// <summary>Starts the content system on the content folder of the application.</summary>
    public static void InitializeAsync()
    {
        if (!ContentSystem.Instance.IsInitialized)
        {
            ContentSystem.Instance.Initialize(new FolderContentSource(Application.ContentPath));
        }
    }

    public void LoadPrefabAsync<T>(string name, Action<T>? callBack, string? loadLabel, Action<string>? onFailed = null)
        where T : class => ContentSystem.Instance.LoadAsync(name, callBack, onFailed, string.IsNullOrEmpty(loadLabel) ? null : loadLabel);

    public void InstantiatePrefabAsync(string name, Vector3 pos, Quaternion quaternion, Action<GameObject>? callBack, Transform? parent, string? loadLabel, Action<string>? onFailed = null) =>
        ContentSystem.Instance.InstantiateAsync(name, pos, quaternion, parent, callBack, onFailed);

    internal static void Reset() => Instance = null;

    protected override void OnCreate()
    {
        if (Instance is not null && !Instance.IsDestroyed)
        {
            // A second manager stays idle.
            return;
        }

        Instance = this;
        GameObject.SurvivesSceneChange = true;
    }
}
