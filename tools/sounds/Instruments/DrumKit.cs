/*
 * Renders drum and cymbal hits into a track, each from its own fresh oscillators and filters. The
 * noise generator is the one thing the hits share: each hit draws from it for every sample, so the
 * order and length of earlier hits decide the noise of later ones. Adding, removing or reordering
 * a hit therefore changes the exact samples of those that follow.
 */
using Sounds.Synth;

namespace Sounds.Instruments;

/// <summary>Synthesised percussion; every hit is built from sines with falling pitch and shaped noise.</summary>
public sealed class DrumKit(ulong seed)
{
    /// <summary>
    /// Seeded once per kit and never reset between hits, so repeated hits get different noise.
    /// </summary>
    private readonly Rng rng = new(seed);

    public void Kick(Track track, long start, double velocity, double decay = 7)
    {
        int n = Dsp.Samples(0.45);
        Osc osc = new(0);
        Svf click = new();
        for (int i = 0; i < n; i++)
        {
            double t = i * Dsp.Dt;
            // The pitch drops from 178 Hz towards 48, with most of the fall within the first 0.1
            // s; this sweep gives the thump.
            double f = 48 + 130 * Math.Exp(-t * 32);
            double body = osc.Sine(f) * Env.Perc(t, decay, 0.0008);
            // A very short burst of band-passed noise that marks the attack of the beater.
            double c = click.Bandpass(rng.Bipolar(), 3500, 0.8) * Env.Perc(t, 260);
            track.Add(start + i, (body + 0.6 * c) * velocity);
        }
    }

    public void Snare(Track track, long start, double velocity, double tail = 16)
    {
        int n = Dsp.Samples(0.35);
        Osc a = new(0), b = new(0.2);
        Svf hp = new(), bp = new();
        for (int i = 0; i < n; i++)
        {
            double t = i * Dsp.Dt;
            // The drum's body: two sines, the lower one gliding from 225 to 185 Hz. Its decay is
            // fixed, so the tail parameter lengthens only the wires.
            double tone = (a.Sine(185 + 40 * Math.Exp(-t * 50)) + 0.5 * b.Sine(330)) * Env.Perc(t, 28);
            double noise = rng.Bipolar();
            // Both filters get the same noise sample, so they shape a single source and only one
            // random number is drawn per step.
            double wires = hp.Highpass(noise, 1800) * 0.7 + bp.Bandpass(noise, 4200, 0.9) * 0.6;
            track.Add(start + i, (0.55 * tone + wires * Env.Perc(t, tail)) * velocity * 0.8);
        }
    }

    public void Hat(Track track, long start, double velocity, bool open = false)
    {
        int n = Dsp.Samples(open ? 0.4 : 0.08);
        Svf hp = new(), bp = new();
        // An open hat decays slower and is also rendered longer, 0.4 s against 0.08, so the two
        // settings belong together.
        double rate = open ? 9 : 55;
        for (int i = 0; i < n; i++)
        {
            double t = i * Dsp.Dt;
            double noise = rng.Bipolar();
            double v = hp.Highpass(noise, 7500) * 0.8 + bp.Bandpass(noise, 10000, 2) * 0.4;
            track.Add(start + i, v * Env.Perc(t, rate, 0.0005) * velocity * 0.5);
        }
    }

    public void Shaker(Track track, long start, double velocity)
    {
        int n = Dsp.Samples(0.09);
        Svf bp = new();
        for (int i = 0; i < n; i++)
        {
            double t = i * Dsp.Dt;
            // The bump spans the same 0.09 s as the buffer, so changing one means changing the
            // other.
            double env = Env.Bump(t, 0, 0.09);
            track.Add(start + i, bp.Bandpass(rng.Bipolar(), 6500, 1.2) * env * velocity * 0.5);
        }
    }

    public void Crash(Track track, long start, double velocity, double length = 2.2)
    {
        int n = Dsp.Samples(length);
        Svf hp = new(), bp = new();
        Osc m1 = new(0), m2 = new(0.3);
        for (int i = 0; i < n; i++)
        {
            double t = i * Dsp.Dt;
            double noise = rng.Bipolar();
            // A 1479 Hz sine modulates the phase of a 3120 Hz one for a metallic shimmer. The
            // phase is read here and moved on by the separate Sine call below.
            double metal = Math.Sin(2 * Math.PI * m1.Phase + 3 * m2.Sine(1479)) * 0.15;
            m1.Sine(3120);
            double v = hp.Highpass(noise, 4500) * 0.7 + bp.Bandpass(noise, 8200, 1.5) * 0.5 + metal;
            // The decay rate is inversely proportional to the length, about 2.9 at the default 2.2
            // s, so longer crashes ring longer. The linear factor brings the level to zero at the
            // end and avoids a click.
            double env = Env.Perc(t, 3.2 / length * 2, 0.002) * (1 - t / length);
            track.Add(start + i, v * env * velocity * 0.45);
        }
    }

    /// <summary>Tom or war drum pitched at <paramref name="midi"/>.</summary>
    public void Tom(Track track, long start, double midi, double velocity, double decay = 9)
    {
        int n = Dsp.Samples(0.6);
        Osc osc = new(0);
        Svf lp = new();
        double f = Dsp.Hz(midi);
        for (int i = 0; i < n; i++)
        {
            double t = i * Dsp.Dt;
            // Starts at 1.6 times the target pitch and settles on it: a 110 Hz tom begins at 176
            // Hz.
            double pitch = f * (1 + 0.6 * Math.Exp(-t * 25));
            double body = osc.Sine(pitch) * Env.Perc(t, decay, 0.001);
            double skin = lp.Lowpass(rng.Bipolar(), 1800) * Env.Perc(t, 45);
            track.Add(start + i, (body + 0.5 * skin) * velocity);
        }
    }

    /// <summary>Orchestral timpani: a low membrane with its inharmonic partials.</summary>
    public void Timpani(Track track, long start, double midi, double velocity, double decay = 2.6)
    {
        // The length is fixed at two seconds whatever the decay, so a smaller decay value does not
        // extend the hit.
        int n = Dsp.Samples(2.0);
        Osc a = new(0), b = new(0.1), c = new(0.2);
        Svf lp = new();
        double f = Dsp.Hz(midi);
        for (int i = 0; i < n; i++)
        {
            double t = i * Dsp.Dt;
            // The strike begins 4% sharp and relaxes; all three partials share the factor, so
            // their ratios hold throughout.
            double drop = 1 + 0.04 * Math.Exp(-t * 12);
            // Higher partials get faster decay rates, 2.6, 4.42 and 6.5 by default, so the sound
            // darkens towards its fundamental as it rings.
            double v = a.Sine(f * drop) * Env.Perc(t, decay, 0.002)
                + 0.5 * b.Sine(f * 1.5 * drop) * Env.Perc(t, decay * 1.7, 0.002)
                + 0.3 * c.Sine(f * 1.99 * drop) * Env.Perc(t, decay * 2.5, 0.002);
            double mallet = lp.Lowpass(rng.Bipolar(), 900) * Env.Perc(t, 40);
            track.Add(start + i, (v + mallet * 0.8) * velocity * 0.8);
        }
    }
}
