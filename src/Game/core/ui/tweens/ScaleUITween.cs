using System.Numerics;
using Engine.Tweening;

namespace Core;

/// <summary>
/// Pops the element: from its own scale to <see cref="ScaleSet"/> on open (back and forth with
/// <see cref="loopCount"/>), to <see cref="CloseScaleSet"/> on close. A close scale left at zero shrinks
/// the element to nothing.
/// </summary>
public sealed class ScaleUITween : AbstractUITween
{
    public Vector3 InitScale = Vector3.One;
    public Vector3 ScaleSet;
    public Vector3 CloseScaleSet;
    public Vector3 OldScale;
    public int loopCount;

    public override void DoUITween()
    {
        Transform.LocalScale = OldScale;
        Play(Transform.ScaleTo(ScaleSet, duration).SetLoops(loopCount, LoopType.Yoyo));
    }

    protected override void DoInitTween()
    {
        Transform.LocalScale = InitScale;
        OldScale = Transform.LocalScale;
    }

    protected override void DoResetTween() => Transform.LocalScale = OldScale;

    protected override void DoPanelBeforeClose() => Play(Transform.ScaleTo(CloseScaleSet, duration));
}
