/*
 * Adds room sound to a mono signal by running it through two independent filter chains, one for
 * each output side. In each chain eight comb filters work in parallel and their sum then passes
 * through four all-pass filters in series. The delay lines keep state between calls, so an
 * instance serves one signal, fed sample by sample in order.
 */
using Sounds.Synth;

namespace Sounds.Effects;

/// <summary>Small stereo room (parallel damped combs into series all-passes), mono in, stereo out.</summary>
public sealed class Reverb
{
    /// <summary>
    /// Delays in samples: at 44.1 kHz, 1116 is about 25 ms and 1617 about 37 ms. The unequal
    /// lengths keep the echoes from piling up on the same moments.
    /// </summary>
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllpassLengths = [556, 441, 341, 225];
    /// <summary>
    /// Extra samples in every delay line of the right channel, so the two sides differ although the
    /// input is mono.
    /// </summary>
    private const int StereoSpread = 23;

    private readonly Channel left;
    private readonly Channel right;

    public Reverb(double roomSize = 0.82, double damping = 0.3)
    {
        left = new Channel(0, roomSize, damping);
        right = new Channel(StereoSpread, roomSize, damping);
    }

    public (double Left, double Right) Process(double input)
    {
        // Makes room for the gain of the combs. For a steady input at room size 0.82 each comb
        // settles at 1 / 0.18, about 5.6 times, and eight reach about 44; times 0.015 that is
        // about 0.67.
        double x = input * 0.015;
        return (left.Process(x), right.Process(x));
    }

    private sealed class Channel
    {
        private readonly double[][] combs;
        private readonly int[] combPos;
        private readonly double[] combStore;
        private readonly double[][] allpasses;
        private readonly int[] allpassPos;
        private readonly double feedback;
        private readonly double damp;

        public Channel(int spread, double roomSize, double damping)
        {
            combs = CombLengths.Select(l => new double[l + spread]).ToArray();
            combPos = new int[combs.Length];
            combStore = new double[combs.Length];
            allpasses = AllpassLengths.Select(l => new double[l + spread]).ToArray();
            allpassPos = new int[allpasses.Length];
            // Has to stay below 1, otherwise the echoes in the comb loop stop dying away.
            feedback = roomSize;
            damp = damping;
        }

        public double Process(double x)
        {
            double sum = 0;
            for (int i = 0; i < combs.Length; i++)
            {
                double[] buf = combs[i];
                double y = buf[combPos[i]];
                // A one-pole lowpass inside the feedback loop: higher damping makes the treble
                // fade faster than the bass with every round trip.
                combStore[i] = y * (1 - damp) + combStore[i] * damp;
                // Overwrites the slot just read, so this value comes back exactly buf.Length
                // samples later.
                buf[combPos[i]] = x + combStore[i] * feedback;
                combPos[i] = (combPos[i] + 1) % buf.Length;
                sum += y;
            }
            for (int i = 0; i < allpasses.Length; i++)
            {
                double[] buf = allpasses[i];
                double stored = buf[allpassPos[i]];
                // The buffer must take the incoming sum before the next line replaces it with this
                // stage's output, which feeds the following stage.
                buf[allpassPos[i]] = sum + stored * 0.5;
                sum = stored - sum;
                allpassPos[i] = (allpassPos[i] + 1) % buf.Length;
            }
            return sum;
        }
    }
}
