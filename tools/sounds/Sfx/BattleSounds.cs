/*
 * Synthesises the battle clips as mono samples. Each public method creates a Track, layers
 * instruments, drums, tones or noise on it at hand-set times, and passes it to Voice.Finish, or to
 * FinishLoop for the circular ambience track. Voice methods take times in seconds while the
 * DrumKit methods take sample positions, hence the Dsp.Samples calls. Random sources and
 * instruments are locals, so the clips share no changing state, which matters because Program
 * renders clips in parallel. Slide is a voice of its own, used by Defeat.
 */
using Sounds.Effects;
using Sounds.Instruments;
using Sounds.Synth;
using static Sounds.Sfx.Voice;

namespace Sounds.Sfx;

/// <summary>Fight start, battle ambience, results and the air-dropped soldier.</summary>
public static class BattleSounds
{
    /// <summary>Length of the battle ambience loop.</summary>
    public static readonly int AmbienceLoopSamples = Dsp.Samples(8.0);

    /// <summary>"fight": the battle starts — a drum strike and a rising horn call.</summary>
    public static float[] Fight()
    {
        Track t = Track.ForSeconds(3.2);
        DrumKit kit = new(30);
        kit.Timpani(t, 0, 31, 1.0);
        kit.Kick(t, 0, 1.0, 5);
        kit.Crash(t, 0, 0.5, 1.8);
        Brass horn = new(0.02, 0.3, 7);
        // A short pickup: its gate closes at 0.11 s, just before the chord, the low horn and the
        // second timpani stroke enter together at 0.15 s.
        Note(t, horn, 0, 0.11, "G4", 0.8);
        foreach (string n in new[] { "C4", "G4", "C5" }) Note(t, horn, 0.15, 0.85, n, 0.75);
        Brass low = new(0.05, 0.4, 3);
        Note(t, low, 0.15, 0.85, "C3", 0.7);
        kit.Timpani(t, Dsp.Samples(0.15), 36, 0.7);
        return Finish(t, 0.35, 0.8);
    }

    /// <summary>
    /// "fighting": distant battle under the music — rumble, crowd, war drums and blade clashes.
    /// Seamless: noise is filtered circularly and every event wraps round the loop's end.
    /// </summary>
    public static float[] FightingLoop()
    {
        int n = AmbienceLoopSamples;
        double seconds = n * Dsp.Dt;
        Rng rng = new(31);
        Track t = new(n, circular: true);

        // Slow swells use whole numbers of periods per loop so they meet themselves at the seam.
        double Swell(int i, int a, int b, double depth) =>
            1 - depth + depth * 0.5 * (1 + 0.6 * Math.Sin(2 * Math.PI * a * i / n) + 0.4 * Math.Sin(2 * Math.PI * b * i / n + 1.3));

        double[] white = new double[n];
        for (int i = 0; i < n; i++) white[i] = rng.Bipolar();
        // A filter carries state from sample to sample, so rumble and crowd need separate
        // instances; sharing one would bleed one stream into the other.
        Svf rumbleLp = new();
        double[] rumble = CircularProcess.Mono(white, x => rumbleLp.Lowpass(x, 160));
        Svf crowdBp = new();
        Svf crowdLp = new();
        double[] crowd = CircularProcess.Mono(white, x => crowdLp.Lowpass(crowdBp.Bandpass(x, 650, 0.8), 1400));
        // Swell stays between 1 - depth and 1, because its two sines weigh 0.6 and 0.4 and
        // together never leave -1 to 1. The rumble gain therefore moves within 0.5 to 1 and the
        // crowd gain within 0.3 to 1.
        for (int i = 0; i < n; i++)
            t.Data[i] += rumble[i] * 1.6 * Swell(i, 2, 3, 0.5) + crowd[i] * 0.35 * Swell(i, 3, 5, 0.7);

        DrumKit kit = new(32);
        const string drums = "X.x.X.x.X.xxX.x.";
        // The pattern must have 16 characters. Its step is the loop length divided by 16, 0.5 s
        // here, so the rhythm runs on evenly across the seam.
        for (int k = 0; k < 16; k++)
        {
            char c = drums[k];
            if (c == '.') continue;
            kit.Tom(t, Dsp.Samples(k * seconds / 16), c == 'X' ? 38 : 41, c == 'X' ? 0.45 : 0.3, 6);
        }

        for (int k = 0; k < 14; k++)
        {
            // The loop is cut into 14 slots of about 0.57 s, and each clash falls in the first 90%
            // of its slot, which gives uneven timing without long gaps or pile-ups. The draws come
            // from the same rng as the white noise, so an extra draw earlier changes all the
            // clashes.
            double at = (k + rng.Next() * 0.9) * seconds / 14;
            double amp = rng.Range(0.08, 0.22);
            Ping(t, at, rng.Range(1800, 3200), 1.414, 3, rng.Range(12, 20), amp);
            Ping(t, at + 0.004, rng.Range(2600, 4200), 1.732, 2, rng.Range(15, 25), amp * 0.6);
        }

        // Distance: dull the top circularly, then a big room.
        Svf distance = new();
        double[] dull = CircularProcess.Mono(t.Data, x => distance.Lowpass(x, 4500));
        // FinishLoop reads the track itself, so the dulled mix has to be written back before the
        // call.
        Array.Copy(dull, t.Data, n);
        return FinishLoop(t, 0.6, 0.86, -8);
    }

