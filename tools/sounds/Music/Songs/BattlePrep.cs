/*
 * Arranges and renders the battle preparation loop. A horn line enters over strings and bass
 * derived from the chord text, and layers are added as the bars pass: snare and high tremolo from
 * bar 4, toms from bar 8, a timpani roll in bar 11. Bar numbers in the code are 0-based with
 * exclusive ends. The final mix reads every part, so all notes must be placed before it.
 */
using Sounds.Effects;
using Sounds.Instruments;

namespace Sounds.Music.Songs;

/// <summary>Battle preparation: tense, D minor, 100 BPM, 12 bars of pulsing strings and horns.</summary>
public static class BattlePrep
{
    public const int StepSamples = 6615;
    public const int Bars = 12;

    private const string Chords =
        "Dm | Dm | Bb | A | Dm | Dm | Gm | A | Bb | Gm | A | A";

    /// <summary>
    /// The opening rest leaves bar 0 to the accompaniment. Rests count towards the 12 × 16 = 192
    /// steps that Expect requires.
    /// </summary>
    private const string Horn =
        "-:16 | A4:4 D5:4 E5:4 F5:4 | F5:8 E5:4 D5:4 | E5:12 -:4 |" +
        "D5:4 F5:4 A5:8 | G5:4 F5:4 E5:4 D5:4 | Bb4:8 D5:4 G5:4 | A5:12 -:4 |" +
        "F5:6 G5:2 F5:4 D5:4 | G5:6 A5:2 Bb5:4 G5:4 | A5:8 G5:4 E5:4 | C#5:8 E5:4 A4:4";

    public static int LoopSamples => StepSamples * 16 * Bars;

    public static Stereo Render()
    {
        Song song = new(StepSamples, Bars);
        var prog = Score.Progression(Chords);

        song.Notes(song.Part(-4, 0.15, 0.5), new Brass(0.06, 0.3, 4), Score.Line(Score.Expect(Horn, Bars), 0.75), 0.95);

        // Low string ostinato in eighths, accented on the beat.
        var ostinato = Parts.Bass(prog, _ => [(0, 2, 0), (2, 2, 0), (4, 2, 12), (6, 2, 0), (8, 2, 0), (10, 2, 0), (12, 2, 12), (14, 2, 0)], 50, 0.8);
        // A very short attack and release turn the string instrument into a crisp pulse; with 0.7
        // legato each two-step note is held for 1.4 steps.
        song.Notes(song.Part(-5, -0.3, 0.3), new Strings(0.012, 0.08, 1400), ostinato, 0.7);
        // One 16-step root per chord, which relies on every chord here filling a bar.
        song.Notes(song.Part(-4, 0, 0.1), new Bass(BassTone.Synth, 0.2), Parts.Bass(prog, _ => [(0, 16, 0)], 38, 0.7), 0.98);
        // Full legato plus a 0.8 second release makes neighbouring chords overlap, and the last
        // one fades into the loop start.
        song.Notes(song.Part(-11, 0.35, 0.6), new Strings(0.6, 0.8, 1700), Parts.Pad(prog, 57, 0.5), 1.0);

        // High tremolo on the fifth from the fifth bar: the tension rises.
        var tremolo = Parts.InBars(Parts.Bass(prog, _ => Enumerable.Range(0, 16).Select(s => (s, 1, 7)).ToArray(), 74, 0.45), 4, 12);
        // Sixteen one-step notes per bar, seven semitones above the root; over D minor that is 74
        // + 7 = 81.
        song.Notes(song.Part(-17, 0.5, 0.5), new Strings(0.01, 0.05, 3000), tremolo, 0.9);

        DrumKit kit = new(303);
        Synth.Track timpani = song.Part(-4, 0, 0.4);
        song.Rhythm("X.......x.......", 0, 11, (at, v) => kit.Timpani(timpani, at, 38, v * 0.8));
        // The previous pattern stops before bar 11, so this roll replaces it. It drops from D (38)
        // to A (33), the root of the last bar's chord.
        song.Rhythm("X.x.x.x.xoxoXxXx", 11, 12, (at, v) => kit.Timpani(timpani, at, 33, v * 0.7, 5));
        Synth.Track snare = song.Part(-13, -0.15, 0.25);
        song.Rhythm("....x.......x.xo", 4, 12, (at, v) => kit.Snare(snare, at, v * 0.6, 22));
        Synth.Track toms = song.Part(-8, 0.2, 0.3);
        // The toms end before bar 11 and leave that bar to the timpani roll.
        song.Rhythm("x..x..x.........", 8, 11, (at, v) => kit.Tom(toms, at, 43, v, 7));
        Synth.Track tick = song.Part(-19, 0.4, 0.05);
        song.Rhythm("x...x...x...x...", 0, Bars, (at, v) => kit.Hat(tick, at, v));

        return song.Mix(0.85, 0.3, 1.1, 1.25);
    }
}
