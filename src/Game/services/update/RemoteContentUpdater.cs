using Core;
using System.Text.Json;
using Engine;
using Engine.Content;

/// <summary>
/// Updates content from a remote catalog (JSON: a version and its files with sizes and SHA-256) at an
/// address of the settings. Changed files are downloaded next to the catalog's address into a staging
/// folder of the data folder, each checked against its hash; only when every file is there and checks
/// out does <see cref="Commit"/> switch to the new version, in one rename. A cut or failed download
/// leaves the content in use untouched, and a later run goes on from the files already staged. The
/// catalog is trusted only with its signature (the address followed by ".sig"), made with the key whose
/// public half the settings hold (<c>PatchPublicKey</c>): the files it names are then trusted by their hashes.
/// </summary>
public sealed class RemoteContentUpdater(string catalogUrl, string? publicKey) : IContentUpdater
{
    public const string CatalogId = "main";

    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(30) };

    private RemoteCatalog? remote;
    private readonly List<CatalogFile> kept = new();
    private readonly Dictionary<string, CatalogFile> toFetch = new(StringComparer.Ordinal);
    private bool downloaded;

    private static string Staging => Path.Combine(InstalledContent.Root, "staging");

    public UpdateOperation<bool> Initialize()
    {
        try
        {
            Directory.CreateDirectory(InstalledContent.Root);
            return UpdateOperation<bool>.Done(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return UpdateOperation<bool>.Failure(e.Message);
        }
    }

    public UpdateOperation<List<string>> CheckForCatalogUpdates()
    {
        var op = new UpdateOperation<List<string>>();
        _ = Task.Run(async () =>
        {
            try
            {
                var bytes = await Client.GetByteArrayAsync(catalogUrl).ConfigureAwait(false);
                var signature = await Client.GetStringAsync(catalogUrl + ".sig").ConfigureAwait(false);
                if (!PatchFile.VerifySignature(bytes, signature.Trim(), publicKey, out var refusal))
                {
                    throw new InvalidDataException("the catalog is not trusted: " + refusal);
                }

                var catalog = JsonSerializer.Deserialize<RemoteCatalog>(bytes, InstalledContent.Json)
                    ?? throw new JsonException("empty catalog");
                var bad = catalog.files.FirstOrDefault(f => !InstalledContent.IsSafePath(f.path) || f.sha256.Length != 64 || f.size < 0);
                if (bad is not null)
                {
                    throw new InvalidDataException($"the catalog names a file it may not ({bad.path})");
                }

                remote = catalog;
                op.Succeed(catalog.version > InstalledContent.Current.version ? new List<string> { CatalogId } : new List<string>());
            }
            catch (Exception e)
            {
                // Whatever goes wrong (a bad address in the settings included), the check must end, or start-up would wait for ever.
                op.Fail(e.Message);
            }
        });
        return op;
    }

    public UpdateOperation<List<ContentLocator>> UpdateCatalogs(List<string> catalogIds)
    {
        if (remote is null || !catalogIds.Contains(CatalogId))
        {
            return UpdateOperation<List<ContentLocator>>.Failure("no remote catalog");
        }

        kept.Clear();
        toFetch.Clear();
        try
        {
            foreach (var file in remote.files)
            {
                var installed = InstalledContent.CurrentFolder is { } folder ? Path.Combine(folder, file.path) : null;
                if (installed is not null && InstalledContent.HashMatches(installed, file.sha256))
                {
                    kept.Add(file);
                }
                else
                {
                    toFetch[file.path] = file;
                }
            }
        }
        catch (IOException e)
        {
            return UpdateOperation<List<ContentLocator>>.Failure(e.Message);
        }

        return UpdateOperation<List<ContentLocator>>.Done(new List<ContentLocator> { new(CatalogId, toFetch.Keys.ToList()) });
    }

    public UpdateOperation<long> GetDownloadSize(List<string> keys)
    {
        long size = 0;
        foreach (var key in keys)
        {
            if (toFetch.TryGetValue(key, out var file) && !InstalledContent.HashMatches(Path.Combine(Staging, file.path), file.sha256))
            {
                size += file.size;
            }
        }

        downloaded = size == 0;
        return UpdateOperation<long>.Done(size);
    }

    public UpdateOperation<bool> DownloadDependencies(List<string> keys)
    {
        var op = new UpdateOperation<bool>();
        var files = keys.Where(toFetch.ContainsKey).Select(k => toFetch[k]).ToList();
        _ = Task.Run(async () =>
        {
            try
            {
                var baseUri = new Uri(catalogUrl);
                foreach (var file in files)
                {
                    var target = Path.Combine(Staging, file.path);
                    if (InstalledContent.HashMatches(target, file.sha256))
                    {
                        continue;
                    }

                    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                    var part = target + ".part";
                    var address = new Uri(baseUri, file.path);
                    using (var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false))
                    {
                        response.EnsureSuccessStatusCode();
                        await using var input = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
                        await using var output = File.Create(part);
                        var buffer = new byte[81920];
                        int read;
                        while ((read = await input.ReadAsync(buffer).ConfigureAwait(false)) > 0)
                        {
                            await output.WriteAsync(buffer.AsMemory(0, read)).ConfigureAwait(false);
                            op.AddBytes(read);
                        }
                    }

                    if (!InstalledContent.HashMatches(part, file.sha256))
                    {
                        File.Delete(part);
                        throw new InvalidDataException($"{file.path} does not match its hash");
                    }

                    File.Move(part, target, true);
                }

                downloaded = true;
                op.Succeed(true);
            }
            catch (Exception e)
            {
                // The download must end whatever happens, so that start-up goes on with the content it has.
                op.Fail(e.Message);
            }
        });
        return op;
    }

    public bool Commit()
    {
        if (remote is null || !downloaded)
        {
            return false;
        }

        try
        {
            // Files the update keeps from the installed version join the staged ones, then every file is checked once more.
            foreach (var file in kept)
            {
                var target = Path.Combine(Staging, file.path);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(Path.Combine(InstalledContent.CurrentFolder!, file.path), target, true);
            }

            var unverified = remote.files.FirstOrDefault(f => !InstalledContent.HashMatches(Path.Combine(Staging, f.path), f.sha256));
            if (unverified is not null)
            {
                LogUtil.LogError(
                    $"The content update {remote.version} is incomplete ({unverified.path}); the current content stays in use.");
                return false;
            }

            // Left-overs of an earlier staging that this catalog does not name would be laid over the content too.
            var named = remote.files.Select(f => Path.GetFullPath(Path.Combine(Staging, f.path))).ToHashSet(StringComparer.Ordinal);
            var strays = Directory.EnumerateFiles(Staging, "*", SearchOption.AllDirectories)
                .Where(f => !named.Contains(Path.GetFullPath(f))).ToList();
            foreach (var stray in strays)
            {
                File.Delete(stray);
            }

            var previous = InstalledContent.CurrentFolder;
            var folder = InstalledContent.VersionFolder(remote.version);
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }

            Directory.Move(Staging, folder);
            var pointer = Path.Combine(InstalledContent.Root, InstalledContent.Pointer);
            File.WriteAllBytes(pointer + ".tmp", JsonSerializer.SerializeToUtf8Bytes(remote, InstalledContent.Json));
            File.Move(pointer + ".tmp", pointer, true);
            ContentSystem.Instance.Initialize(InstalledContent.CreateSource(Application.ContentPath));
            if (previous is not null && previous != folder && Directory.Exists(previous))
            {
                Directory.Delete(previous, true);
            }

            return InstalledContent.Current.version == remote.version;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError($"The content update could not be switched to ({e.Message}); the current content stays in use.");
            return false;
        }
    }
}
