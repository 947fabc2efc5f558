/*
 * Provides the synthesis helpers that the clip classes call. Tone, Noise, Ping, Sparkles and Note
 * add sound to a Track at a time in seconds, so layers may be called in any order and overlap
 * freely. Finish or FinishLoop comes last and turns the track into float samples; the choice must
 * match the track, since Finish trims and fades the ends while FinishLoop keeps them joined.
 * Oscillators and filters are made per call, but the Rng is passed in, so the order of calls
 * affects random results.
 */
using Sounds.Effects;
using Sounds.Instruments;
using Sounds.Synth;

namespace Sounds.Sfx;

/// <summary>Building blocks for one-shot sounds, timed in seconds.</summary>
public static class Voice
{
    /// <summary>A tone whose pitch and loudness follow functions of time (seconds from its start).</summary>
    public static void Tone(Track track, double at, double seconds, Func<double, double> freq, Func<double, double> amp,
        Wave wave = Wave.Sine, double lowpass = 0)
    {
        int n = Dsp.Samples(seconds);
        long start = Dsp.Samples(at);
        Osc osc = new(0);
        Svf lp = new();
        for (int i = 0; i < n; i++)
        {
            double t = i * Dsp.Dt;
            double f = freq(t);
            double v = wave switch
            {
                Wave.Sine => osc.Sine(f),
                Wave.Triangle => osc.Triangle(f),
                Wave.Saw => osc.Saw(f),
                _ => osc.Pulse(f, 0.5),
            };
            // A lowpass of 0, the default, bypasses the filter.
            if (lowpass > 0) v = lp.Lowpass(v, lowpass);
            track.Add(start + i, v * amp(t));
        }
    }

    /// <summary>Filtered noise with a moving cutoff.</summary>
    public static void Noise(Track track, Rng rng, double at, double seconds, Func<double, double> cutoff, double q,
        FilterMode mode, Func<double, double> amp)
    {
        int n = Dsp.Samples(seconds);
        long start = Dsp.Samples(at);
        Svf f = new();
        for (int i = 0; i < n; i++)
        {
            double t = i * Dsp.Dt;
            // One Process call updates all three outputs, so it must run once per sample before
            // the mode picks one.
            f.Process(rng.Bipolar(), cutoff(t), q);
            double v = mode switch { FilterMode.Low => f.Low, FilterMode.Band => f.Band, _ => f.High };
            track.Add(start + i, v * amp(t));
        }
    }

    /// <summary>Metallic FM ping: coins, blades, small bells.</summary>
    public static void Ping(Track track, double at, double freq, double ratio, double index, double decay, double amp)
    {
        // Stops after seven time constants, where exp(-7) leaves about 0.1% of the level, and
        // never runs past 6 s: decay 28 gives 0.25 s, decay 1 hits the cap.
        int n = Dsp.Samples(Math.Min(6.0, 7.0 / decay));
        long start = Dsp.Samples(at);
        Osc mod = new(0), car = new(0);
        for (int i = 0; i < n; i++)
        {
            double t = i * Dsp.Dt;
            // The modulation fades 1.5 times as fast as the decay rate given for loudness, so a
            // ping strikes bright and rings out purer.
            double m = mod.Sine(freq * ratio) * index * Math.Exp(-t * decay * 1.5);
            double v = Math.Sin(2 * Math.PI * car.Phase + m);
            // Called only to advance the carrier's phase, its result being dropped; the line above
            // needs the phase from before this step.
            car.Sine(freq);
            track.Add(start + i, v * Env.Perc(t, decay, 0.0007) * amp);
        }
    }

    /// <summary>Scattered high chimes, like glitter.</summary>
    public static void Sparkles(Track track, Rng rng, double from, double to, int count, double lowMidi, double highMidi, double amp)
    {
        int[] scale = [0, 2, 4, 7, 9]; // pentatonic keeps random notes consonant
        for (int k = 0; k < count; k++)
        {
            // Splits the span into count slots and places each chime in the first 80% of its own,
            // so they stay in time order.
            double at = from + (to - from) * (k + rng.Next() * 0.8) / count;
            double midi = lowMidi + rng.Next() * (highMidi - lowMidi);
            // The range only picks the octave; the scale then sets the note. A draw of 100 gives
            // octave 8 and a note from 96 to 105, so a note can land outside the given limits.
            int octave = (int)Math.Floor(midi / 12);
            int pc = scale[rng.Int(scale.Length)];
            double note = octave * 12 + pc;
            // Later chimes are softer, falling from 1 towards 0.4; the 1e-3 floor avoids dividing
            // by zero when from equals to.
            double fade = 1 - 0.6 * (at - from) / Math.Max(to - from, 1e-3);
            Ping(track, at, Dsp.Hz(note), 2.0, 0.6, 9 + rng.Next() * 6, amp * fade * (0.6 + 0.4 * rng.Next()));
        }
    }

    /// <summary>Plays an instrument note at a time in seconds.</summary>
    public static void Note(Track track, Instrument instrument, double at, double gate, string note, double velocity) =>
        instrument.Play(track, Dsp.Samples(at), gate, Music.Pitch.Parse(note), velocity);

    /// <summary>Finishes a one-shot: reverb tail, trim of the silence after it, edge fades, peak level.</summary>
    public static float[] Finish(Track track, double reverbMix = 0, double room = 0.75, double peakDb = -1)
    {
        // Works on a copy so the reverb below is fed the dry track, not the mix being built. The
        // tail gets no extra room, which is why tracks are made longer than their notes.
        double[] data = (double[])track.Data.Clone();
        if (reverbMix > 0)
        {
            Reverb reverb = new(room, 0.35);
            for (int i = 0; i < data.Length; i++)
            {
                (double l, double r) = reverb.Process(track.Data[i]);
                data[i] += (l + r) * 0.5 * reverbMix;
            }
        }
        Svf dcBlock = new();
        for (int i = 0; i < data.Length; i++) data[i] = dcBlock.Highpass(data[i], 20);
        // Trimming comes before the fades so that they sit on the final ends, and the level is set
        // last so earlier steps cannot shift the peak.
        data = Master.TrimTail(data);
        Master.EdgeFades(data);
        Master.Normalise(peakDb, data);
        return data.Select(v => (float)v).ToArray();
    }

    /// <summary>Finishes a seamless loop (a circular track): circular reverb, no DC, peak level.</summary>
    public static float[] FinishLoop(Track track, double reverbMix = 0, double room = 0.75, double peakDb = -1)
    {
        double[] data = (double[])track.Data.Clone();
        if (reverbMix > 0)
        {
            Reverb reverb = new(room, 0.35);
            Stereo wet = CircularProcess.ToStereo(track.Data, reverb.Process);
            for (int i = 0; i < data.Length; i++) data[i] += (wet.Left[i] + wet.Right[i]) * 0.5 * reverbMix;
        }
        Svf dcBlock = new();
        // The filter is run circularly so its start-up does not leave a step at the seam. Trimming
        // and edge fades are left out because either would break the loop.
        double[] clean = CircularProcess.Mono(data, x => dcBlock.Highpass(x, 20));
        Master.Normalise(peakDb, clean);
        return clean.Select(v => (float)v).ToArray();
    }
}
