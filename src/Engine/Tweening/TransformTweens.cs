using System.Numerics;
using Engine.Curves;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a transform's position, scale and rotation; the transform is their target. The moves and scales capture nothing, so
/// that, pooled, they allocate nothing.
/// </summary>
public static class TransformTweens
{
    // Out to 1 and back to 0, each half the default ease (out-quad) over its own time: a cubic segment draws a quadratic exactly.
    private static readonly KeyframeCurve OutAndBack = new(
        new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.5f, 1f, 0f, -4f), new Keyframe(1f, 0f, 0f, 0f));

    /// <summary>Moves to a world position.</summary>
    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        TweenSystem.To(t, GetPosition, SetPosition, end, duration).SetTarget(t);

    /// <summary>Moves by an amount in world space.</summary>
    public static Tweener<Vector3> MoveBy(this Transform t, Vector3 by, float duration) =>
        t.MoveTo(by, duration).SetRelative();

    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        TweenSystem.To(t, GetLocalPosition, SetLocalPosition, end, duration).SetTarget(t);

    public static Tweener<Vector3> LocalMoveBy(this Transform t, Vector3 by, float duration) =>
        t.LocalMoveTo(by, duration).SetRelative();

    public static Tweener<float> LocalMoveXTo(this Transform t, float x, float duration) =>
        TweenSystem.To(t, GetLocalX, SetLocalX, x, duration).SetTarget(t);

    public static Tweener<float> LocalMoveYTo(this Transform t, float y, float duration) =>
        TweenSystem.To(t, GetLocalY, SetLocalY, y, duration).SetTarget(t);

    public static Tweener<float> MoveYTo(this Transform t, float y, float duration) =>
        TweenSystem.To(t, GetY, SetY, y, duration).SetTarget(t);

    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        TweenSystem.To(t, GetLocalScale, SetLocalScale, end, duration).SetTarget(t);

    /// <summary>Scales to the same factor on every axis.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// <summary>
    /// Scales out to <paramref name="peak"/> on every axis and back to the scale it started from, in <paramref name="duration"/>
    /// seconds, each way eased with the default ease: what a sequence of the two scales shows, as one tween that can be pooled.
    /// </summary>
    public static Tweener<Vector3> PunchScaleTo(this Transform t, float peak, float duration) =>
        t.ScaleTo(peak, duration).SetEase(OutAndBack);

    /// <summary>Turns to world Euler angles (degrees), the short way or counting turns.</summary>
    public static Tweener<float> RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotate(t, euler, duration, mode, local: false);

    /// <summary>Turns to local Euler angles (degrees), the short way or counting turns.</summary>
    public static Tweener<float> LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotate(t, euler, duration, mode, local: true);

    /// <summary>
    /// Turns by Euler angles (degrees) about the object's own axes, counting every turn: (0, 360, 0) is a
    /// full spin, and incremental loops keep spinning.
    /// </summary>
    public static Tweener<Vector3> LocalRotateBy(this Transform t, Vector3 euler, float duration)
    {
        var baseRotation = Quaternion.Identity;
        var added = Vector3.Zero;
        var tween = TweenSystem.To(
            () => added,
            v =>
            {
                added = v;
                t.LocalRotation = baseRotation * EulerMath.FromEuler(v);
            },
            euler,
            duration).SetTarget(t);
        tween.BeforeStartup = () =>
        {
            baseRotation = t.LocalRotation;
            added = Vector3.Zero;
        };
        return tween;
    }

    // The accessors of the moves and scales: static methods, whose delegates the compiler makes once.
    private static Vector3 GetPosition(object t) => ((Transform)t).Position;

    private static void SetPosition(object t, Vector3 v) => ((Transform)t).Position = v;

    private static Vector3 GetLocalPosition(object t) => ((Transform)t).LocalPosition;

    private static void SetLocalPosition(object t, Vector3 v) => ((Transform)t).LocalPosition = v;

    private static float GetLocalX(object t) => ((Transform)t).LocalPosition.X;

    private static void SetLocalX(object t, float x) => ((Transform)t).LocalPosition = ((Transform)t).LocalPosition with { X = x };

    private static float GetLocalY(object t) => ((Transform)t).LocalPosition.Y;

    private static void SetLocalY(object t, float y) => ((Transform)t).LocalPosition = ((Transform)t).LocalPosition with { Y = y };

    private static float GetY(object t) => ((Transform)t).Position.Y;

    private static void SetY(object t, float y) => ((Transform)t).Position = ((Transform)t).Position with { Y = y };

    private static Vector3 GetLocalScale(object t) => ((Transform)t).LocalScale;

    private static void SetLocalScale(object t, Vector3 v) => ((Transform)t).LocalScale = v;

    private static Tweener<float> Rotate(Transform t, Vector3 euler, float duration, RotateMode mode, bool local)
    {
        Quaternion Get() => local ? t.LocalRotation : t.Rotation;
        void Set(Quaternion q)
        {
            if (local)
            {
                t.LocalRotation = q;
            }
            else
            {
                t.Rotation = q;
            }
        }

        var from = Quaternion.Identity;
        var to = EulerMath.FromEuler(euler);
        var fromEuler = Vector3.Zero;
        var progress = 0f;
        var tween = TweenSystem.To(
            () => progress,
            p =>
            {
                progress = p;
                if (mode == RotateMode.Shortest)
                {
                    Set(Quaternion.Slerp(from, to, p));
                }
                else
                {
                    Set(EulerMath.FromEuler(Vector3.Lerp(fromEuler, euler, p)));
                }
            },
            1f,
            duration).SetTarget(t);
        tween.BeforeStartup = () =>
        {
            progress = 0f;
            from = Get();
            fromEuler = local ? t.LocalEulerAngles : t.EulerAngles;
            if (Quaternion.Dot(from, to) < 0)
            {
                to = Quaternion.Negate(to);
            }
        };
        return tween;
    }
}
