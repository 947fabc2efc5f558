/*
 * Renders bass notes sample by sample in one of two tones, each mixing two oscillators into a
 * lowpass. Oscillators and filter are created per note, so notes share no state and may overlap in
 * the track.
 */
using Sounds.Synth;

namespace Sounds.Instruments;

public enum BassTone
{
    /// <summary>Round chiptune triangle with a touch of pulse.</summary>
    Chip,
    /// <summary>Plucked synth saw through an enveloped lowpass.</summary>
    Synth,
}

/// <summary>Bass voice.</summary>
public sealed class Bass(BassTone tone, double release = 0.05) : Instrument
{
    public override void Play(Track track, long start, double gate, double midi, double velocity)
    {
        // Covers the release as well, since the sound continues after the gate ends.
        int n = Dsp.Samples(gate + release);
        Osc a = new(0), b = new(0);
        Svf lp = new();
        double f = Dsp.Hz(midi);
        for (int i = 0; i < n; i++)
        {
            double t = i * Dsp.Dt;
            double env = Env.Adsr(t, gate, 0.003, 0.25, 0.65, release);
            double v;
            if (tone == BassTone.Chip)
            {
                v = a.Triangle(f) + 0.25 * b.Pulse(f, 0.5);
                v = lp.Lowpass(v, 1400, 0.7);
            }
            else
            {
                // The pulse runs at half the frequency, an octave below the note.
                v = a.Saw(f) + 0.6 * b.Pulse(f * 0.5, 0.5);
                double fenv = Math.Exp(-t * 14);
                // At full velocity the cutoff starts at 1780 Hz and falls towards 180, passing
                // about 575 after 0.1 s; softer notes open the filter less and sound duller.
                v = lp.Lowpass(v, 180 + 1600 * fenv * velocity, 1.1) * 0.8;
            }
            track.Add(start + i, v * env * velocity);
        }
    }
}
