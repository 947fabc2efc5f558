namespace Engine.Typography;

/// <summary>
/// The horizontal and vertical measures of a font, as fractions of its em (the font size): what text
/// layout needs, the same with or without a window.
/// </summary>
public interface IFontMetrics
{
    /// <summary>From the baseline up to the ascender line.</summary>
    float Ascent { get; }

    /// <summary>From the baseline down to the descender line (positive).</summary>
    float Descent { get; }

    /// <summary>Extra space between lines.</summary>
    float LineGap { get; }

    /// <summary>How far the pen moves after the character.</summary>
    float Advance(int codepoint);

    bool HasGlyph(int codepoint);
}
