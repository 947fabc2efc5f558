using Engine;

/// <summary>
/// Seam for the sounds and music of the economy (merges, promotions, the main music). Silent until the
/// audio service is wired in.
/// </summary>
public static class PlayerSounds
{
    public static Action<string> PlayAudio { get; set; } = _ => { };

    public static Action<string, float> PlayeMusic { get; set; } = (_, _) => { };

    static PlayerSounds() => Runtime.Resetting += Reset;

    internal static void Reset()
    {
        PlayAudio = _ => { };
        PlayeMusic = (_, _) => { };
    }
}
