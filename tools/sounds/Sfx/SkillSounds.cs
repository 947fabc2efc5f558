using Sounds.Instruments;
using Sounds.Synth;
using static Sounds.Sfx.Voice;

namespace Sounds.Sfx;

/// <summary>
/// Generic blows and hero skills. The effect and skill tables name their sounds themselves;
/// these are the clips offered for those columns.
/// </summary>
public static class SkillSounds
{
    /// <summary>"hit": a blow lands.</summary>
    public static float[] Hit()
    {
        Track t = Track.ForSeconds(0.6);
        Rng rng = new(50);
        Tone(t, 0, 0.3, x => 60 + 120 * Math.Exp(-x * 35), x => Env.Perc(x, 20));
        Noise(t, rng, 0, 0.2, _ => 1200, 1, FilterMode.Band, x => Env.Perc(x, 35) * 1.2);
        Noise(t, rng, 0, 0.03, _ => 5000, 0.7, FilterMode.High, x => Env.Perc(x, 120) * 0.6);
        return Finish(t, 0.1, 0.5);
    }

    /// <summary>"skill_slash": a blade sweep that bites with a metallic ring.</summary>
    public static float[] Slash()
    {
        Track t = Track.ForSeconds(1.2);
        Rng rng = new(51);
        Noise(t, rng, 0, 0.2, x => 1000 + 4000 * x / 0.2, 1.2, FilterMode.Band, x => Env.Bump(x, 0, 0.2) * 1.1);
        Ping(t, 0.15, 2400, 1.414, 2.5, 10, 0.35);
        Ping(t, 0.152, 3700, 1.732, 1.5, 14, 0.2);
        Tone(t, 0.15, 0.25, x => 70 + 100 * Math.Exp(-x * 35), x => Env.Perc(x, 22) * 0.7);
        Noise(t, rng, 0.15, 0.15, _ => 1500, 1, FilterMode.Band, x => Env.Perc(x, 40) * 0.8);
        return Finish(t, 0.2, 0.6);
    }

    /// <summary>"skill_cannon": a cannon shot and its blast.</summary>
    public static float[] Cannon()
    {
        Track t = Track.ForSeconds(2.5);
        Rng rng = new(52);
        DrumKit kit = new(53);
        kit.Kick(t, 0, 1.0, 3);
        Noise(t, rng, 0, 1.4, x => 400 + 400 * Math.Exp(-x * 4), 0.7, FilterMode.Low, x => Env.Perc(x, 4) * 1.3);
        Noise(t, rng, 0, 0.6, _ => 3000, 0.7, FilterMode.High, x => Env.Perc(x, 10) * 0.35 * (0.5 + 0.5 * Math.Abs(Math.Sin(x * 97))));
        Tone(t, 0, 1.2, x => 38 + 30 * Math.Exp(-x * 6), x => Env.Perc(x, 3) * 0.6);
        return Finish(t, 0.3, 0.75);
    }

    /// <summary>"skill_shield": a shield rises — a clang and a swelling shimmer.</summary>
    public static float[] Shield()
    {
        Track t = Track.ForSeconds(2.2);
        Ping(t, 0, 440, 1.414, 2, 4, 0.5);
        Ping(t, 0, 660, 2.0, 1, 5, 0.25);
        double[] chord = [76, 83, 88, 92]; // E5 B5 E6 G#6
        foreach (double m in chord)
            Tone(t, 0.02, 1.1, _ => Dsp.Hz(m), x => Env.Rise(x, 0, 0.15) * Math.Exp(-x * 2.5) * 0.15 * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 11 * x + m)));
        Tone(t, 0, 1.0, _ => 110, x => Env.Bump(x, 0, 1.0) * 0.3, Wave.Triangle);
        return Finish(t, 0.4, 0.8);
    }

    /// <summary>"skill_magic": moonlit magic — descending glitter over a soft glowing chord.</summary>
    public static float[] Magic()
    {
        Track t = Track.ForSeconds(2.6);
        Rng rng = new(54);
        Bell bell = new(2.0, 0.8, 4);
        string[] fall = ["C7", "A6", "G6", "E6", "D6", "C6", "A5", "G5"];
        for (int i = 0; i < fall.Length; i++) Note(t, bell, 0.05 * i, 0.5, fall[i], 0.5);
        foreach (double m in new double[] { 88, 91, 95 })
            Tone(t, 0, 1.3, _ => Dsp.Hz(m), x => Env.Bump(x, 0, 1.3) * 0.12 * (0.7 + 0.3 * Math.Sin(2 * Math.PI * 6 * x)), Wave.Triangle);
        Noise(t, rng, 0, 0.4, x => 6000 - 3000 * x / 0.4, 2, FilterMode.Band, x => Env.Bump(x, 0, 0.4) * 0.35);
        Sparkles(t, rng, 0.1, 1.0, 8, 100, 112, 0.15);
        return Finish(t, 0.5, 0.85);
    }

    /// <summary>"skill_charge": a charge — a drumming stampede under a rising growl.</summary>
    public static float[] Charge()
    {
        Track t = Track.ForSeconds(2.2);
        Rng rng = new(55);
        DrumKit kit = new(56);
        for (int k = 0; k < 14; k++) kit.Tom(t, Dsp.Samples(0.07 * k), 36 + (k % 2) * 3, 0.35 + 0.04 * k, 10);
        Noise(t, rng, 0, 1.05, x => 150 + 250 * x, 0.7, FilterMode.Low, x => Env.Rise(x, 0, 0.9) * Env.Bump(x, -1.0, 1.05) * 1.5);
        Tone(t, 0, 1.0, x => 80 + 120 * x, x => Env.Rise(x, 0, 0.8) * Env.Bump(x, -0.9, 1.0) * 0.35, Wave.Saw, 700);
        return Finish(t, 0.2, 0.6);
    }

    /// <summary>"skill_buff": a power-up — a rising sweep into a quick chime.</summary>
    public static float[] Buff()
    {
        Track t = Track.ForSeconds(2.0);
        Tone(t, 0, 0.5, x => 300 * Math.Pow(4, x / 0.5) * (1 + 0.02 * Math.Sin(2 * Math.PI * 14 * x)), x => Env.Bump(x, 0, 0.5) * 0.35, Wave.Square, 3500);
        Bell bell = new(3.5, 1.4, 4);
        string[] run = ["C6", "E6", "G6", "C7"];
        for (int i = 0; i < run.Length; i++) Note(t, bell, 0.4 + 0.045 * i, 0.5, run[i], 0.5);
        return Finish(t, 0.3, 0.7);
    }
}
