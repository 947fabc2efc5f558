using System.Runtime.CompilerServices;

namespace Engine.Audio;

/// <summary>
/// The length of a clip in seconds, read from its file (Ogg Vorbis or WAV), or set by hand (tests).
/// Unknown lengths are 0.
/// </summary>
public static class AudioClipLength
{
    private static readonly ConditionalWeakTable<AudioClip, StrongBox<float>> Known = new();

    public static float Of(AudioClip clip)
    {
        if (Known.TryGetValue(clip, out var box))
        {
            return box.Value;
        }

        var length = Read(clip.FileBytes);
        Known.AddOrUpdate(clip, new StrongBox<float>(length));
        return length;
    }

    public static void Set(AudioClip clip, float seconds) => Known.AddOrUpdate(clip, new StrongBox<float>(Math.Max(0, seconds)));

    /// <summary>Seconds of audio in an Ogg Vorbis or WAV file; 0 when the format is not understood.</summary>
    public static float Read(byte[] file)
    {
        if (file.Length >= 4 && file[0] == 'O' && file[1] == 'g' && file[2] == 'g' && file[3] == 'S')
        {
            return ReadOgg(file);
        }

        if (file.Length >= 12 && file[0] == 'R' && file[1] == 'I' && file[2] == 'F' && file[3] == 'F')
        {
            return ReadWav(file);
        }

        return 0;
    }

    // The last page's granule position counts samples; the identification header gives the rate.
    private static float ReadOgg(byte[] file)
    {
        var rate = 0;
        for (var i = 0; i + 16 < file.Length && i < 512; i++)
        {
            if (file[i] == 1 && file[i + 1] == 'v' && file[i + 2] == 'o' && file[i + 3] == 'r')
            {
                rate = BitConverter.ToInt32(file, i + 12);
                break;
            }
        }

        if (rate <= 0)
        {
            return 0;
        }

        for (var i = file.Length - 14; i >= 0; i--)
        {
            if (file[i] == 'O' && file[i + 1] == 'g' && file[i + 2] == 'g' && file[i + 3] == 'S')
            {
                var samples = BitConverter.ToInt64(file, i + 6);
                return samples > 0 ? (float)samples / rate : 0;
            }
        }

        return 0;
    }

    private static float ReadWav(byte[] file)
    {
        var byteRate = 0;
        for (var i = 12; i + 8 <= file.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(file, i, 4);
            var size = BitConverter.ToInt32(file, i + 4);
            if (id == "fmt " && i + 20 <= file.Length)
            {
                byteRate = BitConverter.ToInt32(file, i + 16);
            }
            else if (id == "data")
            {
                return byteRate > 0 ? (float)Math.Min(size, file.Length - i - 8) / byteRate : 0;
            }

            if (size < 0)
            {
                break;
            }

            i += 8 + size + (size & 1);
        }

        return 0;
    }
}
