/*
 * Holds the sample rate that the oscillator, filter and track timing share, with pitch, level,
 * time and pan conversions.
 */
namespace Sounds.Synth;

/// <summary>Shared constants and small conversions.</summary>
public static class Dsp
{
    public const int SampleRate = 44100;
    public const double Dt = 1.0 / SampleRate;

    /// <summary>
    /// Note 69 gives 440 Hz and 12 steps double it, so 81 gives 880.
    /// </summary>
    public static double Hz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    public static double DbToGain(double db) => Math.Pow(10.0, db / 20.0);

    public static double GainToDb(double gain) => gain <= 0 ? double.NegativeInfinity : 20.0 * Math.Log10(gain);

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Equal-power pan: -1 left, 0 centre, +1 right.</summary>
    public static (double Left, double Right) Pan(double pan)
    {
        // Maps -1..1 onto 0..π/2, so the squared gains sum to 1.
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        return (Math.Cos(angle), Math.Sin(angle));
    }
}
