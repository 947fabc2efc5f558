namespace Sounds.Synth;

/// <summary>Envelope shapes as functions of time in seconds.</summary>
public static class Env
{
    /// <summary>Attack-decay-sustain-release; the gate closes at <paramref name="gate"/> seconds.</summary>
    public static double Adsr(double t, double gate, double attack, double decay, double sustain, double release)
    {
        if (t < 0) return 0;
        double level = HeldLevel(Math.Min(t, gate), attack, decay, sustain);
        if (t <= gate) return level;
        double r = (t - gate) / Math.Max(release, 1e-4);
        return r >= 1 ? 0 : level * (1 - r) * (1 - r);
    }

    private static double HeldLevel(double t, double attack, double decay, double sustain)
    {
        if (t < attack) return t / attack;
        double d = (t - attack) / Math.Max(decay, 1e-4);
        return sustain + (1 - sustain) * Math.Exp(-3 * d);
    }

    /// <summary>Instant attack (a few samples of ramp against clicks) with an exponential fall.</summary>
    public static double Perc(double t, double rate, double attack = 0.001)
    {
        if (t < 0) return 0;
        double a = attack > 0 && t < attack ? t / attack : 1;
        return a * Math.Exp(-rate * t);
    }

    /// <summary>Raised-cosine bump from 0 to 1 and back over [start, end].</summary>
    public static double Bump(double t, double start, double end)
    {
        if (t <= start || t >= end) return 0;
        double x = (t - start) / (end - start);
        return 0.5 - 0.5 * Math.Cos(2 * Math.PI * x);
    }

    /// <summary>Smooth 0→1 ramp over [start, end].</summary>
    public static double Rise(double t, double start, double end)
    {
        if (t <= start) return 0;
        if (t >= end) return 1;
        double x = (t - start) / (end - start);
        return x * x * (3 - 2 * x);
    }
}
