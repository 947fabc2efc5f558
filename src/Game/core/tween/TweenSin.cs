/*
 * Flies its own object from Move's start point to its end point. Move turns distance and speed
 * into a duration, and OnUpdate adds up frame time until that is reached; a duration of 0 means
 * idle.
 */
using System.Numerics;
using Engine;

/// <summary>
/// A self-contained arc-and-morph mover: from a start point to an end point at <see cref="speed"/> units
/// per second, raised on a sine arc in the x-y plane, while its scale and rotation morph to the given ones.
/// </summary>
public sealed class TweenSin : Behaviour
{
    public Vector3 startPos;
    public Vector3 endPos;
    public Vector3 originScale;
    public Quaternion originRotation;
    public Vector3 endScale;
    public Quaternion endRotation;
    public float speed = 5f;
    public float curveHeight = 1f;
    public float duration;
    public float costTime;
    public Action? finishAction;

    public void Move(Vector3 startPos, Vector3 endPos, Vector3 endScale, Quaternion endRotation, Action? finishAction)
    {
        this.startPos = startPos;
        this.endPos = endPos;
        this.finishAction = finishAction;
        // Vector3.One stands for "keep the current scale", not for a target of 1: an object at
        // scale 2 stays at 2.
        this.endScale = endScale == Vector3.One ? Transform.LocalScale : endScale;
        this.endRotation = endRotation == Quaternion.Identity ? Transform.LocalRotation : endRotation;
        Transform.Position = startPos;
        costTime = 0;
        // At speed 5 a distance of 10 takes 2 seconds; a speed of 0 or less gives 0, which also
        // avoids the division.
        duration = speed > 0 ? Vector3.Distance(startPos, endPos) / speed : 0;
    }

    protected override void OnCreate()
    {
        // Taken once at creation, not at each Move, so a later flight morphs from these values
        // again.
        originScale = Transform.LocalScale;
        originRotation = Transform.Rotation;
    }

    protected override void OnUpdate()
    {
        if (duration <= 0)
        {
            return;
        }

        costTime += Time.DeltaTime;
        if (costTime >= duration)
        {
            // Cleared before finishAction runs, so that the callback can call Move again and its
            // new duration stands.
            duration = 0;
            Transform.Position = endPos;
            Transform.LocalScale = endScale;
            Transform.Rotation = endRotation;
            finishAction?.Invoke();
            return;
        }

        var t = costTime / duration;
        var x = startPos.X + ((endPos.X - startPos.X) * t);
        var y = startPos.Y + ((endPos.Y - startPos.Y) * t) + MathUtil.ArcLift(t, curveHeight);
        Transform.Position = new Vector3(x, y, 0);
        Transform.LocalScale = Vector3.Lerp(originScale, endScale, t);
        var r = Quaternion.Lerp(originRotation, endRotation, t);
        Transform.Rotation = Quaternion.Normalize(r);
    }
}
