/*
 * Turns a list of timed chords into note lists that a song can hand to its instruments. Each
 * generator walks the chords in order and places notes at absolute song steps, so the results can
 * be filtered by bar or played directly. The low argument fixes the register: chord tones are
 * lifted by octaves to the first match at or above it. Nothing is cut at a chord's end, so a
 * figure or note length may run into the next chord.
 */
namespace Sounds.Music;

/// <summary>Accompaniment figures derived from a chord progression.</summary>
public static class Parts
{
    /// <summary>One figure per chord: (offset in steps, length in steps, semitones above the root).</summary>
    public static List<NoteEvent> Bass(
        List<(int Step, int Length, Chord Chord)> progression,
        Func<int, (int Offset, int Length, int Interval)[]> figure,
        int low,
        double velocity = 0.85)
    {
        List<NoteEvent> notes = [];
        foreach ((int step, int length, Chord chord) in progression)
        {
            // With low = 33, an F chord (pitch class 5) gets root 41 and an A chord gets 33.
            int root = chord.RootAtOrAbove(low);
            // The figure receives the chord length, so a caller can return a shorter pattern for
            // half-bar chords. Only the note at offset 0 keeps full velocity.
            foreach ((int off, int len, int interval) in figure(length))
                notes.Add(new NoteEvent(step + off, len, root + interval, velocity * (off == 0 ? 1 : 0.85)));
        }
        return notes;
    }

    /// <summary>Sustained close triads, one per chord.</summary>
    public static List<NoteEvent> Pad(List<(int Step, int Length, Chord Chord)> progression, int low, double velocity = 0.6)
    {
        List<NoteEvent> notes = [];
        foreach ((int step, int length, Chord chord) in progression)
            foreach (int n in chord.Voicing(low))
                notes.Add(new NoteEvent(step, length, n, velocity));
        return notes;
    }

    /// <summary>Triads struck on the steps of a 16-step rhythm ('x' strike, 'X' accent).</summary>
    public static List<NoteEvent> Stabs(List<(int Step, int Length, Chord Chord)> progression, string rhythm, int low, int length, double velocity = 0.7, bool power = false)
    {
        // After spaces are removed the pattern needs at least 16 characters, since it is indexed
        // by step modulo 16.
        string p = rhythm.Replace(" ", "", StringComparison.Ordinal);
        List<NoteEvent> notes = [];
        foreach ((int step, int segLength, Chord chord) in progression)
            for (int s = 0; s < segLength; s++)
            {
                // Indexing by absolute step keeps the rhythm tied to the bar even when a chord
                // starts in the middle: a chord at step 24 with s = 2 reads character 10.
                char c = p[(step + s) % 16];
                if (c != 'x' && c != 'X') continue;
                double v = c == 'X' ? velocity : velocity * 0.8;
                // The power form is root, fifth and octave with no third, so major and minor
                // chords sound alike.
                int[] tones = power
                    ? [chord.RootAtOrAbove(low), chord.RootAtOrAbove(low) + 7, chord.RootAtOrAbove(low) + 12]
                    : chord.Voicing(low);
                foreach (int n in tones) notes.Add(new NoteEvent(step + s, length, n, v));
            }
        return notes;
    }

    /// <summary>Rising arpeggio through root, third, fifth and octave, one note every <paramref name="every"/> steps.</summary>
    public static List<NoteEvent> Arpeggio(List<(int Step, int Length, Chord Chord)> progression, int low, int every = 1, double velocity = 0.6, int fromStep = 0, int toStep = int.MaxValue)
    {
        List<NoteEvent> notes = [];
        foreach ((int step, int length, Chord chord) in progression)
        {
            int[] v = chord.Voicing(low);
            // The figure climbs from the lowest voiced tone, which need not be the root: C with
            // low = 67 voices as 67, 72, 76 and cycles 67, 72, 76, 79, 76, 72.
            int[] cycle = [v[0], v[1], v[2], v[0] + 12, v[2], v[1]];
            // The cycle restarts with each chord, and the step between notes must be positive for
            // the loop to advance.
            for (int s = 0, k = 0; s < length; s += every, k++)
            {
                int at = step + s;
                // Skipped positions still advance k, so the window hides notes without shifting
                // the figure.
                if (at < fromStep || at >= toStep) continue;
                notes.Add(new NoteEvent(at, every, cycle[k % cycle.Length], velocity * (s % 4 == 0 ? 1 : 0.8)));
            }
        }
        return notes;
    }

    /// <summary>
    /// Bars are 0-based and toBar is exclusive. Notes are chosen by where they start and keep their
    /// position, so one may ring past toBar.
    /// </summary>
    public static List<NoteEvent> InBars(IEnumerable<NoteEvent> notes, int fromBar, int toBar) =>
        notes.Where(n => n.Step >= fromBar * 16 && n.Step < toBar * 16).ToList();
}
