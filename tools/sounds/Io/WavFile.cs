/*
 * Converts between per-channel float arrays and interleaved little-endian WAV data. Writing emits
 * a fixed 44-byte header followed by the samples. Reading walks the chunks in file order,
 * remembers the format fields, skips unknown chunks and returns as soon as the first data chunk is
 * decoded. The format chunk must therefore come before the data.
 */
using System.Text;

namespace Sounds.Io;

/// <summary>Reads and writes the WAV files exchanged with the Vorbis tools.</summary>
public static class WavFile
{
    /// <summary>Writes 16-bit PCM; samples are clamped to [-1, 1].</summary>
    public static void Write16(string path, float[][] channels, int sampleRate)
    {
        // The first channel sets the frame count, so there must be at least one channel and the
        // others must be no shorter.
        int frames = channels[0].Length;
        int ch = channels.Length;
        using BinaryWriter w = new(File.Create(path));
        int dataBytes = frames * ch * 2;
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size counts everything after this field: 4 bytes of "WAVE", 24 of format chunk,
        // 8 of data header, then the samples. 100 stereo frames give 400 + 36 = 436.
        w.Write(36 + dataBytes);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)ch);
        w.Write(sampleRate);
        w.Write(sampleRate * ch * 2);
        w.Write((short)(ch * 2));
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataBytes);
        // Frames are the outer loop because WAV interleaves channels. Scaling by 32767 keeps +1
        // inside the range of a short.
        for (int i = 0; i < frames; i++)
            for (int c = 0; c < ch; c++)
                w.Write((short)Math.Round(Math.Clamp(channels[c][i], -1f, 1f) * 32767));
    }

    /// <summary>Reads 16-bit PCM or 32-bit float WAV into channels of floats.</summary>
    public static (float[][] Channels, int SampleRate) Read(string path)
    {
        using BinaryReader r = new(File.OpenRead(path));
        if (Encoding.ASCII.GetString(r.ReadBytes(4)) != "RIFF") throw new InvalidDataException($"{path}: not RIFF");
        r.ReadInt32();
        if (Encoding.ASCII.GetString(r.ReadBytes(4)) != "WAVE") throw new InvalidDataException($"{path}: not WAVE");
        int format = 0, channels = 0, rate = 0, bits = 0;
        while (r.BaseStream.Position < r.BaseStream.Length)
        {
            string id = Encoding.ASCII.GetString(r.ReadBytes(4));
            int size = r.ReadInt32();
            if (id == "fmt ")
            {
                format = r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                // The first 16 bytes are already consumed; a 40-byte extensible chunk leaves 24 to
                // skip so that the next read starts on a chunk header.
                r.ReadBytes(size - 16);
                // 16-bit extensible files still decode as integers, because the sample loop takes
                // the float path only when the depth is 32.
                if (format == unchecked((short)0xFFFE)) format = 3; // sox writes float as extensible
            }
            else if (id == "data")
            {
                // A size field of all ones reads as -1, so both negative and oversized values fall
                // back to the rest of the file.
                if (size < 0 || size > r.BaseStream.Length - r.BaseStream.Position)
                    size = (int)(r.BaseStream.Length - r.BaseStream.Position); // streamed writers leave the size open
                int bytesPer = bits / 8;
                // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give
                // 2 frames.
                int frames = size / (bytesPer * channels);
                float[][] data = Enumerable.Range(0, channels).Select(_ => new float[frames]).ToArray();
                for (int i = 0; i < frames; i++)
                    for (int c = 0; c < channels; c++)
                        data[c][i] = format == 3 && bits == 32 ? r.ReadSingle()
                            : bits == 16 ? r.ReadInt16() / 32768f
                            : throw new InvalidDataException($"{path}: unsupported WAV format {format}/{bits}");
                return (data, rate);
            }
            else
            {
                // Chunks are padded to an even length, so a 5-byte chunk occupies 6 bytes.
                r.ReadBytes(size + (size & 1));
            }
        }
        throw new InvalidDataException($"{path}: no data chunk");
    }
}
