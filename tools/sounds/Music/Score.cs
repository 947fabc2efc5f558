using System.Globalization;

namespace Sounds.Music;

/// <summary>Parses the compact note and chord texts the songs are written in.</summary>
public static class Score
{
    /// <summary>
    /// "C5:4 E5:2 -:2 G5:8 | ..." — a note name (or "-" for a rest) and its length in sixteenths.
    /// A trailing "!" accents a note. Bar lines "|" are for the reader and are checked to fall on bars.
    /// </summary>
    public static List<NoteEvent> Line(string text, double velocity = 0.8, int startStep = 0)
    {
        List<NoteEvent> notes = [];
        int step = startStep;
        foreach (string token in Tokens(text))
        {
            if (token == "|")
            {
                if ((step - startStep) % 16 != 0) throw new FormatException($"bar line off the bar at step {step} in '{text}'");
                continue;
            }
            bool accent = token.EndsWith('!');
            string body = accent ? token[..^1] : token;
            int colon = body.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0) throw new FormatException($"note '{token}' has no length");
            int length = int.Parse(body[(colon + 1)..], CultureInfo.InvariantCulture);
            string name = body[..colon];
            if (name != "-")
                notes.Add(new NoteEvent(step, length, Pitch.Parse(name), accent ? Math.Min(1, velocity * 1.2) : velocity));
            step += length;
        }
        return notes;
    }

    /// <summary>Total length in sixteenths of a line text.</summary>
    public static int Steps(string text) =>
        Tokens(text)
            .Where(t => t != "|")
            .Sum(t => int.Parse(t.TrimEnd('!')[(t.IndexOf(':', StringComparison.Ordinal) + 1)..], CultureInfo.InvariantCulture));

    /// <summary>Fails when a line does not fill exactly <paramref name="bars"/> bars (a mistyped length would shift the loop).</summary>
    public static string Expect(string text, int bars)
    {
        int steps = Steps(text);
        if (steps != bars * 16) throw new FormatException($"line is {steps} steps, want {bars * 16}: '{text}'");
        return text;
    }

    private static string[] Tokens(string text) =>
        text.Replace("|", " | ", StringComparison.Ordinal).Split([' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>"C | G | Am | F G" — one bar per "|" group; two chords in a bar split it in halves.</summary>
    public static List<(int Step, int Length, Chord Chord)> Progression(string text)
    {
        List<(int, int, Chord)> chords = [];
        string[] bars = text.Split('|');
        for (int bar = 0; bar < bars.Length; bar++)
        {
            string[] names = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (names.Length == 0) throw new FormatException($"empty bar {bar + 1} in '{text}'");
            int each = 16 / names.Length;
            for (int k = 0; k < names.Length; k++)
                chords.Add((bar * 16 + k * each, each, Chord.Parse(names[k])));
        }
        return chords;
    }
}
