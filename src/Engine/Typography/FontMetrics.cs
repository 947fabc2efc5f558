using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.Typography;

/// <summary>
/// The measures of each font, read once per font file. A text without a font, or with a file that cannot
/// be read (logged once), is measured by <see cref="FallbackFontMetrics"/>.
/// </summary>
public static class FontMetrics
{
    private static readonly ConditionalWeakTable<FontAsset, IFontMetrics> Cache = new();

    /// <summary>The font texts use when they name none (the game sets its main font here).</summary>
    public static FontAsset? DefaultFont { get; set; }

    public static IFontMetrics For(FontAsset? font)
    {
        font ??= DefaultFont;
        if (font is null)
        {
            return FallbackFontMetrics.Instance;
        }

        return Cache.GetValue(font, static f =>
        {
            try
            {
                return TrueTypeMetrics.Parse(f.FileBytes);
            }
            catch (InvalidDataException e)
            {
                EngineLog.Error($"Font '{f.Name}' cannot be read ({e.Message}); its texts use fixed measures.");
                return FallbackFontMetrics.Instance;
            }
        });
    }
}
