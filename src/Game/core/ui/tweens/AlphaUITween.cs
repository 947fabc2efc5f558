using Engine.Tweening;
using Engine.UI;

namespace Core;

/// <summary>Fades the element's canvas group in on open and out on close.</summary>
public sealed class AlphaUITween : AbstractUITween
{
    public CanvasGroup? canvasGroup;

    /// <summary>The opacity every open starts from; below 0, the opacity the element had when the screen was loaded.</summary>
    public float defayltAlpha;

    public float openToAlpha = 1f;
    public float closeToAlpha;
    public LoopType loopType = LoopType.Incremental;
    public float originAlpha;

    public override void DoUITween() =>
        Play(Group().FadeTo(openToAlpha, duration).SetLoops(1, loopType));

    protected override void DoInitTween()
    {
        var group = Group();
        originAlpha = defayltAlpha >= 0 ? defayltAlpha : group.Alpha;
    }

    protected override void DoResetTween() => Group().Alpha = originAlpha;

    protected override void DoPanelBeforeClose() =>
        Play(Group().FadeTo(closeToAlpha, duration).SetLoops(1, loopType));

    private CanvasGroup Group() =>
        canvasGroup ??= GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
}
