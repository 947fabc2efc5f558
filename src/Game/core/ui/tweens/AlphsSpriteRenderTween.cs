using Engine.Effects;
using Engine.Tweening;

namespace Core;

/// <summary>Fades a 2-D sprite renderer in on open and out on close.</summary>
public sealed class AlphsSpriteRenderTween : AbstractUITween
{
    public SpriteRenderer? spriteRender;

    /// <summary>The opacity every open starts from; below 0, the opacity the sprite had when the screen was loaded.</summary>
    public float defayltAlpha;

    public float openToAlpha = 1f;
    public float closeToAlpha;
    public LoopType loopType = LoopType.Incremental;
    public Engine.Rendering.Color originColor = Engine.Rendering.Color.White;

    public override void DoUITween() => Fade(openToAlpha);

    protected override void DoInitTween()
    {
        spriteRender ??= GameObject.GetComponent<SpriteRenderer>();
        if (spriteRender is not null)
        {
            originColor = defayltAlpha >= 0 ? spriteRender.color with { A = defayltAlpha } : spriteRender.color;
        }
    }

    protected override void DoResetTween()
    {
        if (spriteRender is not null)
        {
            spriteRender.color = originColor;
        }
    }

    protected override void DoPanelBeforeClose() => Fade(closeToAlpha);

    private void Fade(float alpha)
    {
        if (spriteRender is not { } sprite)
        {
            return;
        }

        Play(TweenSystem.To(() => sprite.color.A, v => sprite.color = sprite.color with { A = v }, alpha, duration)
            .SetTarget(sprite)
            .SetLoops(1, loopType));
    }
}
