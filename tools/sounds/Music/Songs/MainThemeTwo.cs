/*
 * Arranges and renders the second main theme. The melody is played twice at once, by a pulse lead
 * and by a bell an octave higher, over accompaniment expanded from the chord text. Short plucked
 * chords fall between the bass notes to give the bounce, and a plucked arpeggio joins at bar 8.
 * The drums are added directly as hits, and mixing runs last over the completed parts.
 */
using Sounds.Effects;
using Sounds.Instruments;

namespace Sounds.Music.Songs;

/// <summary>Main screen, second track: light and bouncy, G major, 114 BPM, 16 bars.</summary>
public static class MainThemeTwo
{
    public const int StepSamples = 5800;
    public const int Bars = 16;

    /// <summary>
    /// Bar 6 is split between Am and D, 8 steps each; the other bars hold one chord.
    /// </summary>
    private const string Chords =
        "G | Em | C | D | G | Em | Am D | G | C | D | Bm | Em | C | D | Am | D";

    private const string Melody =
        "D5:2 G5:2 B5:2 A5:2 G5:4 D5:4 | E5:2 G5:2 B5:4 A5:2 G5:2 E5:4 | C5:2 E5:2 G5:2 E5:2 A5:4 G5:4 | F#5:4 A5:4 D5:8 |" +
        "B5:2 A5:2 G5:2 B5:2 D6:4 B5:4 | G5:2 B5:2 E6:4 D6:2 B5:2 G5:4 | A5:2 C6:2 E6:4 D6:2 C6:2 A5:4 | G5:12 -:4 |" +
        "E5:2 G5:2 C6:4 B5:2 A5:2 G5:4 | F#5:2 A5:2 D6:4 C6:2 A5:2 F#5:4 | D5:2 F#5:2 B5:4 A5:2 F#5:2 D5:4 | E5:2 G5:2 B5:4 D6:4 B5:4 |" +
        "C6:4 B5:2 A5:2 G5:4 E5:4 | F#5:4 G5:2 A5:2 D6:8 | C6:2 B5:2 A5:2 E5:2 A5:4 C6:4 | B5:4 A5:4 F#5:4 A5:4";

    public static int LoopSamples => StepSamples * 16 * Bars;

    public static Stereo Render()
    {
        Song song = new(StepSamples, Bars);
        var prog = Score.Progression(Chords);
        // One parsed list serves both lead and bell, so they stay in step when the text changes.
        var melody = Score.Line(Score.Expect(Melody, Bars), 0.8);

        song.Notes(song.Part(-4, -0.1, 0.3), new PulseLead(0.5, 1800, 0.12), melody, 0.85);
        song.Notes(song.Part(-9, 0.2, 0.45), new Bell(3.5, 1.6, 3.0), melody, 0.9, 12);

        // Oom-pah: bass on the beats, pizzicato chords after them.
        var bass = Parts.Bass(prog, len => len == 16
            ? [(0, 3, 0), (4, 2, 7), (8, 3, 0), (12, 2, 7)]
            : [(0, 3, 0), (4, 2, 7)], 38);
        // On split bars the figure is cut to its first two notes, so that Am does not sound into
        // D.
        song.Notes(song.Part(-3, 0, 0.05), new Bass(BassTone.Chip, 0.04), bass, 0.8);
        // Strikes on steps 2, 6, 10 and 14 fall halfway between the bass notes on 0, 4, 8 and 12.
        // None is an accent, so each note has velocity 0.6 × 0.8 = 0.48.
        song.Notes(song.Part(-10, 0.4, 0.3), new Pluck(21, 0.6, 0.985), Parts.Stabs(prog, "..x...x...x...x.", 59, 2, 0.6), 0.9);
        // A note every two steps, each two steps long. Accents fall on multiples of 4 steps, so
        // velocities alternate between 0.55 and 0.44.
        song.Notes(song.Part(-14, -0.45, 0.3), new Pluck(22, 0.35, 0.995),
            Parts.Arpeggio(prog, 71, 2, 0.55, 8 * 16, 16 * 16), 0.95);
        song.Notes(song.Part(-13, -0.3, 0.55), new Strings(0.3, 0.5, 1600), Parts.Pad(prog, 55, 0.5), 0.98);

        DrumKit kit = new(202);
        // Kick, snare and the closing toms share this part, so its gain, pan and reverb send
        // affect them together.
        Synth.Track drums = song.Part(-8, 0, 0.12);
        Synth.Track shaker = song.Part(-12, 0.3, 0.1);
        song.Rhythm("X.......x.......", 0, Bars, (at, v) => kit.Kick(drums, at, v * 0.9));
        song.Rhythm("....x.......x...", 0, Bars, (at, v) => kit.Snare(drums, at, v * 0.6, 30));
        song.Rhythm("x.o.x.o.x.o.x.oo", 0, Bars, (at, v) => kit.Shaker(shaker, at, v));
        kit.Crash(song.Part(-14, 0.2, 0.3), song.At(8 * 16), 0.7);
        // The fill descends with the step inside the last bar: steps 8, 10, 12, 13, 14 and 15 give
        // pitches 50, 48, 46, 45, 44 and 43.
        song.Rhythm("........x.x.xxxx", 15, 16, (at, v) => kit.Tom(drums, at, 50 - (at / StepSamples % 16 - 8), v * 0.6));

        return song.Mix(0.78, 0.4, 1.0, 1.2);
    }
}
