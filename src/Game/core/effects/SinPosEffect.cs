/*
 * Carries the effect along an arc whose timing comes from distance and speed. SetPosition records
 * the start and begins the flight at once or after delay, and OnUpdate then places the effect by
 * the elapsed share of duration. A duration of 0 means no flight is under way.
 */
using System.Numerics;

namespace Core;

/// <summary>Flies on an arc to a world point at <see cref="speed"/> units a second and hides on arrival.</summary>
public class SinPosEffect : Effect, ITweenPosEffect
{
    public float delay;
    public float speed;
    public float duration;
    public Vector3 startPos;
    public Vector3 endPos;
    public float curveHeight = 1f;
    public float costTime;

    public void SetPosition(Vector3 worldEndPos)
    {
        startPos = Transform.Position;
        duration = 0;

        // Fallback: hides even if the flight never starts.
        SetShowTime(delay + 1f);
        if (delay <= 0)
        {
            SetPositionImmediately(worldEndPos);
            return;
        }

        AfterDelay(delay, () => SetPositionImmediately(worldEndPos));
    }

    /// <summary>
    /// Leaves startPos alone, so SetPosition must have recorded it first.
    /// </summary>
    public void SetPositionImmediately(Vector3 worldEndPos)
    {
        costTime = 0;
        endPos = worldEndPos;
        if (speed > 0)
        {
            // A distance of 6 at speed 3 gives a duration of 2 seconds; after 0.5 seconds t is
            // 0.25.
            duration = Vector3.Distance(Transform.Position, worldEndPos) / speed;
            SetShowTime(duration);
        }
    }

    public void SetSpeed(float speed)
    {
        this.speed = speed;
        if (speed > 0)
        {
            duration = Vector3.Distance(Transform.Position, endPos) / speed;
            SetShowTime(duration);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (duration <= 0)
        {
            return;
        }

        costTime += Engine.Time.DeltaTime;
        if (costTime >= duration)
        {
            duration = 0;
            // Lands exactly on the goal, whatever the last frame's overshoot.
            Transform.Position = endPos;
            return;
        }

        var t = costTime / duration;
        Transform.Position = MathUtil.SinArc(startPos, endPos, t, curveHeight);
    }
}
