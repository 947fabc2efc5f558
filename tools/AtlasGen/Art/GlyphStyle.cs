using SkiaSharp;

namespace AtlasGen.Art;

/// <summary>How a monochrome icon is dressed: gradient fill, outline, drop shadow, glow.</summary>
public sealed record GlyphStyle(SKColor Top, SKColor Bottom, SKColor Outline, float OutlineWidth)
{
    public SKColor Shadow { get; init; } = new(0, 0, 0, 90);
    public float ShadowOffset { get; init; }
    public float ShadowBlur { get; init; } = 3;
    public SKColor? Glow { get; init; }
    public float GlowBlur { get; init; } = 8;
    /// <summary>Strength of the white sheen on the upper half of the fill (0 = none).</summary>
    public float Sheen { get; init; } = 0.35f;

    public static GlyphStyle White(SKColor outline, float width) =>
        new(SKColors.White, Hex.C("#DDE6F0"), outline, width) { ShadowOffset = width * 0.6f };

    public static GlyphStyle Of(Tone tone, float width) =>
        new(tone.Highlight, tone.Base, tone.Ink, width) { ShadowOffset = width * 0.6f };
}
