/*
 * Builds one skyline from four random sine waves and serves it both as a fillable path and as a
 * height lookup, so props can stand exactly on the drawn ground.
 */
using SkiaSharp;

namespace AtlasGen.Art;

/// <summary>A landscape skyline made of summed sine waves, with its height known at every x.</summary>
public sealed class Ridge
{
    private readonly float baseY;
    private readonly (float Amp, float Freq, float Phase)[] waves;

    /// <summary>
    /// Takes eight numbers from rng, two per wave. Roughness scales only the two fastest waves, so
    /// it adds jaggedness without moving the broad hills.
    /// </summary>
    public Ridge(Random rng, float baseY, float amplitude, float roughness)
    {
        this.baseY = baseY;
        waves =
        [
            (amplitude, 1.5f + (float)rng.NextDouble(), (float)rng.NextDouble() * 6.28f),
            (amplitude * 0.5f, 3.5f + (float)rng.NextDouble() * 2, (float)rng.NextDouble() * 6.28f),
            (amplitude * 0.22f * roughness, 9f + (float)rng.NextDouble() * 6, (float)rng.NextDouble() * 6.28f),
            (amplitude * 0.1f * roughness, 23f + (float)rng.NextDouble() * 10, (float)rng.NextDouble() * 6.28f),
        ];
    }

    public float Y(float x, float width)
    {
        var t = x / width;
        var y = baseY;
        // Subtracting raises the ground, as y grows downwards. A wave makes freq / 3 cycles over
        // the width: 1.5 gives half a cycle.
        foreach (var (amp, freq, phase) in waves) y -= amp * MathF.Sin(t * freq * MathF.PI * 2 / 3 + phase);
        return y;
    }

    public SKPath Path(float width, float height)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(0, height);
        // Samples every 2 pixels, then closes through the bottom corners to make a solid area.
        for (var x = 0f; x <= width; x += 2) b.LineTo(x, Y(x, width));
        b.LineTo(width, height);
        b.Close();
        return b.Detach();
    }
}
