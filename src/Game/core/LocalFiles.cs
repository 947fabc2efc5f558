using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine;

namespace Core;

/// <summary>Reads a <typeparamref name="T"/> from its text; the error says why when the text does not parse.</summary>
public delegate T? TextParser<T>(string text, out string? error);

/// <summary>
/// The game's small local files, "GameData/&lt;name&gt;.typ" in the player's data folder, written and read
/// whole as UTF-8, plain or enciphered with the save cipher. <see cref="ResManager"/> offers these
/// operations to the game; the clock uses them directly.
/// <para>
/// A save goes to a temporary file in the same folder, is flushed to disk and then renamed over the old
/// file, so that a crash or a kill during a save leaves either the old file or the new one. A file that
/// cannot be deciphered or parsed reads as empty, as the callers expect, but it is first moved aside
/// ("data.typ.bad", the older ones ".bad.1" and ".bad.2") with an error line, so no save is lost silently.
/// File faults are written straight to the engine log (standard output), whatever the log level.
/// </para>
/// <para>
/// The cipher key comes from the environment variable <see cref="SaveKeyVariable"/> or else from the
/// settings asset (<see cref="GameSetting.SaveKey"/>), taken on first use. Before either is there, an
/// enciphered read gives the empty text without touching the file, and an enciphered save is refused;
/// a later save of a file read that way first keeps the old file aside, so it is never overwritten by
/// a record made because it could not be read.
/// </para>
/// </summary>
public static class LocalFiles
{
    /// <summary>The folder below the data folder (<c>GAME_DATA_PATH</c>).</summary>
    public const string GAME_DATA_PATH = "/GameData/";

    /// <summary>Suffix of every local file.</summary>
    public const string TEXT_SUFFIX = Global.TEXT_SUFFIX;

    /// <summary>The clock's debug offset file.</summary>
    public const string CACHE_TEST_TIME_PATH = Global.CACHE_TEST_TIME_PATH;

    public const string TempSuffix = ".tmp";
    public const string BadSuffix = ".bad";
    public const int KeptBadCopies = 3;
    public const string SaveKeyVariable = "MERGEBATTLE_SAVE_KEY";

    private static readonly UTF8Encoding Utf8NoBom = new(false);
    private static readonly HashSet<string> ReadWithoutKey = new(StringComparer.Ordinal);

    // Files that exist but could not be read nor moved aside: writing over them would lose them.
    private static readonly HashSet<string> Unreplaceable = new(StringComparer.Ordinal);
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    private static string? m_localDataPath;
#pragma warning restore IDE1006
    private static bool badKeyReported;

    public static SaveCipher Cipher { get; private set; } = new();

