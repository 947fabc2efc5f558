using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// Homes on an object along an arc and hides when it gets there. It arrives when it is within the
/// arrival distance of the goal on the ground plane, and its height moves from the start height to the
/// goal's while it flies, so a goal above or below the start is reached as well.
/// </summary>
public class SinTargetEffect : Effect, ITweenTargetEffect
{
    /// <summary>Squared distance on the ground plane that counts as arrived.</summary>
    public const float ArriveDistanceSqr = 0.1f;

    public float delay;
    public float speed;
    public float duration;
    public Vector3 startPos;
    public Vector3 endPos;
    public Transform? endTarget;
    public float curveHeight = 1f;
    public float costTime;

    /// <summary>True from arrival until the next flight.</summary>
    public bool Arrived { get; private set; }

    public void SetTarget(Transform target)
    {
        startPos = Transform.Position;
        duration = 0;
        Arrived = false;
        SetShowTime(delay + 1f);
        if (delay <= 0)
        {
            SetPositionImmediately(target);
            return;
        }

        AfterDelay(delay, () => SetPositionImmediately(target));
    }

    public void SetPositionImmediately(Transform target)
    {
        endPos = target.Position;
        costTime = 0;
        endTarget = target;

        // A flight that cannot move (no speed) lands at once instead of waiting for ever.
        if (speed <= 0)
        {
            Arrive();
            return;
        }

        // No time limit: the flight ends on arrival.
        SetShowTime(10000000f);
        duration = Vector3.Distance(Transform.Position, endPos) / speed;
        if (IsAtGoal())
        {
            Arrive();
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (endTarget is null || Arrived || speed <= 0)
        {
            return;
        }

        var dt = Engine.Time.DeltaTime;
        costTime += dt;
        if (!endTarget.GameObject.IsDestroyed && endTarget.GameObject.ActiveSelf)
        {
            endPos = endTarget.Position;
        }

        if (IsAtGoal())
        {
            Arrive();
            return;
        }

        var here = Transform.Position;
        var flat = new Vector3(endPos.X - here.X, 0, endPos.Z - here.Z);
        var step = speed * dt;
        var next = flat.Length() <= step ? new Vector3(endPos.X, here.Y, endPos.Z) : here + (Vector3.Normalize(flat) * step);
        var t = duration > 0 ? Math.Min(costTime / duration, 1f) : 1f;
        next.Y = startPos.Y + ((endPos.Y - startPos.Y) * t) + MathUtil.ArcLift(t, curveHeight);
        var facing = new Vector3(endPos.X - here.X, next.Y - here.Y, endPos.Z - here.Z);
        if (facing.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = EffectManager.EffectEntry.RightAlong(facing);
        }

        Transform.Position = next;
    }

    private bool IsAtGoal()
    {
        var here = Transform.Position;
        var dx = here.X - endPos.X;
        var dz = here.Z - endPos.Z;
        return (dx * dx) + (dz * dz) <= ArriveDistanceSqr;
    }

    private void Arrive()
    {
        Arrived = true;
        Transform.Position = endPos;
        SetShowTime(0);
    }
}
