/*
 * Renders one lead note sample by sample, adding it into the track from the start position. The
 * oscillator and filter are created per call, so overlapping notes share no state. One envelope
 * drives both loudness and filter cutoff, which makes a note duller as it fades.
 */
using Sounds.Synth;

namespace Sounds.Instruments;

/// <summary>Chiptune lead: pulse wave with delayed vibrato, softened by a lowpass.</summary>
public sealed class PulseLead(double duty = 0.25, double brightness = 3200, double release = 0.09) : Instrument
{
    public override void Play(Track track, long start, double gate, double midi, double velocity)
    {
        int n = Dsp.Samples(gate + release);
        Osc osc = new(0);
        Svf lp = new();
        for (int i = 0; i < n; i++)
        {
            double t = i * Dsp.Dt;
            double env = Env.Adsr(t, gate, 0.004, 0.12, 0.7, release);
            // The vibrato is added to the MIDI number before conversion to hertz, so its depth is
            // the same musical interval at every pitch.
            double f = Dsp.Hz(midi + Vibrato(t, 0.18, 0.22, 5.5));
            double v = osc.Pulse(f, duty);
            // With the default brightness the cutoff runs from 3200 at envelope 0 to 5700 at
            // envelope 1.
            v = lp.Lowpass(v, brightness + 2500 * env, 0.8);
            track.Add(start + i, v * env * velocity);
        }
    }
}
