namespace Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one timeline: appended one after another, joined to the last appended, or
/// inserted at a time. A part takes its start value when the timeline first reaches it. The sequence
/// loops, eases (linear by default) and is killed as a whole; killing by target also kills sequences
/// that hold a tween of that target.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(double Start, Tween Tween)> parts = new();
    private readonly List<(double At, Action Callback)> callbacks = new();
    private double lastAppendStart;
    private double lastTime = -1;

    internal TweenSequence()
    {
        Ease = Ease.Linear;
    }

    public IEnumerable<Tween> Parts => parts.Select(p => p.Tween);

    public TweenSequence Append(Tween tween)
    {
        lastAppendStart = Duration;
        return Insert((float)lastAppendStart, tween);
    }

    /// <summary>Starts <paramref name="tween"/> together with the last appended one.</summary>
    public TweenSequence Join(Tween tween) => Insert((float)lastAppendStart, tween);

    public TweenSequence Insert(float at, Tween tween)
    {
        // The sequence holds its parts for its whole life: a part never goes back to the stock.
        tween.InSequence = true;
        tween.Pooled = false;
        parts.Add((at, tween));
        var length = float.IsInfinity(tween.FullDuration) ? tween.Delay + tween.Duration : tween.FullDuration;
        Duration = (float)Math.Max(Duration, at + length);
        return this;
    }

    public TweenSequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public TweenSequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public TweenSequence InsertCallback(float at, Action callback)
    {
        callbacks.Add((at, callback));
        Duration = Math.Max(Duration, at);
        return this;
    }

    internal bool Contains(object target)
    {
        foreach (var (_, t) in parts)
        {
            if (ReferenceEquals(t.Target, target) || (t is TweenSequence s && s.Contains(target)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a direct part's target passes <paramref name="test"/> (looked at every frame, so no enumerator).</summary>
    internal bool AnyPartTarget(Func<object?, bool> test)
    {
        foreach (var (_, t) in parts)
        {
            if (test(t.Target))
            {
                return true;
            }
        }

        return false;
    }

    protected override void Startup()
    {
    }

    protected override void Apply(float eased, int increments)
    {
        var time = eased * (double)Duration;
        if (time < lastTime && LoopType != LoopType.Yoyo)
        {
            lastTime = -1;
        }

        foreach (var (start, tween) in parts)
        {
            var local = time - start;
            if (local >= 0 && !tween.IsKilled)
            {
                tween.Render(local);
            }
        }

        if (time > lastTime)
        {
            foreach (var (at, callback) in callbacks)
            {
                if (at > lastTime && at <= time)
                {
                    try
                    {
                        callback();
                    }
                    catch (Exception e)
                    {
                        EngineLog.Exception("sequence callback", e);
                    }
                }
            }
        }

        lastTime = time;
    }
}
