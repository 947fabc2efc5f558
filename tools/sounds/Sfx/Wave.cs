/*
 * Selects one of four basic waveforms by value, with Sine as default.
 */
namespace Sounds.Sfx;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}
