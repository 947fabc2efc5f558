using Sounds.Instruments;
using Sounds.Synth;
using static Sounds.Sfx.Voice;

namespace Sounds.Sfx;

/// <summary>Cards, chests and money.</summary>
public static class RewardSounds
{
    /// <summary>Length of the coin-counting loop: six ticks a tenth of a second apart.</summary>
    public static readonly int CoinLoopSamples = Dsp.Samples(0.6);

    /// <summary>"choukaqin": a card is drawn — a card swish and a rising harp run.</summary>
    public static float[] CardDraw()
    {
        Track t = Track.ForSeconds(2.2);
        Rng rng = new(20);
        Noise(t, rng, 0, 0.2, x => 2500 + 2000 * x / 0.2, 1, FilterMode.Band, x => Env.Bump(x, 0, 0.2) * 0.9);
        Noise(t, rng, 0.12, 0.2, x => 3500 - 1000 * x / 0.2, 1, FilterMode.Band, x => Env.Bump(x, 0, 0.2) * 0.5);
        Pluck harp = new(21, 0.35, 0.997, 0.2);
        string[] run = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "A6", "C7"];
        for (int i = 0; i < run.Length; i++) Note(t, harp, 0.05 + 0.035 * i, 0.7, run[i], 0.55 + 0.03 * i);
        return Finish(t, 0.35);
    }

    /// <summary>"danchou": the drawn card turns over — a pop, a magic chord and glitter.</summary>
    public static float[] CardReveal()
    {
        Track t = Track.ForSeconds(2.6);
        Rng rng = new(22);
        Noise(t, rng, 0, 0.05, _ => 4000, 0.7, FilterMode.High, x => Env.Perc(x, 70) * 0.6);
        Tone(t, 0, 0.2, x => 120 + 200 * Math.Exp(-x * 25), x => Env.Perc(x, 18) * 0.7);
        Bell bell = new(3.5, 1.6, 2.8);
        string[] chord = ["G5", "B5", "D6", "G6"];
        for (int i = 0; i < chord.Length; i++) Note(t, bell, 0.02 + 0.04 * i, 0.9, chord[i], 0.5);
        Tone(t, 0.05, 1.0, _ => Dsp.Hz(91), x => Env.Bump(x, 0, 1.0) * 0.12 * (0.7 + 0.3 * Math.Sin(2 * Math.PI * 9 * x)), Wave.Triangle);
        Sparkles(t, rng, 0.05, 0.9, 12, 96, 112, 0.22);
        return Finish(t, 0.4);
    }

    /// <summary>"box_ptxiyou": a chest opens on a rarity-1 or rarity-2 reward — a wooden clack and two chimes.</summary>
    public static float[] ChestCommon()
    {
        Track t = Track.ForSeconds(2.0);
        Rng rng = new(23);
        ChestLid(t, rng, 0);
        Bell bell = new(3.5, 1.4, 3.5);
        Note(t, bell, 0.08, 0.6, "G5", 0.55);
        Note(t, bell, 0.16, 0.6, "D6", 0.55);
        return Finish(t, 0.3);
    }

    /// <summary>"box_shi": a chest opens on a rarity-3 reward — brighter chord and glitter.</summary>
    public static float[] ChestEpic()
    {
        Track t = Track.ForSeconds(2.6);
        Rng rng = new(24);
        ChestLid(t, rng, 0);
        Noise(t, rng, 0, 0.22, x => 800 + 3000 * x / 0.22, 1.4, FilterMode.Band, x => Env.Bump(x, 0, 0.22) * 0.5);
        Bell bell = new(3.5, 1.8, 2.6);
        string[] chord = ["C6", "E6", "G6"];
        for (int i = 0; i < chord.Length; i++) Note(t, bell, 0.1 + 0.05 * i, 0.8, chord[i], 0.55);
        Strings pad = new(0.05, 0.5, 2600);
        foreach (string n in new[] { "C5", "E5", "G5" }) Note(t, pad, 0.1, 0.5, n, 0.35);
        Sparkles(t, rng, 0.15, 0.8, 8, 96, 110, 0.22);
        return Finish(t, 0.4);
    }

    /// <summary>"box_chuanshuo": a chest opens on a rarity-4 reward — a rise, a boom, a choir chord, a cascade.</summary>
    public static float[] ChestLegendary()
    {
        Track t = Track.ForSeconds(4.0);
        Rng rng = new(25);
        DrumKit kit = new(26);
        Noise(t, rng, 0, 0.37, x => 300 + 4000 * x / 0.35, 1.6, FilterMode.Band, x => Env.Rise(x, 0, 0.35) * 0.6);
        Tone(t, 0, 0.36, x => 150 * Math.Pow(4, x / 0.35), x => Env.Rise(x, 0, 0.35) * 0.2, Wave.Saw, 1800);
        kit.Kick(t, Dsp.Samples(0.35), 1.0, 4);
        kit.Timpani(t, Dsp.Samples(0.35), 36, 0.8);
        kit.Crash(t, Dsp.Samples(0.35), 0.5, 2.2);
        Strings choir = new(0.12, 0.8, 2400);
        Brass brass = new(0.06, 0.6, 4);
        foreach (string n in new[] { "C4", "G4", "C5", "E5", "G5" })
        {
            Note(t, choir, 0.35, 1.2, n, 0.55);
            Note(t, brass, 0.35, 1.0, n, 0.35);
        }
        Bell bell = new(3.5, 1.8, 2.2);
        string[] cascade = ["C6", "E6", "G6", "C7", "E7"];
        for (int i = 0; i < cascade.Length; i++) Note(t, bell, 0.4 + 0.06 * i, 1.0, cascade[i], 0.5);
        Sparkles(t, rng, 0.4, 1.8, 16, 96, 112, 0.2);
        return Finish(t, 0.5, 0.82);
    }

    /// <summary>"huobiqianyao": money counting up — coin ticks; loops seamlessly until it is stopped.</summary>
    public static float[] CoinCountLoop()
    {
        Track t = new(CoinLoopSamples, circular: true);
        double[] notes = [100, 103, 98, 105, 100, 96]; // E7 G7 D7 A7 E7 C7
        for (int k = 0; k < notes.Length; k++)
            Voice.Ping(t, 0.1 * k, Dsp.Hz(notes[k]), 2.76, 1.4, 28, k % 2 == 0 ? 0.8 : 0.6);
        return FinishLoop(t, 0.15, 0.6, -2);
    }

    /// <summary>"gunzi": money arrived — a two-coin ka-ching.</summary>
    public static float[] CoinGain()
    {
        Track t = Track.ForSeconds(2.0);
        Rng rng = new(27);
        Noise(t, rng, 0, 0.02, _ => 5000, 0.7, FilterMode.High, x => Env.Perc(x, 200) * 0.5);
        Ping(t, 0, Dsp.Hz(95), 2.76, 1.6, 6, 0.7);
        Ping(t, 0.08, Dsp.Hz(100), 2.76, 1.6, 5, 0.8);
        Tone(t, 0.08, 0.6, _ => Dsp.Hz(112), x => Env.Perc(x, 9) * 0.1);
        return Finish(t, 0.25);
    }

    private static void ChestLid(Track t, Rng rng, double at)
    {
        Noise(t, rng, at, 0.12, _ => 700, 5, FilterMode.Band, x => Env.Perc(x, 30) * 1.8);
        Tone(t, at, 0.2, x => 120 + 180 * Math.Exp(-x * 30), x => Env.Perc(x, 20) * 0.6);
        Noise(t, rng, at, 0.02, _ => 3000, 0.7, FilterMode.High, x => Env.Perc(x, 200) * 0.3);
    }
}
