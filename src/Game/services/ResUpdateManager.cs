using System.Collections;
using Core;
using Engine;

/// <summary>
/// Brings the content up to date before the tables load, and loads the hot patch. The update checks the
/// remote catalog that the settings name (none in the shipped settings: the update ends at once), sizes
/// and downloads the changed files while <see cref="ResUpdatePanel"/> shows the progress, and switches to
/// them only when all are in. Any step that fails ends the update in order, so start-up always goes on
/// with the content already on the device.
/// </summary>
public sealed class ResUpdateManager : Behaviour
{
    public const float EndWait = 2f;

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    /// <summary>Bytes the content update has to download.</summary>
    public long totalSize { get; internal set; }

    /// <summary>Bytes downloaded so far.</summary>
    public long curLoadSize { get; internal set; }
#pragma warning restore IDE1006

    public static ResUpdateManager? Instance { get; private set; }

    /// <summary>What checks and downloads the content; made from the settings when the update starts, unless set.</summary>
    public IContentUpdater? Updater { get; set; }

    /// <summary>Where the hot patch goes once its signature checks out.</summary>
    public HotPatchLoader Patches { get; set; } = new();

    public IEnumerator UpdateResource()
    {
        var updater = Updater ?? CreateUpdater();
        LogUtil.Log("---------------[udpate] init");
        var init = updater.Initialize();
        while (!init.IsDone)
        {
            yield return null;
        }

        if (init.Status == UpdateStatus.Failed)
        {
            LogUtil.LogError("The content update could not start: " + init.Error + "; the content on the device is used.");
            yield break;
        }

        LogUtil.Log("---------------[udpate] checkcatalog");
        var check = updater.CheckForCatalogUpdates();
        while (!check.IsDone)
        {
            yield return null;
        }

        if (check.Status == UpdateStatus.Failed)
        {
            LogUtil.LogError("The content catalog could not be checked: " + check.Error);
        }

        var catalogs = check.Status == UpdateStatus.Succeeded ? check.Result ?? new List<string>() : new List<string>();
        LogUtil.Log("---------------[udpate] start=" + catalogs.Count);
        if (catalogs.Count == 0)
        {
            check.Release();
            yield break;
        }

        var update = updater.UpdateCatalogs(catalogs);
        LogUtil.Log("---------------[udpate] catalogs");
        while (!update.IsDone)
        {
            yield return null;
        }

        if (update.Status == UpdateStatus.Failed)
        {
            LogUtil.LogError("The content catalog could not be updated: " + update.Error);
        }

        var keys = update.Status == UpdateStatus.Succeeded
            ? (update.Result ?? new List<ContentLocator>()).SelectMany(l => l.Keys).ToList()
            : new List<string>();
        var size = updater.GetDownloadSize(keys);
        while (!size.IsDone)
        {
            yield return null;
        }

        totalSize = size.Status == UpdateStatus.Succeeded ? size.Result : 0;
        LogUtil.Log("------------[update] totalSize=" + totalSize);
        if (totalSize <= 0)
        {
            if (update.Status == UpdateStatus.Succeeded && keys.Count > 0 && !updater.Commit())
            {
                LogUtil.LogError("The updated content could not be switched to; the content on the device stays in use.");
            }

            yield return new WaitForSeconds(EndWait);
            End(check, update);
            yield break;
        }

        UIManager.Instance?.OpenPanel<ResUpdatePanel>(null);
        var download = updater.DownloadDependencies(keys);
        while (true)
        {
            if (download.IsDone && download.Status == UpdateStatus.Succeeded)
            {
                curLoadSize = download.DownloadedBytes;
                LogUtil.Log("------------[update] download end curLoadSize=" + curLoadSize);
                if (!updater.Commit())
                {
                    LogUtil.LogError("The downloaded content could not be switched to; the content on the device stays in use.");
                }

                Events.Inst.Dispatch(EventType.ResUpdateFinish, null);
                download.Release();
                yield return new WaitForSeconds(EndWait);
                break;
            }

            if (download.IsDone)
            {
                LogUtil.LogError("The content download failed: " + download.Error + "; the content on the device stays in use.");
                download.Release();
                yield return new WaitForSeconds(EndWait);
                break;
            }

            yield return null;
            curLoadSize = download.DownloadedBytes;
            LogUtil.Log("------------[update] download curLoadSize=" + curLoadSize);
        }

        End(check, update);
    }

    public IEnumerator LoadPatchBytes() => Patches.Load();

    static ResUpdateManager() => Runtime.Resetting += Reset;

    internal static void Reset() => Instance = null;

    protected override void OnCreate()
    {
        if (Instance is not null && !Instance.IsDestroyed)
        {
            DestroyComponent();
            return;
        }

        Instance = this;
        GameObject.SurvivesSceneChange = true;
    }

    private static IContentUpdater CreateUpdater()
    {
        var url = DataManager.Setting?.ContentCatalogUrl;
        return string.IsNullOrEmpty(url) ? new NoContentUpdates() : new RemoteContentUpdater(url, DataManager.Setting?.PatchPublicKey);
    }

    private static void End(UpdateOperation<List<string>> check, UpdateOperation<List<ContentLocator>> update)
    {
        LogUtil.Log("---------------[udpate] end=" + update.Status);
        check.Release();
        update.Release();
        UIManager.Instance?.ClosePanel<ResUpdatePanel>();
    }

    /// <summary>No catalog address in the settings: nothing is ever newer than the shipped content.</summary>
    private sealed class NoContentUpdates : IContentUpdater
    {
        public UpdateOperation<bool> Initialize() => UpdateOperation<bool>.Done(true);

        public UpdateOperation<List<string>> CheckForCatalogUpdates() => UpdateOperation<List<string>>.Done(new List<string>());

        public UpdateOperation<List<ContentLocator>> UpdateCatalogs(List<string> catalogIds) =>
            UpdateOperation<List<ContentLocator>>.Done(new List<ContentLocator>());

        public UpdateOperation<long> GetDownloadSize(List<string> keys) => UpdateOperation<long>.Done(0);

        public UpdateOperation<bool> DownloadDependencies(List<string> keys) => UpdateOperation<bool>.Done(true);

        public bool Commit() => false;
    }
}