    /// <summary>"Victorrry": the battle is won — a brass fanfare rising to a held chord.</summary>
    public static float[] Victory()
    {
        Track t = Track.ForSeconds(4.0);
        Rng rng = new(33);
        DrumKit kit = new(34);
        Brass brass = new(0.015, 0.35, 7);
        PulseLead lead = new(0.25, 3000, 0.3);
        string[] rise = ["C5", "E5", "G5"];
        // Notes start at 0, 0.1 and 0.2 s, so the big chord at 0.3 s falls on the next step of the
        // same pulse.
        for (int i = 0; i < rise.Length; i++)
        {
            Note(t, brass, 0.1 * i, 0.08, rise[i], 0.75);
            Note(t, lead, 0.1 * i, 0.08, rise[i], 0.35);
        }
        foreach (string n in new[] { "C4", "E4", "G4", "C5", "E5", "G5", "C6" }) Note(t, brass, 0.3, 1.3, n, 0.6);
        Note(t, lead, 0.3, 1.3, "C6", 0.4);
        Strings strings = new(0.05, 0.7, 2500);
        foreach (string n in new[] { "C3", "G3", "C4", "E4" }) Note(t, strings, 0.3, 1.4, n, 0.5);
        kit.Timpani(t, Dsp.Samples(0.3), 36, 1.0);
        kit.Crash(t, Dsp.Samples(0.3), 0.6, 2.4);
        // A growing roll: six strokes from 1.2 to 1.5 s, rising from 0.3 to 0.6 in strength, lead
        // into the 0.9 stroke at 1.6 s, the moment the brass chord's gate closes.
        for (int k = 0; k < 6; k++) kit.Timpani(t, Dsp.Samples(1.2 + 0.06 * k), 31, 0.3 + 0.06 * k, 4);
        kit.Timpani(t, Dsp.Samples(1.6), 36, 0.9);
        Sparkles(t, rng, 0.35, 1.6, 10, 96, 110, 0.18);
        return Finish(t, 0.35, 0.8);
    }

    /// <summary>"Faikkky": the battle is lost — a sliding, sinking horn line.</summary>
    public static float[] Defeat()
    {
        Track t = Track.ForSeconds(4.0);
        DrumKit kit = new(35);
        (double At, double Len, double From, double To)[] slides =
        [
            (0.0, 0.32, 67, 67), (0.36, 0.32, 66, 66), (0.72, 0.32, 65, 65), (1.08, 1.3, 64, 62.5),
        ];
        // Three steady notes step down by semitones, then the last sinks from 64 to 62.5, a
        // semitone and a half. The low strings and timpani below repeat its 1.08 s start, so these
        // times must move together.
        foreach ((double at, double len, double from, double to) in slides) Slide(t, at, len, from, to);
        Strings low = new(0.3, 0.8, 900);
        foreach (string n in new[] { "E2", "B2", "E3", "G3" }) Note(t, low, 1.08, 1.2, n, 0.5);
        kit.Timpani(t, Dsp.Samples(1.08), 28, 0.7, 2);
        return Finish(t, 0.3, 0.75);
    }

    /// <summary>"win": the reward screen after a win opens — a light, glittering jingle.</summary>
    public static float[] Win()
    {
        Track t = Track.ForSeconds(3.5);
        Rng rng = new(36);
        DrumKit kit = new(37);
        Pluck pluck = new(38, 0.3, 0.997, 0.2);
        Bell bell = new(3.5, 1.5, 3.0);
        string[] run = ["G5", "C6", "E6", "G6", "C7"];
        for (int i = 0; i < run.Length; i++)
        {
            Note(t, pluck, 0.06 * i, 0.5, run[i], 0.6);
            Note(t, bell, 0.06 * i, 0.5, run[i], 0.35);
        }
        // The run's last note starts at 0.24 s; chord, strings, crash and sparkles then share the
        // 0.35 s start.
        foreach (string n in new[] { "C6", "E6", "G6" }) Note(t, bell, 0.35, 1.2, n, 0.45);
        Strings strings = new(0.06, 0.7, 3000);
        foreach (string n in new[] { "C5", "E5", "G5", "C4" }) Note(t, strings, 0.35, 0.8, n, 0.45);
        kit.Crash(t, Dsp.Samples(0.35), 0.35, 1.6);
        Sparkles(t, rng, 0.35, 1.6, 14, 98, 114, 0.2);
        return Finish(t, 0.4, 0.8);
    }

