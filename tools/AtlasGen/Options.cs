/*
 * Turns the argument list into an Options record, or null when it cannot be used, which leaves the
 * reaction to the caller.
 */
namespace AtlasGen;

/// <summary>Command-line options of the generator.</summary>
public sealed record Options(string IconsDir, string ContentDir, string CjkFont, string[]? PreviewIcons)
{
    public const string DefaultCjkFont = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";

    /// <summary>
    /// Reads name and value pairs; a repeated option keeps its last value. An unknown name gives
    /// null, as does a missing --icons or --content.
    /// </summary>
    public static Options? Parse(string[] args)
    {
        string? icons = null, content = null, font = DefaultCjkFont;
        string[]? preview = null;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--icons": icons = args[i + 1]; break;
                case "--content": content = args[i + 1]; break;
                case "--cjk-font": font = args[i + 1]; break;
                case "--preview-icons": preview = args[i + 1].Split(','); break;
                default: return null;
            }
        }
        return icons == null || content == null ? null : new Options(icons, content, font, preview);
    }
}
