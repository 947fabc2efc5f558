namespace Sounds;

public enum ClipKind
{
    /// <summary>A one-shot sound effect, mono.</summary>
    Sound,
    /// <summary>A sound the game loops with a stop delay; mono and seamless.</summary>
    LoopSound,
    /// <summary>A streamed music loop; stereo and seamless.</summary>
    Music,
}
