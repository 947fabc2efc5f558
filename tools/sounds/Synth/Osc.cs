/*
 * Produces one sample per call: a waveform method reads the current phase, then advances it by
 * freq / SampleRate cycles. The waveforms share that phase, so call just one per sample. As a
 * mutable struct, a copy advances separately.
 */
namespace Sounds.Synth;

/// <summary>Phase-accumulating oscillator; band-limited saw and pulse through polyBLEP.</summary>
public struct Osc
{
    private double phase;

    public Osc(double startPhase) => phase = startPhase - Math.Floor(startPhase);

    public double Phase => phase;

    /// <summary>
    /// Expects freq &gt;= 0, since % keeps the sign.
    /// </summary>
    private void Advance(double freq) => phase = (phase + freq * Dsp.Dt) % 1.0;

    public double Sine(double freq)
    {
        double v = Math.Sin(2 * Math.PI * phase);
        Advance(freq);
        return v;
    }

    public double Triangle(double freq)
    {
        double v = 1 - 4 * Math.Abs(phase - 0.5);
        Advance(freq);
        return v;
    }

    public double Saw(double freq)
    {
        double dt = Math.Min(freq * Dsp.Dt, 0.5);
        double v = 2 * phase - 1 - PolyBlep(phase, dt);
        Advance(freq);
        return v;
    }

    public double Pulse(double freq, double duty)
    {
        double dt = Math.Min(freq * Dsp.Dt, 0.5);
        double v = phase < duty ? 1 : -1;
        v += PolyBlep(phase, dt);
        // Shifts the phase so the falling edge at duty lands on the wrap point.
        v -= PolyBlep((phase + 1 - duty) % 1.0, dt);
        v -= 2 * duty - 1; // a narrow pulse sits off centre; keep it centred on zero
        Advance(freq);
        return v;
    }

    /// <summary>
    /// Nonzero only within dt of the wrap: rises 0 to 1 before it, -1 to 0 after.
    /// </summary>
    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
