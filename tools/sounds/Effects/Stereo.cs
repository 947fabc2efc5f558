namespace Sounds.Effects;

/// <summary>A pair of equally long channels.</summary>
public sealed class Stereo(int length)
{
    public double[] Left { get; } = new double[length];

    public double[] Right { get; } = new double[length];

    public int Length => Left.Length;
}
