namespace Engine.Tweening;

/// <summary>
/// One use of a tween, safe to keep: a pooled tween object may animate something else once it went back to the stock, and
/// then the handle no longer matches it, so that <see cref="Kill"/> does nothing and <see cref="IsActive"/> is false.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? tween;
    private readonly int version;

    internal TweenHandle(Tween tween, int version)
    {
        this.tween = tween;
        this.version = version;
    }

    /// <summary>The tween of this use is still playing, waiting or paused.</summary>
    public bool IsActive => Current is { IsActive: true };

    /// <summary>Stops the tween of this use (first jumping to its end with <paramref name="complete"/>); nothing once it is over.</summary>
    public void Kill(bool complete = false) => Current?.Kill(complete);

    private Tween? Current => tween is not null && tween.Version == version ? tween : null;
}
