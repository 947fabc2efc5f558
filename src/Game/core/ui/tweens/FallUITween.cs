using System.Numerics;
using Engine.Tweening;

namespace Core;

/// <summary>
/// Drops the element in from <see cref="offset"/>, squashes it on landing and lets it settle with an
/// elastic bounce. It plays on open only. The whole runs <see cref="AbstractUITween.duration"/> +
/// <see cref="fallDuration"/> seconds, while the screen counts delay + duration for it.
/// </summary>
public sealed class FallUITween : AbstractUITween
{
    public Vector3 offset;
    public float fallDuration;
    public Vector3 fallScalePerecent = new(0.9f, 0.9f, 0);
    public Vector3 landScalePerecent = new(0.9f, 0.9f, 0);

    /// <summary>Where the element lands; zero until captured.</summary>
    public Vector3 originPos;

    /// <summary>The element's own scale; zero until captured.</summary>
    public Vector3 originScale;

    public Vector3 fallScale;
    public Vector3 landScale;

    public override void DoUITween()
    {
        GameObject.SetActive(true);
        Capture();
        Transform.LocalPosition = originPos + offset;
        Play(Transform.LocalMoveTo(originPos, fallDuration).OnComplete(Land));
    }

    protected override void DoInitTween()
    {
        closePlay = false;
        fallScale = Transform.LocalScale * fallScalePerecent;
        landScale = Transform.LocalScale * landScalePerecent;
    }

    protected override void DoResetTween()
    {
        Capture();
        Transform.LocalPosition = originPos + offset;
        Transform.LocalScale = fallScale;
        GameObject.SetActive(false);
    }

    protected override void DoPanelBeforeClose()
    {
    }

    private void Capture()
    {
        if (originPos == Vector3.Zero)
        {
            originPos = Transform.LocalPosition;
        }

        if (originScale == Vector3.Zero)
        {
            originScale = Transform.LocalScale;
        }
    }

    private void Land() =>
        Play(Transform.ScaleTo(landScale, fallDuration).SetEase(Ease.Linear).OnComplete(Settle));

    private void Settle() =>
        Play(Transform.ScaleTo(originScale, Math.Max(0f, duration - fallDuration)).SetEase(Ease.OutElastic));
}
