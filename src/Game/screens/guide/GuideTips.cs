using Core;
using Engine.UI;

/// <summary>A guide's speech bubble, anchored to a scene object, saying one line; the bubble stays on the screen.</summary>
public sealed class GuideTips : ITips
{
    /// <summary>The gap kept between the bubble and the screen's edges.</summary>
    public const float EdgeMargin = 12;

    public Text? text;

    /// <summary>The bubble, slid sideways to stay inside the screen; the pointer stays on the target.</summary>
    public RectTransform? bubble;

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        if (arg is int id)
        {
            LanUtil.SetLanText(text, id);
        }

        KeepOnScreen();
    }

    public override void OnCLose(object? arg)
    {
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        KeepOnScreen();
    }

    private void KeepOnScreen()
    {
        if (bubble is null)
        {
            return;
        }

        var position = bubble.AnchoredPosition;
        bubble.AnchoredPosition = position with { X = 0 };
        var c = bubble.GetWorldCorners();
        var width = Canvas.ReferenceSize.X;
        var shift = c[0].X < EdgeMargin ? EdgeMargin - c[0].X : c[2].X > width - EdgeMargin ? width - EdgeMargin - c[2].X : 0;
        var scale = bubble.Parent?.LossyScale.X ?? 1;
        bubble.AnchoredPosition = position with { X = scale > 0 ? shift / scale : 0 };
    }
}
