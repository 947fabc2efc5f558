using Sounds.Synth;

namespace Sounds.Effects;

/// <summary>Final gain staging shared by every clip.</summary>
public static class Master
{
    /// <summary>Gentle saturation that rounds off the highest drum peaks; memoryless, so loops stay loops.</summary>
    public static void SoftClip(double[] data, double drive)
    {
        double norm = Math.Tanh(drive);
        for (int i = 0; i < data.Length; i++) data[i] = Math.Tanh(data[i] * drive) / norm;
    }

    public static double Peak(params double[][] channels)
    {
        double peak = 0;
        foreach (double[] ch in channels)
            foreach (double v in ch)
                peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    /// <summary>Scales every channel together so the loudest sample sits at <paramref name="peakDb"/> dBFS.</summary>
    public static void Normalise(double peakDb, params double[][] channels)
    {
        double peak = Peak(channels);
        if (peak <= 0) return;
        double gain = Dsp.DbToGain(peakDb) / peak;
        foreach (double[] ch in channels)
            for (int i = 0; i < ch.Length; i++) ch[i] *= gain;
    }

    /// <summary>Short fades at both ends of a one-shot so it starts and ends on zero.</summary>
    public static void EdgeFades(double[] data, double fadeInSeconds = 0.003, double fadeOutSeconds = 0.02)
    {
        int fin = Math.Min(Dsp.Samples(fadeInSeconds), data.Length);
        for (int i = 0; i < fin; i++) data[i] *= (double)i / fin;
        int fout = Math.Min(Dsp.Samples(fadeOutSeconds), data.Length);
        for (int i = 0; i < fout; i++)
        {
            double x = (double)i / fout;
            data[data.Length - 1 - i] *= x * x;
        }
    }

    /// <summary>Cuts a one-shot after its last sample louder than -70 dB of its peak (plus a short fade).</summary>
    public static double[] TrimTail(double[] data, double minSeconds = 0.05)
    {
        double peak = Peak(data);
        double floor = peak * Dsp.DbToGain(-70);
        int last = data.Length - 1;
        while (last > 0 && Math.Abs(data[last]) < floor) last--;
        int keep = Math.Min(data.Length, Math.Max(last + Dsp.Samples(0.01), Dsp.Samples(minSeconds)));
        return data[..keep];
    }
}
