using System.Numerics;
using Engine;

namespace Core.Tween;

/// <summary>Carries an object along a sine arc to a point over <see cref="duration"/> seconds of game time.</summary>
public sealed class SinTween : AbsTransformTween
{
    public float duration;
    public Vector3 startPos;
    public Vector3 endPos;
    public float curveHeight = 1f;
    public float costTime;

    public SinTween(Transform source, Vector3 endPos, float duration)
        : base(source)
    {
        this.endPos = endPos;
        this.duration = duration;
    }

    public override void Begin()
    {
        if (source is not null)
        {
            startPos = source.Position;
        }
    }

    /// <summary>A duration of 0 or less ends at once, at the end point, so the runner never keeps it.</summary>
    public override void Update()
    {
        if (IsFinish)
        {
            return;
        }

        if (source is null)
        {
            IsFinish = true;
            return;
        }

        costTime += Time.DeltaTime;
        if (duration <= 0 || costTime >= duration)
        {
            duration = 0;
            source.Position = endPos;
            IsFinish = true;
            return;
        }

        var t = costTime / duration;
        source.Position = MathUtil.SinArc(startPos, endPos, t, curveHeight);
    }

    public override void End()
    {
    }

    public override void Cancel()
    {
    }

    public override void OnRecyclele() => source = null;
}
