using System.Numerics;
using Engine.Tweening;

namespace Core;

/// <summary>Slides the element in from <see cref="offset"/> on open and away by <see cref="closeOffset"/> on close.</summary>
public sealed class MoveUITween : AbstractUITween
{
    /// <summary>Marks <see cref="origin"/> as not yet captured.</summary>
    public static readonly Vector3 DefaultOrigin = new(2147483648f, 2147483648f, 2147483648f);

    public Vector3 offset;

    /// <summary>Where the element leaves to on close, relative to where it is; zero means <see cref="offset"/>.</summary>
    public Vector3 closeOffset;

    /// <summary>The element's resting place, captured at the first reset or open.</summary>
    public Vector3 origin = DefaultOrigin;

    /// <summary>Forgets the resting place, so that the next reset or open captures it again.</summary>
    public void ReLocateOriginPos() => origin = DefaultOrigin;

    public override void DoUITween()
    {
        Capture();
        Transform.LocalPosition = origin + offset;
        Play(Transform.LocalMoveTo(origin, duration));
    }

    protected override void DoInitTween()
    {
        if (closeOffset == Vector3.Zero)
        {
            closeOffset = offset;
        }
    }

    protected override void DoResetTween()
    {
        Capture();
        Transform.LocalPosition = origin + offset;
    }

    protected override void DoPanelBeforeClose() => Play(Transform.LocalMoveBy(closeOffset, duration));

    private void Capture()
    {
        if (origin == DefaultOrigin)
        {
            origin = Transform.LocalPosition;
        }
    }
}
