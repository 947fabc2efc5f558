/*
 * Synthesises the merge and promotion clips, each on a fresh Track that is layered through the
 * Voice helpers and returned by Voice.Finish. The clips share a shape: a rising lead-in, then a
 * chord or chime with sparkles over it. Start times are plain numbers repeated across layers, so
 * moving the main accent means changing each layer that lands on it.
 */
using Sounds.Instruments;
using Sounds.Synth;
using static Sounds.Sfx.Voice;

namespace Sounds.Sfx;

/// <summary>Merges and promotions: rising, bright, rewarding.</summary>
public static class MergeSounds
{
    /// <summary>"hecheng_s5": two units merge into one below star level 6.</summary>
    public static float[] MergeSmall()
    {
        Track t = Track.ForSeconds(2.0);
        Rng rng = new(10);
        // The pitch climbs an octave every 0.12 s: 440 Hz at the start, 880 Hz at 0.12 s and about
        // 1109 Hz at the end, with the first chime entering on the way.
        Tone(t, 0, 0.16, x => 440 * Math.Pow(2, x / 0.12), x => Env.Bump(x, 0, 0.16) * 0.3, Wave.Square, 3000);
        Noise(t, rng, 0.1, 0.03, _ => 5000, 0.7, FilterMode.High, x => Env.Perc(x, 120) * 0.4);
        Bell bell = new(3.5, 1.8, 4);
        Note(t, bell, 0.1, 0.6, "E6", 0.7);
        Note(t, bell, 0.14, 0.6, "B6", 0.55);
        Sparkles(t, rng, 0.14, 0.5, 5, 96, 108, 0.25);
        return Finish(t, 0.25);
    }

    /// <summary>"hecheng_d5": a merge reaching star level 6 or more — a rise, an impact, a ringing chord.</summary>
    public static float[] MergeBig()
    {
        Track t = Track.ForSeconds(3.0);
        Rng rng = new(11);
        DrumKit kit = new(12);
        Noise(t, rng, 0, 0.27, x => 400 + 3600 * (x / 0.25), 1.5, FilterMode.Band, x => Env.Rise(x, 0, 0.25) * 0.6);
        // Rises two octaves, 200 to 800 Hz, in 0.25 s, the instant kick, crash and brass strike.
        // Tone and noise run slightly longer, so no gap opens before the impact.
        Tone(t, 0, 0.26, x => 200 * Math.Pow(4, x / 0.25), x => Env.Rise(x, 0, 0.25) * 0.2, Wave.Saw, 2000);
        kit.Kick(t, Dsp.Samples(0.25), 0.9);
        kit.Crash(t, Dsp.Samples(0.25), 0.4, 1.4);
        Bell bell = new(3.5, 2.0, 2.6);
        string[] chord = ["C6", "E6", "G6", "C7"];
        for (int i = 0; i < chord.Length; i++) Note(t, bell, 0.26 + 0.03 * i, 1.0, chord[i], 0.55);
        Brass brass = new(0.02, 0.35, 5);
        foreach (string n in new[] { "C4", "E4", "G4", "C5" }) Note(t, brass, 0.25, 0.35, n, 0.5);
        Sparkles(t, rng, 0.3, 1.1, 10, 96, 110, 0.22);
        return Finish(t, 0.35);
    }

    /// <summary>"heroup": a hero promotion — a climbing arpeggio into a held, shining chord.</summary>
    public static float[] HeroUp()
    {
        Track t = Track.ForSeconds(3.5);
        Rng rng = new(13);
        DrumKit kit = new(14);
        Bell bell = new(3.0, 1.5, 3.5);
        Brass brass = new(0.02, 0.12, 6);
        string[] arp = ["C5", "E5", "G5", "C6", "E6", "G6"];
        // Six notes 0.07 s apart fill 0 to 0.35 s, so the held chord at 0.42 s is the seventh
        // step. Adding a note here means moving the chord, timpani and crash too.
        for (int i = 0; i < arp.Length; i++)
        {
            Note(t, bell, 0.07 * i, 0.5, arp[i], 0.45);
            Note(t, brass, 0.07 * i, 0.06, arp[i], 0.35);
        }
        Strings strings = new(0.08, 0.6, 2600);
        Brass held = new(0.05, 0.5, 5);
        foreach (string n in new[] { "C4", "E4", "G4", "C5", "E5" })
        {
            Note(t, strings, 0.42, 0.9, n, 0.55);
            Note(t, held, 0.42, 0.8, n, 0.4);
        }
        kit.Timpani(t, Dsp.Samples(0.42), 36, 0.7);
        kit.Crash(t, Dsp.Samples(0.42), 0.35, 1.6);
        Sparkles(t, rng, 0.45, 1.5, 14, 96, 112, 0.2);
        return Finish(t, 0.4, 0.8);
    }
}
