namespace Sounds.Effects;

/// <summary>
/// Runs a stateful effect over a loop as if the loop had already been playing: the input goes
/// through twice and only the second pass is kept, so the effect's state at the loop's end
/// matches its state at the start and the wrap point has no seam.
/// </summary>
public static class CircularProcess
{
    public static double[] Mono(double[] loop, Func<double, double> step)
    {
        foreach (double x in loop) step(x);
        double[] output = new double[loop.Length];
        for (int i = 0; i < loop.Length; i++) output[i] = step(loop[i]);
        return output;
    }

    public static Stereo ToStereo(double[] loop, Func<double, (double Left, double Right)> step)
    {
        foreach (double x in loop) step(x);
        Stereo output = new(loop.Length);
        for (int i = 0; i < loop.Length; i++)
        {
            (double l, double r) = step(loop[i]);
            output.Left[i] = l;
            output.Right[i] = r;
        }
        return output;
    }
}
