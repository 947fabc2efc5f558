/*
 * Each extension method starts a tween by handing TweenSystem the object as subject, with static
 * accessors that cast it back to its type. The object is also set as the tween's target, so
 * TweenSystem.Kill and IsTweening find the tween by it. The start value is read when the tween
 * starts up, not when the method is called.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>
/// Tweens of UI and drawn things: fades, colours, slider values, fill amounts, rectangle placement. They capture nothing, so that,
/// pooled, they allocate nothing.
/// </summary>
public static class UITweens
{
    /// <summary>Fades a canvas group (and everything below it).</summary>
    public static Tweener<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        TweenSystem.To(group, static g => ((CanvasGroup)g).Alpha, static (g, v) => ((CanvasGroup)g).Alpha = v, alpha, duration)
            .SetTarget(group);

    /// <summary>Fades anything tinted (an image, a text, a sprite renderer): its colour's alpha.</summary>
    public static Tweener<float> FadeTo(this IColored target, float alpha, float duration) =>
        TweenSystem.To(target, static c => ((IColored)c).Color.A, SetAlpha, alpha, duration).SetTarget(target);

    /// <summary>
    /// Writes all four channels, so a fade running on the same target has its alpha overwritten
    /// whenever this tween advances after it.
    /// </summary>
    public static Tweener<Color> ColorTo(this IColored target, Color color, float duration) =>
        TweenSystem.To(target, static c => ((IColored)c).Color, static (c, v) => ((IColored)c).Color = v, color, duration)
            .SetTarget(target);

    public static Tweener<float> ValueTo(this Slider slider, float value, float duration) =>
        TweenSystem.To(slider, static s => ((Slider)s).Value, static (s, v) => ((Slider)s).Value = v, value, duration).SetTarget(slider);

    /// <summary>
    /// With a fill of 0.2 at startup and an amount of 0.8, the change is 0.6, so an eased progress
    /// of 0.5 writes 0.5.
    /// </summary>
    public static Tweener<float> FillTo(this Image image, float amount, float duration) =>
        TweenSystem.To(image, static i => ((Image)i).FillAmount, static (i, v) => ((Image)i).FillAmount = v, amount, duration)
            .SetTarget(image);

    public static Tweener<Vector2> AnchorPosTo(this RectTransform rt, Vector2 position, float duration) =>
        TweenSystem.To(rt, static r => ((RectTransform)r).AnchoredPosition, static (r, v) => ((RectTransform)r).AnchoredPosition = v,
            position, duration).SetTarget(rt);

    /// <summary>
    /// Shares its target with AnchorPosTo, so killing by the rectangle ends both tweens.
    /// </summary>
    public static Tweener<Vector2> SizeTo(this RectTransform rt, Vector2 sizeDelta, float duration) =>
        TweenSystem.To(rt, static r => ((RectTransform)r).SizeDelta, static (r, v) => ((RectTransform)r).SizeDelta = v, sizeDelta, duration)
            .SetTarget(rt);

    public static Tweener<Vector2> NormalizedPosTo(this ScrollRect scroll, Vector2 position, float duration) =>
        TweenSystem.To(scroll, static s => ((ScrollRect)s).NormalizedPosition, static (s, v) => ((ScrollRect)s).NormalizedPosition = v,
            position, duration).SetTarget(scroll);

    /// <summary>
    /// Reads the current colour at each step, so red, green and blue changed during the fade are
    /// kept.
    /// </summary>
    private static void SetAlpha(object target, float alpha)
    {
        // Color is a struct, so the altered copy has to be assigned back.
        var colored = (IColored)target;
        colored.Color = colored.Color with { A = alpha };
    }
}
