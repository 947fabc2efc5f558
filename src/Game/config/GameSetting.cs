using System.Text.Json;
using System.Text.Json.Serialization;
using Core;

/// <summary>The settings asset: what kind of build this is and where its servers are.</summary>
/// <remarks>
/// Stored as JSON with the field names as members. The run type and the language are written as their
/// names ("Release", "CN") or numbers. Every member marked required must be present (an empty text is
/// fine): a settings asset that lacks one is refused, naming it, so a damaged file never silently means
/// a debug build or a build that cannot save.
/// </remarks>
public sealed class GameSetting
{
    internal static readonly JsonSerializerOptions SettingJson = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        AllowDuplicateProperties = false,
        // One generic converter per enumeration: the untyped one makes its converters by reflection, which start-up felt.
        Converters =
        {
            new JsonStringEnumConverter<RunType>(allowIntegerValues: true),
            new JsonStringEnumConverter<LanguageType>(allowIntegerValues: true),
        },
        TypeInfoResolver = RowJsonContext.Default,
    };

    [JsonRequired]
    public RunType RunType = RunType.Develop;
    [JsonRequired]
    public LanguageType Language = LanguageType.CN;
    [JsonRequired]
    public bool HotFix;
    [JsonRequired]
    public string? ReportUrl;
    [JsonRequired]
    public string? ReportGameId;
    [JsonRequired]
    public string? TovalineAppId;
    [JsonRequired]
    public string? TovalineChannel;
    [JsonRequired]
    public int GameId;
    [JsonRequired]
    public string? ABServerUrl;
    [JsonRequired]
    public string? GameServerUrl;
    [JsonRequired]
    public string? AppVersion;
    [JsonRequired]
    public string? PkgVersion;

    /// <summary>The address of the remote content catalog; none (the shipped settings) means no content update.</summary>
    public string? ContentCatalogUrl;

    /// <summary>The public key hot patches are checked with (ECDSA P-256, SubjectPublicKeyInfo in Base64).</summary>
    public string? PatchPublicKey;

    /// <summary>
    /// The key of the save cipher: 32 single-byte characters, the same for every enciphered local file
    /// and the uploaded record. The environment variable MERGEBATTLE_SAVE_KEY overrides it.
    /// </summary>
    [JsonRequired]
    public string? SaveKey;

    /// <summary>Reads a settings asset; throws <see cref="InvalidDataException"/> when it does not fit.</summary>
    public static GameSetting FromJson(byte[] json)
    {
        GameSetting? setting;
        try
        {
            setting = JsonSerializer.Deserialize<GameSetting>(Engine.Content.Utf8Bom.Skip(json), SettingJson);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"the settings do not fit: {e.Message}", e);
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException($"the settings are not UTF-8 JSON: {e.Message}", e);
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
