using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Tweens of UI and drawn things: fades, colours, slider values, fill amounts, rectangle placement.</summary>
public static class UITweens
{
    /// <summary>Fades a canvas group (and everything below it).</summary>
    public static Tweener<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        TweenSystem.To(() => group.Alpha, v => group.Alpha = v, alpha, duration).SetTarget(group);

    /// <summary>Fades anything tinted (an image, a text, a sprite renderer): its colour's alpha.</summary>
    public static Tweener<float> FadeTo(this IColored target, float alpha, float duration) =>
        TweenSystem.To(() => target.Color.A, v => target.Color = target.Color with { A = v }, alpha, duration).SetTarget(target);

    public static Tweener<Color> ColorTo(this IColored target, Color color, float duration) =>
        TweenSystem.To(() => target.Color, v => target.Color = v, color, duration).SetTarget(target);

    public static Tweener<float> ValueTo(this Slider slider, float value, float duration) =>
        TweenSystem.To(() => slider.Value, v => slider.Value = v, value, duration).SetTarget(slider);

    public static Tweener<float> FillTo(this Image image, float amount, float duration) =>
        TweenSystem.To(() => image.FillAmount, v => image.FillAmount = v, amount, duration).SetTarget(image);

    public static Tweener<Vector2> AnchorPosTo(this RectTransform rt, Vector2 position, float duration) =>
        TweenSystem.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, position, duration).SetTarget(rt);

    public static Tweener<Vector2> SizeTo(this RectTransform rt, Vector2 sizeDelta, float duration) =>
        TweenSystem.To(() => rt.SizeDelta, v => rt.SizeDelta = v, sizeDelta, duration).SetTarget(rt);

    public static Tweener<Vector2> NormalizedPosTo(this ScrollRect scroll, Vector2 position, float duration) =>
        TweenSystem.To(() => scroll.NormalizedPosition, v => scroll.NormalizedPosition = v, position, duration).SetTarget(scroll);
}
