/*
 * Renders bell notes by letting one sine modulate the phase of another, with a quieter octave
 * partial on top. All oscillators are new for each note, so notes are independent.
 */
using Sounds.Synth;

namespace Sounds.Instruments;

/// <summary>FM bell or chime: an inharmonic modulator whose index dies faster than the tone.</summary>
public sealed class Bell(double ratio = 3.5, double index = 2.2, double decay = 2.5, double release = 0.3) : Instrument
{
    public override void Play(Track track, long start, double gate, double midi, double velocity)
    {
        int n = Dsp.Samples(gate + release);
        double f = Dsp.Hz(midi);
        Osc mod = new(0), car = new(0), oct = new(0.25);
        for (int i = 0; i < n; i++)
        {
            double t = i * Dsp.Dt;
            double env = Env.Perc(t, decay, 0.002);
            // Fades linearly from the gate's end, reaching zero as the rendered buffer runs out.
            if (t > gate) env *= Math.Max(0, 1 - (t - gate) / release);
            double idx = index * Math.Exp(-t * decay * 2.2);
            double m = mod.Sine(f * ratio) * idx;
            // The modulation is added to the phase directly, so the carrier's Sine call below only
            // moves the phase on and its result is dropped.
            double v = Math.Sin(2 * Math.PI * car.Phase + m);
            car.Sine(f);
            v += 0.25 * oct.Sine(f * 2.0) * Math.Exp(-t * decay * 1.5);
            track.Add(start + i, v * env * velocity * 0.8);
        }
    }
}
