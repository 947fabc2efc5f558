using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Typography;

/// <summary>Shortcuts to the installed platform's <see cref="PlatformFonts"/>.</summary>
public static class FontMetrics
{
    /// <summary>The font texts use when they name none; set through <c>Platform.Current.Fonts</c>.</summary>
    public static FontAsset? DefaultFont => Platform.Current.Fonts.DefaultFont;

    public static IFontMetrics For(FontAsset? font) => Platform.Current.Fonts.MetricsFor(font);
}
