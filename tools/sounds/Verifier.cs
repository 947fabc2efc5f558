using Sounds.Io;
using Sounds.Synth;

namespace Sounds;

/// <summary>Decodes each committed OGG and checks its format, length, level and, for loops, the seam.</summary>
public static class Verifier
{
    /// <summary>Highest decoded peak accepted: headroom left for the player's mixer.</summary>
    public const double MaxPeakDb = -0.3;

    /// <summary>
    /// Largest first or last sample of a one-shot (-30 dBFS): the rendered file starts and ends on
    /// zero, and this leaves room for the coder's small error next to an attack at the very start.
    /// </summary>
    public const double EdgeLimit = 0.03;

    public static ClipCheck Check(ClipRecipe recipe, string oggPath, string scratchDir)
    {
        List<string> problems = [];
        if (!File.Exists(oggPath))
            return new ClipCheck(recipe.Name, recipe.Kind, 0, 0, 0, double.NegativeInfinity, 0, null, null, ["file missing"]);

        string wav = Path.Combine(scratchDir, recipe.Name + ".decoded.wav");
        External.DecodeOgg(oggPath, wav);
        (float[][] ch, int rate) = WavFile.Read(wav);
        File.Delete(wav);

        int samples = ch[0].Length;
        if (rate != Dsp.SampleRate) problems.Add($"sample rate {rate}");
        int wantChannels = recipe.Kind == ClipKind.Music ? 2 : 1;
        if (ch.Length != wantChannels) problems.Add($"{ch.Length} channels, want {wantChannels}");

        double peak = ch.Max(c => c.Max(v => Math.Abs((double)v)));
        double peakDb = Dsp.GainToDb(peak);
        if (peakDb > MaxPeakDb) problems.Add($"peak {peakDb:F2} dBFS");
        if (peakDb < -12) problems.Add($"too quiet ({peakDb:F1} dBFS)");

        double? jump = null, limit = null;
        if (recipe.Loops)
        {
            if (recipe.LoopSamples is int want && samples != want) problems.Add($"{samples} samples, loop is {want}");
            (jump, limit) = Seam(ch);
            if (jump > limit) problems.Add($"seam jump {jump:F4} above the loop's own 99.9% step {limit:F4}");
        }
        else
        {
            double edge = ch.Max(c => Math.Max(Math.Abs(c[0]), Math.Abs(c[^1])));
            if (edge > EdgeLimit) problems.Add($"does not start and end on silence ({edge:F3})");
        }

        return new ClipCheck(recipe.Name, recipe.Kind, ch.Length, rate, samples, peakDb, new FileInfo(oggPath).Length, jump, limit, problems);
    }

    /// <summary>
    /// The step from the last sample back to the first, against the 99.9th percentile of the
    /// sample-to-sample steps inside the clip: a seamless loop's wrap is an ordinary step.
    /// </summary>
    public static (double Jump, double Limit) Seam(float[][] channels)
    {
        double jump = 0;
        List<double> steps = [];
        foreach (float[] c in channels)
        {
            jump = Math.Max(jump, Math.Abs(c[0] - c[^1]));
            for (int i = 1; i < c.Length; i++) steps.Add(Math.Abs(c[i] - c[i - 1]));
        }
        steps.Sort();
        return (jump, steps[(int)(steps.Count * 0.999)]);
    }
}
