using Sounds.Synth;

namespace Sounds.Instruments;

/// <summary>A pitched voice that renders one note into a track.</summary>
public abstract class Instrument
{
    /// <param name="track">Where the note is added.</param>
    /// <param name="start">First sample of the note.</param>
    /// <param name="gate">Seconds the key is held; the release rings on after it.</param>
    /// <param name="midi">Pitch as a MIDI note number (60 = middle C); fractions detune.</param>
    /// <param name="velocity">Loudness, 0 to 1.</param>
    public abstract void Play(Track track, long start, double gate, double midi, double velocity);

    /// <summary>Vibrato in semitones that fades in after <paramref name="delay"/> seconds.</summary>
    protected static double Vibrato(double t, double delay, double depth, double rate) =>
        t < delay ? 0 : depth * Math.Min((t - delay) / 0.25, 1) * Math.Sin(2 * Math.PI * rate * (t - delay));
}
