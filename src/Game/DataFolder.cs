using Engine;

/// <summary>
/// Chooses and creates the folder of the player's files before anything reads or writes there. A bad
/// choice (an empty value, a file, a path the system refuses) is a message for the command line, never
/// an exception out of start-up.
/// </summary>
public static class DataFolder
{
    /// <summary>
    /// Sets the data folder (the given one, else the per-user default) and creates it; the reason when that
    /// cannot be done.
    /// </summary>
    public static string? Prepare(string? requested)
    {
        if (requested is not null && string.IsNullOrWhiteSpace(requested))
        {
            return "--data-dir needs a folder, not an empty value";
        }

        try
        {
            var path = requested is null ? Application.DefaultDataPath(GameInfo.DataFolderName) : Path.GetFullPath(requested);
            if (File.Exists(path))
            {
                return $"The data folder {path} is a file, not a folder";
            }

            Directory.CreateDirectory(path);
            Application.PersistentDataPath = path;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"The data folder {requested ?? Application.DefaultDataPath(GameInfo.DataFolderName)} cannot be used: {e.Message}";
        }
    }
}
