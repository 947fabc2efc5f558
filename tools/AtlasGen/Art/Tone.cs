using SkiaSharp;

namespace AtlasGen.Art;

/// <summary>A colour ramp for one theme: highlight, light, base, dark and the outline ink.</summary>
public sealed record Tone(SKColor Highlight, SKColor Light, SKColor Base, SKColor Dark, SKColor Ink)
{
    /// <summary>Builds a ramp from one base colour.</summary>
    public static Tone From(string hex)
    {
        var c = Hex.C(hex);
        return new Tone(Hex.Lighter(c, 0.65f), Hex.Lighter(c, 0.3f), c, Hex.Darker(c, 0.3f), Hex.Darker(c, 0.62f));
    }
}