    /// <summary>"lose": the failure screen opens — soft falling tones over a minor chord.</summary>
    public static float[] Lose()
    {
        Track t = Track.ForSeconds(4.0);
        Bell bell = new(2.0, 0.9, 2.0);
        Strings voice = new(0.06, 0.4, 2000);
        (double At, string Note, double Gate)[] line = [(0, "E5", 0.4), (0.45, "D5", 0.4), (0.9, "C5", 0.4), (1.35, "A4", 1.0)];
        foreach ((double at, string n, double gate) in line)
        {
            Note(t, bell, at, gate, n, 0.5);
            Note(t, voice, at, gate, n, 0.4);
        }
        // The pad enters under the first melody note and its gate closes at 2.2 s, shortly before
        // the last melody note's at 2.35 s.
        Strings pad = new(0.4, 0.9, 1400);
        foreach (string n in new[] { "A2", "E3", "A3", "C4", "E4" }) Note(t, pad, 0.2, 2.0, n, 0.4);
        return Finish(t, 0.45, 0.82);
    }

    /// <summary>"kongtoubing": a support soldier dropped from the sky — falling whistle and wind, then a landing.</summary>
    public static float[] AirDrop()
    {
        Track t = Track.ForSeconds(2.0);
        Rng rng = new(39);
        DrumKit kit = new(40);
        // The whistle falls from 1800 Hz to about 726 Hz at 0.5 s while its gain ramp climbs from
        // 0.1 to 0.35, so it seems to come nearer until the kick lands at 0.5 s.
        Tone(t, 0, 0.5, x => 500 + 1300 * Math.Exp(-x * 3.5), x => (0.1 + 0.25 * x / 0.5) * Env.Bump(x, -0.5, 0.52) * 0.6);
        Noise(t, rng, 0, 0.52, x => 2500 - 2000 * x / 0.5, 1.5, FilterMode.Band, x => Env.Rise(x, 0, 0.45) * 0.7);
        kit.Kick(t, Dsp.Samples(0.5), 1.0, 7);
        Noise(t, rng, 0.5, 0.4, _ => 600, 0.7, FilterMode.Low, x => Env.Perc(x, 12) * 1.0);
        for (int k = 0; k < 6; k++)
        {
            // Six bits of debris scatter over the 0.28 s that follow the landing.
            double at = 0.52 + rng.Next() * 0.28;
            Noise(t, rng, at, 0.02, _ => rng.Range(2000, 4000), 3, FilterMode.Band, x => Env.Perc(x, 250) * 0.6);
        }
        return Finish(t, 0.2, 0.6);
    }

    /// <summary>A trombone-like note that slides from one pitch to another with a widening vibrato.</summary>
    private static void Slide(Track t, double at, double gate, double fromMidi, double toMidi)
    {
        const double release = 0.15;
        // Runs past the gate by the release time, so the envelope can die away instead of being
        // cut off.
        int n = Dsp.Samples(gate + release);
        long start = Dsp.Samples(at);
        Osc a = new(0), b = new(0.4);
        Svf lp = new();
        for (int i = 0; i < n; i++)
        {
            double x = i * Dsp.Dt;
            // The pitch holds for the first 30% of the gate and then glides until the gate closes:
            // for the 1.3 s note, from 0.39 s to 1.3 s.
            double glide = Env.Rise(x, gate * 0.3, gate);
            // Vibrato starts after 0.15 s and widens over the next 0.4 s to a quarter of a
            // semitone either way, so short notes end before it reaches full width.
            double vib = x > 0.15 ? 0.25 * Math.Min((x - 0.15) / 0.4, 1) * Math.Sin(2 * Math.PI * 5.2 * x) : 0;
            // Glide and vibrato are added in semitones and only then turned into Hz, so the slide
            // is even to the ear; halfway from 64 to 62.5 is 63.25.
            double f = Dsp.Hz(fromMidi + (toMidi - fromMidi) * glide + vib);
            double env = Env.Adsr(x, gate, 0.04, 0.2, 0.8, release);
            double wah = 300 + 1500 * Env.Adsr(x, gate, 0.06, 0.25, 0.35, release);
            // The second saw runs 0.4% sharp, which makes a slow beat of about 1.3 Hz at 330 Hz
            // and thickens the tone.
            double v = lp.Lowpass(a.Saw(f) + 0.6 * b.Saw(f * 1.004), wah, 1.3);
            t.Add(start + i, v * env * 0.6);
        }
    }
}
