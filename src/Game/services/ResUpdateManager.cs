using System.Collections;
using Engine;

namespace Core;

/// <summary>
/// Updates content before the game starts. The desktop build ships its content whole, so no catalog
/// ever changes: the update ends at once. There is no patch runtime on the desktop either, so no patch
/// is ever loaded.
/// </summary>
public sealed class ResUpdateManager : Behaviour
{
    /// <summary>Bytes the content update has to download (none on the desktop).</summary>
    public long totalSize;

    /// <summary>Bytes downloaded so far.</summary>
    public long curLoadSize;

    public static ResUpdateManager? Instance { get; private set; }

    public IEnumerator UpdateResource()
    {
        LogUtil.Log("Content is up to date");
        yield break;
    }

    public IEnumerator LoadPatchBytes()
    {
        LogUtil.Log("loading patch...");
        LogUtil.LogWarning("No patch runtime on this platform; the patch is not loaded.");
        yield break;
    }

    static ResUpdateManager() => Runtime.Resetting += Reset;

    internal static void Reset() => Instance = null;

    protected override void OnCreate()
    {
        Instance = this;
        GameObject.SurvivesSceneChange = true;
    }
}
