using Sounds.Io;
using Sounds.Synth;

namespace Sounds;

/// <summary>
/// Encodes a rendered clip to Ogg Vorbis and keeps the decoded peak at the rendered one: lossy
/// coding can overshoot a sharp attack by a decibel or more, so the clip is re-encoded a little
/// quieter until the decoded peak is within a fifth of a decibel of the level it was rendered at.
/// </summary>
public static class ClipEncoder
{
    private const double ToleranceDb = 0.2;
    private const int MaxTries = 4;

    public static void Encode(ClipRecipe clip, float[][] channels, string oggPath, string scratchDir, int serial)
    {
        double targetDb = Dsp.GainToDb(channels.Max(c => c.Max(v => Math.Abs((double)v))));
        string wav = Path.Combine(scratchDir, clip.Name + ".wav");
        string decoded = Path.Combine(scratchDir, clip.Name + ".check.wav");
        double gain = 1;
        try
        {
            for (int attempt = 0; attempt < MaxTries; attempt++)
            {
                WavFile.Write16(wav, Scaled(channels, gain), Dsp.SampleRate);
                External.EncodeOgg(wav, oggPath, clip.Quality, serial);
                External.DecodeOgg(oggPath, decoded);
                double peakDb = Dsp.GainToDb(WavFile.Read(decoded).Channels.Max(c => c.Max(v => Math.Abs((double)v))));
                double over = peakDb - targetDb;
                if (over <= ToleranceDb) return;
                gain *= Dsp.DbToGain(-over);
            }
        }
        finally
        {
            if (Environment.GetEnvironmentVariable("SOUNDS_KEEP_WAV") is { Length: > 0 } keep)
                File.Copy(wav, Path.Combine(keep, clip.Name + ".wav"), overwrite: true);
            File.Delete(wav);
            File.Delete(decoded);
        }
    }

    private static float[][] Scaled(float[][] channels, double gain) =>
        gain == 1 ? channels : channels.Select(c => c.Select(v => (float)(v * gain)).ToArray()).ToArray();
}
