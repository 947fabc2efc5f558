/*
 * Arranges and renders the first main theme. Melody and chord texts are parsed into step-timed
 * notes, the chords are expanded into accompaniment, and each voice goes to a part with its own
 * level and position. The second half is fuller: brass melody, brass chords and busier hats join
 * at bar 8, marked by a crash. Everything must be placed before the mix, which reads the parts.
 */
using Sounds.Effects;
using Sounds.Instruments;

namespace Sounds.Music.Songs;

/// <summary>Main screen, first track: heroic and cheerful, C major, 120 BPM, 16 bars.</summary>
public static class MainThemeOne
{
    public const int StepSamples = 5512;
    public const int Bars = 16;

    /// <summary>
    /// Bar 6 holds two chords, each lasting 8 steps, so the 16 bars produce 17 progression entries.
    /// </summary>
    private const string Chords =
        "C | G | Am | F | C | G | F G | C | F | G | Em | Am | Dm | G | C | G";

    private const string Melody =
        "C5:3 C5:1 G5:8 E5:2 F5:2 | G5:3 F5:1 E5:2 D5:2 B4:8 | C5:3 C5:1 A5:8 G5:2 F5:2 | F5:4 A5:4 C6:6 A5:2 |" +
        "G5:6 E5:2 C5:4 E5:4 | D5:6 G5:2 B5:4 D6:4 | C6:4 A5:4 B5:4 G5:4 | C6:12 -:4 |" +
        "A5:3 G5:1 F5:4 C5:4 F5:4 | G5:3 F5:1 D5:4 B4:4 D5:4 | E5:3 D5:1 E5:2 G5:2 B5:8 | A5:3 G5:1 E5:4 C5:4 E5:4 |" +
        "F5:4 A5:4 D6:6 C6:2 | B5:4 G5:4 D5:4 G5:4 | E5:2 G5:2 C6:4 B5:2 A5:2 G5:4 | G5:8 F5:4 D5:4";

    public static int LoopSamples => StepSamples * 16 * Bars;

    public static Stereo Render()
    {
        Song song = new(StepSamples, Bars);
        var prog = Score.Progression(Chords);
        var melody = Score.Line(Score.Expect(Melody, Bars), 0.8);

        song.Notes(song.Part(-3, 0.1, 0.25), new PulseLead(0.25, 2600), melody, 0.9);
        // The same melody notes from bar 8 on, an octave lower, so an edit to the melody text
        // changes both voices.
        song.Notes(song.Part(-5, -0.15, 0.35), new Brass(0.03, 0.2), Parts.InBars(melody, 8, 16), 0.9, -12);

        song.Notes(song.Part(-9, -0.35, 0.5), new Strings(0.2, 0.5, 2000), Parts.Pad(prog, 55, 0.55), 0.98);
        // The stabs are generated for the whole song and then filtered to bars 8 to 15. The strike
        // on step 14 lasts 5 steps and so rings over the bar line.
        song.Notes(song.Part(-8, 0.3, 0.4), new Brass(0.05, 0.25, 4),
            Parts.InBars(Parts.Stabs(prog, "x.......x.....x.", 55, 5, 0.55), 8, 16), 0.95);

        song.Notes(song.Part(-13, 0.45, 0.3), new Pluck(11, 0.45, 0.994), Parts.Arpeggio(prog, 67, 1, 0.6), 0.95);

        // The half-bar chords need the shorter figure: the five-note one runs to step 16 and would
        // sound over the following chord.
        var bass = Parts.Bass(prog, len => len == 16
            ? [(0, 4, 0), (4, 2, 7), (6, 2, 0), (8, 4, 12), (12, 4, 7)]
            : [(0, 4, 0), (4, 4, 12)], 36);
        song.Notes(song.Part(-3, 0, 0.05), new Bass(BassTone.Chip), bass, 0.85);

        DrumKit kit = new(101);
        Synth.Track drums = song.Part(-6, 0, 0.15);
        Synth.Track hats = song.Part(-11, 0.25, 0.1);
        song.Rhythm("X.......x.x.....", 0, Bars, (at, v) => kit.Kick(drums, at, v));
        // Snare patterns split at bar 8 without overlap. Normal hits reach 0.72 × 0.8 = 0.576 in
        // the first half, accents 0.9 in the second.
        song.Rhythm("....x.......x...", 0, 8, (at, v) => kit.Snare(drums, at, v * 0.8));
        song.Rhythm("....X.......X..o", 8, Bars, (at, v) => kit.Snare(drums, at, v * 0.9));
        song.Rhythm("x...x...x...x...", 0, 8, (at, v) => kit.Hat(hats, at, v));
        song.Rhythm("x.o.x.o.x.o.x.o.", 8, Bars, (at, v) => kit.Hat(hats, at, v));
        kit.Crash(song.Part(-10, -0.2, 0.3), song.At(8 * 16), 0.8);

        Synth.Track timpani = song.Part(-5, 0, 0.35);
        foreach (int bar in new[] { 0, 4, 8, 12 }) kit.Timpani(timpani, song.At(bar * 16), 36, 0.8);
        // The roll fills the second half of the last bar on G (43), the root of that bar's chord,
        // and leads back to the opening C.
        song.Rhythm("........xoxoxXxX", 15, 16, (at, v) => kit.Timpani(timpani, at, 43, v * 0.6, 4));

        return song.Mix(0.8, 0.35, 1.0, 1.3);
    }
}
