using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Core;

/// <summary>Tints an image (or text) towards one colour on open and another on close.</summary>
public sealed class ColorUITween : AbstractUITween
{
    public Color openColor = Color.White;
    public Color closeColor = Color.White;

    /// <summary>The graphic to tint; the one on the element when not set.</summary>
    public Graphic? image;

    public Color originColor = Color.White;

    /// <summary>The opening colour change is started by the open itself; this step adds nothing.</summary>
    public override void DoUITween()
    {
    }

    protected override void DoInitTween()
    {
        image ??= GameObject.GetComponent<Graphic>();
        if (image is not null)
        {
            originColor = image.Color;
        }
    }

    protected override void DoResetTween()
    {
        if (image is not null)
        {
            image.Color = originColor;
        }
    }

    protected override void DoPanelOpen()
    {
        if (image is not null)
        {
            Play(image.ColorTo(openColor, duration));
        }
    }

    protected override void DoPanelBeforeClose()
    {
        if (image is not null)
        {
            Play(image.ColorTo(closeColor, duration));
        }
    }
}
