/*
 * Chooses which Svf output Voice.Noise writes to the track.
 */
namespace Sounds.Sfx;

public enum FilterMode
{
    Low,
    Band,
    High,
}
