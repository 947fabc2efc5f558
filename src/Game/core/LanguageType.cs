namespace Core;

/// <summary>The text language; <see cref="None"/> in the settings means "as the device".</summary>
public enum LanguageType
{
    None = 0,
    CN = 1,
    EN = 2,
    TW = 3,
}
