using System.Text.Json;
using System.Text.Json.Serialization;
using Core;

/// <summary>The settings asset: what kind of build this is and where its servers are.</summary>
/// <remarks>
/// Stored as JSON with the field names as members. The run type and the language are written as their
/// names ("Release", "CN") or numbers; a member left out keeps the default below, so a release build
/// must say <c>"RunType": "Release"</c> (or 2) itself.
/// </remarks>
public sealed class GameSetting
{
    private static readonly JsonSerializerOptions SettingJson = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        AllowDuplicateProperties = false,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
    };

    public RunType RunType = RunType.Develop;
    public LanguageType Language = LanguageType.CN;
    public bool HotFix;
    public string? ReportUrl;
    public string? ReportGameId;
    public string? TovalineAppId;
    public string? TovalineChannel;
    public int GameId;
    public string? ABServerUrl;
    public string? GameServerUrl;
    public string? AppVersion;
    public string? PkgVersion;

    /// <summary>The address of the remote content catalog; none (the shipped settings) means no content update.</summary>
    public string? ContentCatalogUrl;

    /// <summary>The public key hot patches are checked with (ECDSA P-256, SubjectPublicKeyInfo in Base64).</summary>
    public string? PatchPublicKey;

    /// <summary>
    /// The key of the save cipher: 32 single-byte characters, the same for every enciphered local file
    /// and the uploaded record. The environment variable MERGEBATTLE_SAVE_KEY overrides it.
    /// </summary>
    public string? SaveKey;

    /// <summary>Reads a settings asset; throws <see cref="InvalidDataException"/> when it does not fit.</summary>
    public static GameSetting FromJson(byte[] json)
    {
        GameSetting? setting;
        try
        {
            setting = JsonSerializer.Deserialize<GameSetting>(json, SettingJson);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"the settings do not fit: {e.Message}", e);
        }

        if (setting is null)
        {
            throw new InvalidDataException("the settings asset is empty");
        }

        if (!Enum.IsDefined(setting.RunType))
        {
            throw new InvalidDataException($"RunType {(int)setting.RunType} is not Develop, Debug or Release");
        }

        if (!Enum.IsDefined(setting.Language))
        {
            throw new InvalidDataException($"Language {(int)setting.Language} is not None, CN, EN or TW");
        }

        return setting;
    }
}
