namespace Game.Tests;

/// <summary>
/// A content system whose answers the test gives: the catalogs with updates, the size, and the download
/// it completes by hand.
/// </summary>
internal sealed class ScriptedUpdater : IContentUpdater
{
    public List<string> Catalogs { get; } = new();

    public bool CheckFails { get; set; }

    public long Size { get; set; }

    public UpdateOperation<bool>? Download { get; private set; }

    public bool Committed { get; private set; }

    public UpdateOperation<bool> Initialize() => UpdateOperation<bool>.Done(true);

    public UpdateOperation<List<string>> CheckForCatalogUpdates() =>
        CheckFails ? UpdateOperation<List<string>>.Failure("offline") : UpdateOperation<List<string>>.Done(Catalogs.ToList());

    public UpdateOperation<List<ContentLocator>> UpdateCatalogs(List<string> catalogIds) =>
        UpdateOperation<List<ContentLocator>>.Done(new List<ContentLocator> { new("main", new[] { "a", "b" }) });

    public UpdateOperation<long> GetDownloadSize(List<string> keys) => UpdateOperation<long>.Done(Size);

    public UpdateOperation<bool> DownloadDependencies(List<string> keys) => Download = new UpdateOperation<bool>();

    public bool Commit() => Committed = true;
}