    /// <summary>JSON of the files and the uploaded record: compact, public fields and properties by name.</summary>
    public static JsonSerializerOptions Json { get; } = new()
    {
        IncludeFields = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(SaveJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>The data folder followed by "/GameData/", worked out on first use.</summary>
    public static string LocalDataPath =>
        m_localDataPath ??= Path.Combine(Application.PersistentDataPath, GAME_DATA_PATH.Trim('/')) + Path.DirectorySeparatorChar;

    /// <summary>Runs between the flush of the temporary file and the rename: lets tests break a save there.</summary>
    internal static Action<string>? BeforeReplace { get; set; }

    public static string PathOf(string name) => LocalDataPath + name + TEXT_SUFFIX;

    /// <summary>Saves <paramref name="data"/> as the whole file <paramref name="name"/>; a null text writes nothing.</summary>
    public static bool SaveText(string name, string? data, bool encrypt)
    {
        if (data is null)
        {
            return false;
        }

        var path = PathOf(name);
        if (Unreplaceable.Contains(path))
        {
            EngineLog.Error($"Could not save {path}: the file there could not be read nor moved aside, " +
                "so it is not replaced in this session.");
            return false;
        }

        if (encrypt)
        {
            if (!EnsureKey())
            {
                EngineLog.Error($"Could not save {path}: there is no valid save key yet; the previous file is kept.");
                return false;
            }

            data = Cipher.Encrypt(data);
        }

        if (ReadWithoutKey.Remove(name) && File.Exists(path))
        {
            KeepAside(path, "it was read before the save key was known and is about to be replaced");
        }

        return WriteWhole(path, data);
    }

    /// <summary>Saves <paramref name="data"/> as JSON; an absent object writes nothing and leaves the file as it was.</summary>
    public static bool SaveObject(string name, object? data, bool encrypt) =>
        data is not null && SaveText(name, JsonSerializer.Serialize(data, data.GetType(), Json), encrypt);

    /// <summary>
    /// The file's text (deciphered when <paramref name="encrypt"/>); the empty text when there is none or it is unreadable.
    /// </summary>
    public static string LoadText(string name, bool encrypt)
    {
        var path = PathOf(name);
        if (!File.Exists(path))
        {
            return string.Empty;
        }

        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Never replaced by the next save: moved aside like a damaged file, or else left alone.
            if (!KeepAside(path, $"it cannot be read ({e.Message})"))
            {
                Unreplaceable.Add(path);
            }

            return string.Empty;
        }

        if (!encrypt)
        {
            return text;
        }

        if (!EnsureKey())
        {
            ReadWithoutKey.Add(name);
            EngineLog.Error($"{path} cannot be deciphered without a valid save key (none yet, or a bad one); it reads as empty and is " +
                $"kept aside before it is saved again.");
            return string.Empty;
        }

        if (Cipher.TryDecrypt(text, out var plain, out var error))
        {
            return plain;
        }

        KeepAside(path, $"it cannot be deciphered ({error})");
        return string.Empty;
    }

    /// <summary>The file read as JSON into a <typeparamref name="T"/>; T's empty value when it is empty or does not parse.</summary>
    public static T? LoadObject<T>(string name, bool encrypt) => LoadObject(name, encrypt, ParseJson<T>);

    /// <summary>
    /// The file read by <paramref name="parse"/> (a type's own codec); T's empty value when it is empty, and when it does not
    /// parse or holds null, then the file is kept aside.
    /// </summary>
    public static T? LoadObject<T>(string name, bool encrypt, TextParser<T> parse)
    {
        var text = LoadText(name, encrypt);
        if (text.Length == 0)
        {
            return default;
        }

        var value = parse(text, out var error);
        if (error is not null)
        {
            KeepAside(PathOf(name), $"it does not parse as {typeof(T).Name} ({error})");
            return default;
        }

        if (value is null)
        {
            KeepAside(PathOf(name), $"it holds no {typeof(T).Name} (null)");
        }

        return value;
    }

    /// <summary>The enciphered form of <paramref name="source"/>; the empty text (and an error line) while there is no key.</summary>
    public static string Encrypt(string source)
    {
        if (EnsureKey())
        {
            return Cipher.Encrypt(source);
        }

        EngineLog.Error("Cannot encipher: there is no valid save key yet.");
        return string.Empty;
    }

    /// <summary>The plain text of an enciphered form; the empty text when it cannot be deciphered.</summary>
    public static string Decrypt(string source)
    {
        if (!EnsureKey())
        {
            EngineLog.Error("Cannot decipher: there is no valid save key yet.");
            return string.Empty;
        }

        if (Cipher.TryDecrypt(source, out var plain, out var error))
        {
            return plain;
        }

        EngineLog.Error($"A text could not be deciphered: {error}");
        return string.Empty;
    }

    /// <summary>The enciphered JSON of <paramref name="data"/> (an absent one gives the JSON text "null").</summary>
    public static string SerilizeEncrypt(object? data) =>
        Encrypt(data is null ? "null" : JsonSerializer.Serialize(data, data.GetType(), Json));

    /// <summary>An enciphered JSON text read back into a <typeparamref name="T"/>; T's empty value when anything fails.</summary>
    public static T? DeserilizeDecrypt<T>(string? source) => DeserilizeDecrypt(source, ParseJson<T>);

    /// <summary>
    /// An enciphered text read back by <paramref name="parse"/> (a type's own codec); T's empty value when anything fails.
    /// </summary>
    public static T? DeserilizeDecrypt<T>(string? source, TextParser<T> parse)
    {
        if (string.IsNullOrEmpty(source))
        {
            return default;
        }

        var text = Decrypt(source);
        if (text.Length == 0)
        {
            return default;
        }

        var value = parse(text, out var error);
        if (error is not null)
        {
            EngineLog.Error($"A deciphered text does not parse as {typeof(T).Name}: {error}");
            return default;
        }

        return value;
    }

    /// <summary>
    /// Sets the cipher's key from the environment or the settings when it has none yet; false while neither has a valid one.
    /// </summary>
    public static bool EnsureKey()
    {
        if (Cipher.HasKey)
        {
            return true;
        }

        var fromEnvironment = Environment.GetEnvironmentVariable(SaveKeyVariable);
        var key = string.IsNullOrEmpty(fromEnvironment) ? DataManager.Setting?.SaveKey : fromEnvironment;
        if (string.IsNullOrEmpty(key))
        {
            return false;
        }

        if (Cipher.SetKey(key))
        {
            return true;
        }

        if (!badKeyReported)
        {
            badKeyReported = true;
            var from = string.IsNullOrEmpty(fromEnvironment) ? "the settings' SaveKey" : SaveKeyVariable;
            EngineLog.Error($"The save key from {from} is not {SaveCipher.KeyLength} single-byte characters; enciphered files stay " +
                $"untouched.");
        }

        return false;
    }

    static LocalFiles() => Runtime.Resetting += Reset;

    internal static void Reset()
    {
        m_localDataPath = null;
        Cipher = new SaveCipher();
        ReadWithoutKey.Clear();
        Unreplaceable.Clear();
        badKeyReported = false;
        BeforeReplace = null;
    }

    private static T? ParseJson<T>(string text, out string? error)
    {
        error = null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Json);
        }
        catch (JsonException e)
        {
            error = e.Message;
            return default;
        }
    }

    /// <summary>Temporary file, flushed, then renamed over the old one.</summary>
    private static bool WriteWhole(string path, string text)
    {
        var temp = path + TempSuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Utf8NoBom.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            BeforeReplace?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            EngineLog.Error($"Could not save {path}: {e.Message}; the previous file is kept.");
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Moves <paramref name="path"/> to "path.bad", shifting the older copies along and dropping the oldest.</summary>
    /// <summary>Moves a file that cannot be used to its ".bad" name (older copies shifted); false when it could not be moved.</summary>
    private static bool KeepAside(string path, string why)
    {
        var aside = path + BadSuffix;
        try
        {
            for (var i = KeptBadCopies - 1; i >= 1; i--)
            {
                var older = i == 1 ? aside : $"{aside}.{i - 1}";
                if (File.Exists(older))
                {
                    File.Move(older, $"{aside}.{i}", overwrite: true);
                }
            }

            File.Move(path, aside, overwrite: true);
            EngineLog.Error($"{path} reads as empty: {why}. It is kept as {aside}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"{path} reads as empty: {why}. It could not be moved aside ({e.Message}) and stays where it is.");
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: the next save overwrites it.
        }
    }
}
