namespace Engine.Typography;

/// <summary>
/// Fixed measures for text without a font file (headless runs, tests): wide characters (CJK, full-width
/// forms) take one em, a space 0.3 em, everything else 0.55 em.
/// </summary>
public sealed class FallbackFontMetrics : IFontMetrics
{
    public static readonly FallbackFontMetrics Instance = new();

    public float Ascent => 0.8f;

    public float Descent => 0.2f;

    public float LineGap => 0f;

    public float Advance(int codepoint) => codepoint switch
    {
        '\n' or '\r' => 0f,
        ' ' => 0.3f,
        _ when IsWide(codepoint) => 1f,
        _ => 0.55f,
    };

    public bool HasGlyph(int codepoint) => true;

    /// <summary>CJK ideographs, kana, hangul and full-width forms.</summary>
    public static bool IsWide(int c) =>
        (c >= 0x1100 && c <= 0x115F) || (c >= 0x2E80 && c <= 0xA4CF) || (c >= 0xAC00 && c <= 0xD7A3)
        || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFE30 && c <= 0xFE4F) || (c >= 0xFF00 && c <= 0xFF60)
        || (c >= 0xFFE0 && c <= 0xFFE6) || (c >= 0x20000 && c <= 0x3FFFD);
}
