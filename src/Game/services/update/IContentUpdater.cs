/// <summary>One remote catalog's changed files: their content keys, here the file paths to fetch.</summary>
public sealed record ContentLocator(string CatalogId, IReadOnlyList<string> Keys);

/// <summary>
/// The content system's side of the content update: it checks remote catalogs, sizes and downloads the
/// changed files, and switches to them. The update routine (<see cref="ResUpdateManager"/>) decides
/// the steps, waits and log lines.
/// </summary>
public interface IContentUpdater
{
    UpdateOperation<bool> Initialize();

    /// <summary>The ids of the remote catalogs that are newer than the content in use.</summary>
    UpdateOperation<List<string>> CheckForCatalogUpdates();

    UpdateOperation<List<ContentLocator>> UpdateCatalogs(List<string> catalogIds);

    /// <summary>Bytes still to download for the keys (0 when all are on the device).</summary>
    UpdateOperation<long> GetDownloadSize(List<string> keys);

    UpdateOperation<bool> DownloadDependencies(List<string> keys);

    /// <summary>Switches to the updated content at once, or not at all; false (and the old content kept) when it cannot.</summary>
    bool Commit();
}
