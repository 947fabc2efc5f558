/*
 * Renders brass notes from three saws and a lowpass, with separate envelopes for loudness and
 * brightness. Pitch is recomputed for every sample because the bend and the vibrato both move it.
 */
using Sounds.Synth;

namespace Sounds.Instruments;

/// <summary>Brass section: detuned saws behind a lowpass that opens with each note's attack.</summary>
public sealed class Brass(double attack = 0.035, double release = 0.18, double brightness = 7) : Instrument
{
    public override void Play(Track track, long start, double gate, double midi, double velocity)
    {
        int n = Dsp.Samples(gate + release);
        Osc a = new(0), b = new(0.33), c = new(0.71);
        Svf lp = new();
        for (int i = 0; i < n; i++)
        {
            double t = i * Dsp.Dt;
            double env = Env.Adsr(t, gate, attack, 0.25, 0.75, release);
            // The filter opens 1.6 times slower than the volume rises, 56 ms against 35 by
            // default, so the tone brightens after the onset.
            double fenv = Env.Adsr(t, gate, attack * 1.6, 0.3, 0.45, release);
            double bend = -0.35 * Math.Exp(-t * 40); // a lip slur into the note
            double f = Dsp.Hz(midi + bend + Vibrato(t, 0.3, 0.12, 5));
            double v = a.Saw(f * 1.003) + b.Saw(f * 0.997) + 0.5 * c.Saw(f * 0.5);
            // Cutoff follows the pitch, keeping the timbre similar across the range. With the
            // envelope at 1 and default brightness it reaches 8.2 times the note frequency at full
            // velocity and 6.45 times at half.
            double cutoff = f * (1.2 + brightness * fenv * (0.5 + 0.5 * velocity));
            v = lp.Lowpass(v, cutoff, 0.9) * 0.45;
            track.Add(start + i, v * env * velocity);
        }
    }
}
