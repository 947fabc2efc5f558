/*
 * Arranges and renders the battle loop. The chord text is expanded into bass, stabs, pad and
 * arpeggio, while the melody text feeds the lead and a second voice. Each voice is written into
 * its own song part, which carries gain, pan and reverb send, and the drums are added as timed
 * hits. Mixing comes last because it reads the finished tracks.
 */
using Sounds.Effects;
using Sounds.Instruments;

namespace Sounds.Music.Songs;

/// <summary>In battle: driving, A minor, 144 BPM, 16 bars.</summary>
public static class Battle
{
    public const int StepSamples = 4600;
    public const int Bars = 16;

    /// <summary>
    /// One chord per bar, 16 in all. Keep the count equal to Bars when editing, as only the melody
    /// is checked for length.
    /// </summary>
    private const string Chords =
        "Am | Am | F | G | Am | Am | F | E | F | G | Am | Am | F | G | E | E";

    private const string Melody =
        "A4:2 A4:2 E5:4 A5:4 G5:2 E5:2 | C5:4 D5:2 E5:2 D5:4 C5:2 B4:2 | C5:2 C5:2 F5:4 A5:4 G5:2 F5:2 | G5:6 D5:2 B4:4 D5:4 |" +
        "A5:2 A5:2 B5:2 C6:2 B5:4 A5:2 G5:2 | E5:8 A5:4 C6:4 | C6:4 A5:2 F5:2 A5:4 C6:4 | B5:8 G#5:4 E5:4 |" +
        "F5:2 A5:2 C6:4 A5:2 F5:2 C5:4 | G5:2 B5:2 D6:4 B5:2 G5:2 D5:4 | E5:2 A5:2 C6:4 E6:4 D6:2 C6:2 | B5:4 A5:4 E5:8 |" +
        "A5:2 C6:2 F6:4 E6:2 D6:2 C6:4 | B5:2 D6:2 G6:4 F6:2 E6:2 D6:4 | E6:8 D6:4 B5:4 | G#5:8 B5:4 E5:4";

    /// <summary>
    /// Equals the length of the rendered song: 4600 × 16 × 16 = 1,177,600 samples.
    /// </summary>
    public static int LoopSamples => StepSamples * 16 * Bars;

    public static Stereo Render()
    {
        Song song = new(StepSamples, Bars);
        var prog = Score.Progression(Chords);
        // Expect throws unless the text adds up to 256 steps, so a wrong note length stops the
        // render.
        var melody = Score.Line(Score.Expect(Melody, Bars), 0.8);

        song.Notes(song.Part(-4, 0.05, 0.25), new PulseLead(0.25, 3000, 0.07), melody, 0.88);
        // Brass doubles the lead an octave lower, in the second half only.
        song.Notes(song.Part(-6, -0.2, 0.3), new Brass(0.025, 0.15, 6), Parts.InBars(melody, 8, 16), 0.88, -12);

        // The figure ignores the chord length and always fills 16 steps, which suits this
        // progression because no bar is split.
        var bass = Parts.Bass(prog, _ => [(0, 2, 0), (2, 2, 0), (4, 2, 12), (6, 2, 0), (8, 2, 0), (10, 2, 12), (12, 2, 0), (14, 2, 7)], 33, 0.9);
        song.Notes(song.Part(-2, 0, 0.03), new Bass(BassTone.Synth, 0.03), bass, 0.8);

        song.Notes(song.Part(-9, 0.35, 0.25), new Brass(0.01, 0.08, 5),
            Parts.Stabs(prog, "X..x..x...x..x..", 52, 2, 0.7, power: true), 0.8);
        song.Notes(song.Part(-14, -0.4, 0.5), new Strings(0.25, 0.4, 1800), Parts.Pad(prog, 57, 0.5), 0.98);
        // Steps 128 to 255 limit the arpeggio to bars 8 to 15.
        song.Notes(song.Part(-15, -0.45, 0.3), new Pluck(41, 0.4, 0.99), Parts.Arpeggio(prog, 69, 1, 0.55, 8 * 16, 16 * 16), 0.9);

        DrumKit kit = new(404);
        Synth.Track drums = song.Part(-5, 0, 0.12);
        Synth.Track hats = song.Part(-12, 0.3, 0.08);
        song.Rhythm("X...x...X...x..x", 0, Bars, (at, v) => kit.Kick(drums, at, v, 9));
        song.Rhythm("....X.......X...", 0, Bars, (at, v) => kit.Snare(drums, at, v));
        song.Rhythm("xoxoxoxoxoxoxoxo", 0, Bars, (at, v) => kit.Hat(hats, at, v));
        Synth.Track toms = song.Part(-6, -0.1, 0.2);
        // These are the last bars of each half, so the fills lead into the crash at bar 8 and the
        // one at the loop start. The strikes on steps 12 to 15 give remainders 0 to 3, hence the
        // falling pitches 52, 49, 46, 43.
        foreach (int bar in new[] { 7, 15 })
            song.Rhythm("............xxXX", bar, bar + 1, (at, v) => kit.Tom(toms, at, 52 - 3 * (int)(at / StepSamples % 4), v));
        Synth.Track cymbals = song.Part(-12, -0.25, 0.3);
        kit.Crash(cymbals, song.At(0), 0.8);
        kit.Crash(cymbals, song.At(8 * 16), 0.9);
        Synth.Track timpani = song.Part(-6, 0, 0.3);
        // Note 33 is A, the root of the chord in bars 0 and 4 and the third of the F chord in bars
        // 8 and 12.
        foreach (int bar in new[] { 0, 4, 8, 12 }) kit.Timpani(timpani, song.At(bar * 16), 33, 0.8);

        return song.Mix(0.75, 0.4, 0.9, 1.35);
    }
}
