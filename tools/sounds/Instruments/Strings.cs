/*
 * Renders one string note by summing three slightly mistuned saws and passing them through a
 * lowpass, then a highpass. Oscillators and filters live only for the call, so notes of a chord do
 * not disturb each other. The constructor's attack and release decide the character: long values
 * give a pad, very short ones a crisp repeated figure.
 */
using Sounds.Synth;

namespace Sounds.Instruments;

/// <summary>String pad: three detuned saws, dark lowpass, slow bow attack.</summary>
public sealed class Strings(double attack = 0.18, double release = 0.45, double cutoff = 2200) : Instrument
{
    public override void Play(Track track, long start, double gate, double midi, double velocity)
    {
        int n = Dsp.Samples(gate + release);
        Osc a = new(0.1), b = new(0.45), c = new(0.8);
        Svf lp = new();
        Svf hp = new();
        for (int i = 0; i < n; i++)
        {
            double t = i * Dsp.Dt;
            double env = Env.Adsr(t, gate, attack, 0.4, 0.85, release);
            double vib = Vibrato(t, 0.2, 0.07, 4.7);
            double f = Dsp.Hz(midi + vib);
            // The outer saws lie about 8 cents above and below the middle one; at 440 Hz they beat
            // against it roughly twice a second.
            double v = a.Saw(f * 1.0046) + b.Saw(f) + c.Saw(f * 0.9954);
            v = lp.Lowpass(v, cutoff, 0.6);
            v = hp.Highpass(v, 120);
            // The factor 0.33 brings the sum of three saws back to about the level of one.
            track.Add(start + i, v * 0.33 * env * velocity);
        }
    }
}
