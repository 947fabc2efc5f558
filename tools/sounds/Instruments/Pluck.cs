/*
 * Synthesises one plucked note per call by circulating a short burst of noise through a delay line
 * one pitch period long. Each pass blurs and shrinks the burst, so a bright attack turns into a
 * fading tone. The random generator belongs to the instance and carries on from note to note, so
 * the noise of a note depends on how many were played before it; the delay line and filter are new
 * for each call.
 */
using Sounds.Synth;

namespace Sounds.Instruments;

/// <summary>Plucked string (Karplus-Strong): harp, pizzicato, bright arpeggios.</summary>
public sealed class Pluck(ulong seed, double damping = 0.5, double ring = 0.996, double release = 0.06) : Instrument
{
    private readonly Rng rng = new(seed);

    public override void Play(Track track, long start, double gate, double midi, double velocity)
    {
        double f = Dsp.Hz(midi);
        double period = Dsp.SampleRate / f;
        // A period of 100.4 samples gives a length of 100 and a fraction of 0.4, hence an all-pass
        // coefficient of 0.6 / 1.4, about 0.43. Truncating alone would play the note sharp.
        int len = Math.Max(2, (int)period);
        double frac = period - len; // fractional delay through a first-order all-pass
        double apCoef = (1 - frac) / (1 + frac);
        double[] line = new double[len];
        Svf shape = new();
        for (int i = 0; i < len; i++) line[i] = shape.Lowpass(rng.Bipolar(), f * 6 + 800);
        // The averaging and the all-pass both pass a constant unchanged, so an offset left in the
        // noise would fade only by the ring factor.
        double mean = line.Average();
        for (int i = 0; i < len; i++) line[i] -= mean;

        int n = Dsp.Samples(gate + release);
        int pos = 0;
        double prev = 0, apX = 0, apY = 0;
        double decay = ring;
        for (int i = 0; i < n; i++)
        {
            double t = i * Dsp.Dt;
            double cur = line[pos];
            double avg = (1 - damping) * cur + damping * prev;
            prev = cur;
            double ap = apCoef * avg + apX - apCoef * apY;
            apX = avg;
            apY = ap;
            // Loss applies once per trip round the line, so high notes die sooner: at 440 Hz,
            // 0.996 leaves about 17% after a second.
            line[pos] = ap * decay;
            pos = (pos + 1) % len;
            double env = t <= gate ? 1 : Math.Max(0, 1 - (t - gate) / release);
            track.Add(start + i, cur * env * velocity);
        }
    }
}
