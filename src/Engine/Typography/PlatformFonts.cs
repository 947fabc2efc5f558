using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.Typography;

/// <summary>
/// The fonts of a platform: the one texts use when they name none (the game sets its main font here), and
/// the measures of each font file, read once per file. A file that cannot be read is logged once and
/// measured by <see cref="FallbackFontMetrics"/>.
/// </summary>
public sealed class PlatformFonts
{
    private readonly ConditionalWeakTable<FontAsset, IFontMetrics> cache = new();

    public FontAsset? DefaultFont { get; set; }

    public IFontMetrics MetricsFor(FontAsset? font)
    {
        font ??= DefaultFont;
        if (font is null)
        {
            return FallbackFontMetrics.Instance;
        }

        return cache.GetValue(font, static f =>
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
