namespace Sounds.Music;

/// <summary>A major or minor triad named like "C", "Am", "F#m" or "Bb".</summary>
public readonly record struct Chord(int Root, bool Minor)
{
    public static Chord Parse(string name)
    {
        bool minor = name.EndsWith('m');
        string root = minor ? name[..^1] : name;
        return new Chord(Pitch.PitchClass(root), minor);
    }

    public int Third => Root + (Minor ? 3 : 4);

    public int Fifth => Root + 7;

    /// <summary>Root in the octave starting at <paramref name="low"/>.</summary>
    public int RootAtOrAbove(int low) => low + ((Root - low) % 12 + 12) % 12;

    /// <summary>Close triad whose lowest note is the first chord tone at or above <paramref name="low"/>.</summary>
    public int[] Voicing(int low)
    {
        int[] tones = [Root, Third, Fifth];
        int[] notes = tones.Select(pc => low + ((pc - low) % 12 + 12) % 12).ToArray();
        Array.Sort(notes);
        return notes;
    }
}
