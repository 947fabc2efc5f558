namespace Core;

/// <summary>The local file "audio", plain text, through the content service's file store.</summary>
internal static class AudioSettings
{
    public static string Load() => ResManager.Instance?.LoadLocalFile(AudioManager.SettingsFile, false) ?? string.Empty;

    public static void Save(string text) => ResManager.Instance?.SaveLocalFile(AudioManager.SettingsFile, text, false);
}
