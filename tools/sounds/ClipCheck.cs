/*
 * Holds the measurements of one decoded clip with the problems found in it; the verdict follows
 * from that list alone.
 */
namespace Sounds;

/// <summary>What decoding a committed clip back shows.</summary>
public sealed record ClipCheck(
    string Name,
    ClipKind Kind,
    int Channels,
    int SampleRate,
    int Samples,
    double PeakDb,
    long Bytes,
    double? LoopJump,
    double? LoopStepLimit,
    IReadOnlyList<string> Problems)
{
    /// <summary>
    /// The cast prevents integer division: 22050 samples at 44100 Hz give 0.5, not 0.
    /// </summary>
    public double Seconds => (double)Samples / SampleRate;

    public bool Ok => Problems.Count == 0;
}
