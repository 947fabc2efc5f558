using Core;

/// <summary>The settings asset: what kind of build this is and where its servers are.</summary>
public sealed class GameSetting
{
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

    /// <summary>
    /// The key of the save cipher: 32 single-byte characters, the same for every enciphered local file
    /// and the uploaded record. The environment variable MERGEBATTLE_SAVE_KEY overrides it.
    /// </summary>
    public string? SaveKey;
}
