using System.Diagnostics;

namespace Sounds.Io;

/// <summary>Runs the Debian command-line audio tools (oggenc from vorbis-tools, sox).</summary>
public static class External
{
    public static void Run(string program, params string[] args)
    {
        ProcessStartInfo info = new(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in args) info.ArgumentList.Add(a);
        using Process p = Process.Start(info) ?? throw new InvalidOperationException($"cannot start {program}");
        string err = p.StandardError.ReadToEnd();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{program} failed ({p.ExitCode}): {err.Trim()}");
    }

    public static bool Exists(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, program)));

    /// <summary>Encodes a WAV to Ogg Vorbis. A fixed stream serial keeps the output the same on every run.</summary>
    public static void EncodeOgg(string wav, string ogg, int quality, int serial) =>
        Run("oggenc", "-Q", "-q", quality.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--serial", serial.ToString(System.Globalization.CultureInfo.InvariantCulture), "-o", ogg, wav);

    /// <summary>Decodes an Ogg Vorbis file to 32-bit float WAV, so overshoots past full scale stay visible.</summary>
    public static void DecodeOgg(string ogg, string wav) =>
        Run("sox", ogg, "-e", "floating-point", "-b", "32", wav);
}
