using System.Numerics;
using Engine.Tweening;

namespace Core;

/// <summary>Swings the element: it opens turned by <see cref="AngleSet"/>, swings to the other side and settles.</summary>
public sealed class RotateUITween : AbstractUITween
{
    public Vector3 AngleSet;

    /// <summary>The angles it turns to on close; zero means <see cref="AngleSet"/>.</summary>
    public Vector3 CloseAngleSet;

    public int loopCount;

    /// <summary>The element's own angles, taken when the screen is loaded.</summary>
    public Vector3 origin;

    public override void DoUITween()
    {
        Transform.LocalEulerAngles += AngleSet;
        Play(Transform.LocalRotateTo(origin - AngleSet, duration)
            .SetLoops(loopCount, LoopType.Yoyo)
            .OnComplete(() => Play(Transform.LocalRotateTo(origin, duration / 2f))));
    }

    protected override void DoInitTween()
    {
        if (CloseAngleSet == Vector3.Zero)
        {
            CloseAngleSet = AngleSet;
        }

        origin = Transform.LocalEulerAngles;
    }

    protected override void DoResetTween() => Transform.LocalEulerAngles = origin;

    protected override void DoPanelBeforeClose() => Play(Transform.LocalRotateTo(CloseAngleSet, duration));
}
