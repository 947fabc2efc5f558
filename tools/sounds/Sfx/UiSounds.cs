using Sounds.Synth;
using static Sounds.Sfx.Voice;

namespace Sounds.Sfx;

/// <summary>Button and board handling sounds: short and soft, heard hundreds of times.</summary>
public static class UiSounds
{
    /// <summary>"click": a light wooden tick with a bright top.</summary>
    public static float[] Click()
    {
        Track t = Track.ForSeconds(0.12);
        Rng rng = new(1);
        Tone(t, 0, 0.1, x => 1400 + 900 * Math.Exp(-x * 60), x => Env.Perc(x, 70) * 0.8);
        Tone(t, 0, 0.05, _ => 4300, x => Env.Perc(x, 150) * 0.2);
        Tone(t, 0, 0.1, x => 600 + 200 * Math.Exp(-x * 80), x => Env.Perc(x, 55) * 0.35);
        Noise(t, rng, 0, 0.01, _ => 6000, 0.7, FilterMode.High, x => Env.Perc(x, 500) * 0.4);
        return Finish(t, 0, peakDb: -3);
    }

    /// <summary>"put_down": a unit set on a tile — a soft thud with a wooden knock.</summary>
    public static float[] PutDown()
    {
        Track t = Track.ForSeconds(0.8);
        Rng rng = new(2);
        Tone(t, 0, 0.3, x => 70 + 90 * Math.Exp(-x * 30), x => Env.Perc(x, 22));
        Noise(t, rng, 0, 0.15, _ => 900, 0.7, FilterMode.Low, x => Env.Perc(x, 45) * 0.8);
        Noise(t, rng, 0, 0.2, _ => 1100, 6, FilterMode.Band, x => Env.Perc(x, 35) * 2.0);
        Tone(t, 0, 0.15, _ => 820, x => Env.Perc(x, 40) * 0.25);
        return Finish(t, 0.12, 0.5);
    }

    /// <summary>"put_amarry": a unit handed back to the reserve — an upward pop and a small swoosh.</summary>
    public static float[] PutAmarry()
    {
        Track t = Track.ForSeconds(0.9);
        Rng rng = new(3);
        Tone(t, 0, 0.22, x => 380 + 600 * Env.Rise(x, 0, 0.12), x => Env.Bump(x, 0, 0.22) * 0.7);
        Tone(t, 0, 0.22, x => 2 * (380 + 600 * Env.Rise(x, 0, 0.12)), x => Env.Bump(x, 0, 0.2) * 0.15, Wave.Triangle);
        Noise(t, rng, 0, 0.26, x => 700 + 2500 * x / 0.26, 2, FilterMode.Band, x => Env.Bump(x, 0, 0.26) * 0.9);
        Noise(t, rng, 0, 0.03, _ => 2000, 0.7, FilterMode.Low, x => Env.Perc(x, 90) * 0.4);
        return Finish(t, 0.18, 0.5);
    }
}
