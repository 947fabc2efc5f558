namespace Core;

/// <summary>The language texts are shown in.</summary>
public static class LanUtil
{
    public static LanguageType LanType { get; set; } = LanguageType.CN;

    internal static void Reset() => LanType = LanguageType.CN;
}
