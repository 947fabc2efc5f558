namespace Sounds.Music;

/// <summary>Note names such as "C5", "F#3" or "Bb4" as MIDI numbers (C4 = 60).</summary>
public static class Pitch
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static int Parse(string name)
    {
        if (name.Length < 2) throw new FormatException($"bad note name '{name}'");
        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G') throw new FormatException($"bad note name '{name}'");
        int semitone = Semitones[letter - 'A'];
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        int octave = int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone;
    }

    /// <summary>Pitch class of a bare letter name such as "F#" or "Bb".</summary>
    public static int PitchClass(string name) => ((Parse(name + "4") % 12) + 12) % 12;
}
