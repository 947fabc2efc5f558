/*
 * Holds the colour ramps that painters share, built once as static values. Each Tone lists five
 * colours from lightest to darkest, and painters pick steps from it for gradients, borders and
 * outlines, as LogoArt does with Gold, Blue and Red.
 */
namespace AtlasGen.Art;

/// <summary>The game's fixed colours: rarity ramps (1 grey, 2 blue, 3 purple, 4 orange-gold) and button tones.</summary>
public static class Palette
{
    /// <summary>
    /// Indexed from zero, so rarity 1 is Rarity[0] and rarity 4 is Rarity[3].
    /// </summary>
    public static readonly Tone[] Rarity =
    [
        new(Hex.C("#FFFFFF"), Hex.C("#E9EDF1"), Hex.C("#B9C2CC"), Hex.C("#7E8996"), Hex.C("#3F4752")),
        new(Hex.C("#D6F0FF"), Hex.C("#73C4FF"), Hex.C("#2F8DF0"), Hex.C("#1C5BC2"), Hex.C("#0E2C66")),
        new(Hex.C("#F4DBFF"), Hex.C("#CF8CFF"), Hex.C("#A24DF0"), Hex.C("#6E25BE"), Hex.C("#341064")),
        new(Hex.C("#FFF6C4"), Hex.C("#FFD85A"), Hex.C("#FFAE21"), Hex.C("#E2740A"), Hex.C("#6E3300")),
    ];

    /// <summary>Two-letter codes used in sprite names: bs (white), ls (blue), zs (purple), hs (gold).</summary>
    public static readonly string[] RarityCode = ["bs", "ls", "zs", "hs"];

    /// <summary>
    /// Arguments go by position, light to dark; swapping two would turn the shading of each piece
    /// that uses the tone.
    /// </summary>
    public static readonly Tone Gold = new(Hex.C("#FFF8D0"), Hex.C("#FFE07A"), Hex.C("#F7B731"), Hex.C("#D9860F"), Hex.C("#6B3A00"));
    public static readonly Tone Yellow = new(Hex.C("#FFF7C2"), Hex.C("#FFE15C"), Hex.C("#FFC21F"), Hex.C("#EE9A0C"), Hex.C("#8A4A00"));
    public static readonly Tone Blue = new(Hex.C("#CFF0FF"), Hex.C("#6CCBFF"), Hex.C("#2E9BF2"), Hex.C("#1B68C9"), Hex.C("#0D3470"));
    public static readonly Tone Green = new(Hex.C("#E4FFC8"), Hex.C("#95E65A"), Hex.C("#55C22E"), Hex.C("#2F9419"), Hex.C("#14500A"));
    public static readonly Tone Red = new(Hex.C("#FFD9D2"), Hex.C("#FF8A73"), Hex.C("#F2493A"), Hex.C("#C4261F"), Hex.C("#650E0C"));
    public static readonly Tone Grey = new(Hex.C("#F4F6F8"), Hex.C("#D2D8DE"), Hex.C("#A7B0BA"), Hex.C("#7A848F"), Hex.C("#3C434B"));
    public static readonly Tone Navy = new(Hex.C("#8FA9D6"), Hex.C("#4D6A9E"), Hex.C("#32496F"), Hex.C("#21324F"), Hex.C("#0F1828"));
    public static readonly Tone Cream = new(Hex.C("#FFFFFF"), Hex.C("#FFF8EA"), Hex.C("#F6E7C8"), Hex.C("#E0C79A"), Hex.C("#7A5A2E"));
}
