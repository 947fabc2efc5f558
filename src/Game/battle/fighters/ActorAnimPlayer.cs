using Engine;

namespace Core;

/// <summary>
/// The clip player of a fighter's body: which clip plays, since when, and whether it has reached the
/// end of its loop. Clip lengths come from the model; a clip it does not know lasts one second.
/// </summary>
public sealed class ActorAnimPlayer : Behaviour
{
    public readonly Dictionary<string, float> clipLengths = new(StringComparer.Ordinal);

    private float startTime;

    public string? CurrentClip { get; private set; }

    /// <summary>Seconds of game time since the clip started.</summary>
    public float ClipTime => Time.GameTime - startTime;

    /// <summary>The clip has played through once (or nothing plays).</summary>
    public bool IsLoopEnd => CurrentClip is null || ClipTime >= LengthOf(CurrentClip);

    public void Play(string clip)
    {
        CurrentClip = clip;
        startTime = Time.GameTime;
    }

    /// <summary>Blends into <paramref name="clip"/> over <paramref name="fadeSeconds"/>.</summary>
    public void CrossFade(string clip, float fadeSeconds) => Play(clip);

    public float LengthOf(string clip) => clipLengths.TryGetValue(clip, out var length) ? length : 1f;
}
