/*
 * Static colour helpers that work on values and keep no state; Lighter and Darker are Mix towards
 * white and black.
 */
using System.Globalization;
using SkiaSharp;

namespace AtlasGen.Art;

/// <summary>Colour helpers: "#RRGGBB" parsing, mixing and alpha.</summary>
public static class Hex
{
    /// <summary>
    /// Needs six digits, or eight with alpha last; other lengths are not expanded. "#DDE6F0" gives
    /// 221, 230, 240, opaque. Non-hex text throws.
    /// </summary>
    public static SKColor C(string hex)
    {
        var s = hex.TrimStart('#');
        var v = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return s.Length == 8
            ? new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Replaces the existing alpha.
    /// </summary>
    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)(255 * alpha));

    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White, t);

    public static SKColor Darker(SKColor c, float t) => Mix(c, SKColors.Black, t);
}
