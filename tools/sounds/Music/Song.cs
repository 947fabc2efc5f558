using Sounds.Effects;
using Sounds.Instruments;
using Sounds.Synth;

namespace Sounds.Music;

/// <summary>
/// A music loop of whole bars on a sixteenth-note grid. The step is a whole number of samples,
/// so the loop is exactly bars × 16 × step samples long. Every part renders into a circular
/// track and the reverb runs circularly, so the last sample flows into the first.
/// </summary>
public sealed class Song
{
    private readonly List<Layer> parts = [];

    public Song(int stepSamples, int bars)
    {
        StepSamples = stepSamples;
        Bars = bars;
    }

    public int StepSamples { get; }

    public int Bars { get; }

    public int Steps => Bars * 16;

    public int Length => Steps * StepSamples;

    public long At(int step) => (long)step * StepSamples;

    public double Seconds(double steps) => steps * StepSamples * Dsp.Dt;

    public Track Part(double gainDb, double pan, double reverbSend)
    {
        Track track = new(Length, circular: true);
        parts.Add(new Layer(track, Dsp.DbToGain(gainDb), pan, reverbSend));
        return track;
    }

    public void Notes(Track track, Instrument instrument, IEnumerable<NoteEvent> notes, double legato = 0.92, double transpose = 0)
    {
        foreach (NoteEvent n in notes)
            instrument.Play(track, At(n.Step), Seconds(n.Length * legato), n.Midi + transpose, n.Velocity);
    }

    /// <summary>
    /// Hits on a 16-character bar pattern (spaces ignored): 'X' accent, 'x' normal, 'o' ghost, '.' rest.
    /// Applied to bars [fromBar, toBar) — 0-based.
    /// </summary>
    public void Rhythm(string pattern, int fromBar, int toBar, Action<long, double> hit)
    {
        string p = pattern.Replace(" ", "", StringComparison.Ordinal);
        if (p.Length != 16) throw new FormatException($"rhythm '{pattern}' is not 16 steps");
        for (int bar = fromBar; bar < toBar; bar++)
            for (int s = 0; s < 16; s++)
            {
                double v = p[s] switch { 'X' => 1.0, 'x' => 0.72, 'o' => 0.4, _ => 0 };
                if (v > 0) hit(At(bar * 16 + s), v);
            }
    }

    public Stereo Mix(double reverbRoom = 0.8, double reverbDamp = 0.35, double reverbLevel = 1.0, double drive = 1.2)
    {
        Stereo dry = new(Length);
        double[] send = new double[Length];
        foreach (Layer p in parts)
        {
            (double gl, double gr) = Dsp.Pan(p.Pan);
            double[] d = p.Track.Data;
            for (int i = 0; i < Length; i++)
            {
                double v = d[i] * p.Gain;
                dry.Left[i] += v * gl;
                dry.Right[i] += v * gr;
                send[i] += v * p.ReverbSend;
            }
        }
        Reverb reverb = new(reverbRoom, reverbDamp);
        Stereo wet = CircularProcess.ToStereo(send, reverb.Process);
        for (int i = 0; i < Length; i++)
        {
            dry.Left[i] += wet.Left[i] * reverbLevel;
            dry.Right[i] += wet.Right[i] * reverbLevel;
        }
        // Sub-sonic rumble and offsets off, circularly like the reverb.
        Svf hpLeft = new(), hpRight = new();
        double[] left = CircularProcess.Mono(dry.Left, x => hpLeft.Highpass(x, 25));
        double[] right = CircularProcess.Mono(dry.Right, x => hpRight.Highpass(x, 25));
        Array.Copy(left, dry.Left, Length);
        Array.Copy(right, dry.Right, Length);
        // Tame the mix to a common level before the saturation, then the caller normalises.
        Master.Normalise(-3, dry.Left, dry.Right);
        Master.SoftClip(dry.Left, drive);
        Master.SoftClip(dry.Right, drive);
        return dry;
    }

    private sealed record Layer(Track Track, double Gain, double Pan, double ReverbSend);
}
