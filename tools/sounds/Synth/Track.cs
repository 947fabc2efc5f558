namespace Sounds.Synth;

/// <summary>
/// A mono render target. A circular track wraps writes past its end back to its start, so a
/// music loop's ringing tails continue seamlessly into its first bar.
/// </summary>
public sealed class Track(int length, bool circular)
{
    public double[] Data { get; } = new double[length];

    public bool Circular { get; } = circular;

    public int Length => Data.Length;

    public void Add(long index, double value)
    {
        if (Circular)
        {
            long i = index % Data.Length;
            if (i < 0) i += Data.Length;
            Data[i] += value;
        }
        else if (index >= 0 && index < Data.Length)
        {
            Data[index] += value;
        }
    }

    public static Track ForSeconds(double seconds) => new(Dsp.Samples(seconds), false);
}
