/*
 * Splits a signal into low, band and high outputs at once. Process carries two integrator states
 * between calls, and each wrapper runs it, so call one per sample and read the other outputs from
 * the fields.
 */
namespace Sounds.Synth;

/// <summary>Trapezoidal state-variable filter; the cutoff may change every sample.</summary>
public struct Svf
{
    private double ic1, ic2;

    public double Low, Band, High;

    public void Process(double input, double cutoff, double q)
    {
        // Stays below Nyquist, where tan blows up; the ceiling is 19845 Hz.
        double fc = Math.Clamp(cutoff, 10, Dsp.SampleRate * 0.45);
        double g = Math.Tan(Math.PI * fc / Dsp.SampleRate);
        // Damping falls as q rises; the floor caps k at 20.
        double k = 1.0 / Math.Max(q, 0.05);
        double a1 = 1 / (1 + g * (g + k));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = input - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        Low = v2;
        Band = v1;
        High = input - k * v1 - v2;
    }

    public double Lowpass(double input, double cutoff, double q = 0.707)
    {
        Process(input, cutoff, q);
        return Low;
    }

    public double Bandpass(double input, double cutoff, double q)
    {
        Process(input, cutoff, q);
        return Band;
    }

    public double Highpass(double input, double cutoff, double q = 0.707)
    {
        Process(input, cutoff, q);
        return High;
    }
}
