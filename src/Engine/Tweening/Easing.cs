/*
 * Turns linear progress through one pass into the share of the change to show. Tween calls
 * Evaluate for each pass it applies unless an ease curve is set, with progress already reversed
 * for a yoyo's way back. Nothing is remembered between calls, so progress may jump or run
 * backwards. The bounce cases share OutBounce, mirrored or halved as needed.
 */
namespace Engine.Tweening;

/// <summary>
/// The ease functions (the classic formulas: back with overshoot 1.70158, elastic with period 0.3 and
/// amplitude 1, bounce with 7.5625 and 2.75). <see cref="Default"/> is the ease of a tween that sets none.
/// </summary>
public static class Easing
{
    /// <summary>The ease tweens use unless told otherwise.</summary>
    public const Ease Default = Ease.OutQuad;

    private const float C1 = 1.70158f;
    private const float C2 = C1 * 1.525f;
    /// <summary>
    /// One more than C1, so that InBack ends on 1: at t = 1 it gives 2.70158 - 1.70158.
    /// </summary>
    private const float C3 = C1 + 1f;
    /// <summary>
    /// Radians per unit of t * 10: a full turn takes 3 units, which is 0.3 of the pass.
    /// </summary>
    private const float C4 = 2f * MathF.PI / 3f;
    private const float C5 = 2f * MathF.PI / 4.5f;

    /// <summary>
    /// Progress is not clamped here, and back and elastic results leave 0 to 1 on the way. The expo
    /// and elastic guards pin the ends, as the bare InExpo formula gives 2^-10 (about 0.001) at 0.
    /// Math.Max keeps rounding from handing Sqrt a negative number, which would give NaN. An
    /// unlisted ease value acts as linear.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2) / 2f),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - MathF.Pow(1f - t, 3),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3) / 2f),
        Ease.InQuart => MathF.Pow(t, 4),
        Ease.OutQuart => 1f - MathF.Pow(1f - t, 4),
        Ease.InOutQuart => t < 0.5f ? 8f * MathF.Pow(t, 4) : 1f - (MathF.Pow((-2f * t) + 2f, 4) / 2f),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.OutQuint => 1f - MathF.Pow(1f - t, 5),
        Ease.InOutQuint => t < 0.5f ? 16f * MathF.Pow(t, 5) : 1f - (MathF.Pow((-2f * t) + 2f, 5) / 2f),
        Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f),
        Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.InOutExpo => t <= 0f ? 0f : t >= 1f ? 1f
            : t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
        Ease.InCirc => 1f - MathF.Sqrt(Math.Max(0f, 1f - (t * t))),
        Ease.OutCirc => MathF.Sqrt(Math.Max(0f, 1f - ((t - 1f) * (t - 1f)))),
        Ease.InOutCirc => t < 0.5f
            ? (1f - MathF.Sqrt(Math.Max(0f, 1f - (4f * t * t)))) / 2f
            : (MathF.Sqrt(Math.Max(0f, 1f - MathF.Pow((-2f * t) + 2f, 2))) + 1f) / 2f,
        Ease.InElastic => t <= 0f ? 0f : t >= 1f ? 1f : -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * C4),
        Ease.OutElastic => t <= 0f ? 0f : t >= 1f ? 1f : (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * C4)) + 1f,
        Ease.InOutElastic => t <= 0f ? 0f : t >= 1f ? 1f
            : t < 0.5f
                ? -(MathF.Pow(2f, (20f * t) - 10f) * MathF.Sin(((20f * t) - 11.125f) * C5)) / 2f
                : (MathF.Pow(2f, (-20f * t) + 10f) * MathF.Sin(((20f * t) - 11.125f) * C5) / 2f) + 1f,
        Ease.InBack => (C3 * t * t * t) - (C1 * t * t),
        Ease.OutBack => 1f + (C3 * MathF.Pow(t - 1f, 3)) + (C1 * MathF.Pow(t - 1f, 2)),
        Ease.InOutBack => t < 0.5f
            ? MathF.Pow(2f * t, 2) * (((C2 + 1f) * 2f * t) - C2) / 2f
            : ((MathF.Pow((2f * t) - 2f, 2) * (((C2 + 1f) * ((t * 2f) - 2f)) + C2)) + 2f) / 2f,
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
        _ => t,
    };

    private static float OutBounce(float t)
    {
        // The square of d1, so the first arc reaches 1 just as t reaches 1 / d1.
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1)
        {
            return n1 * t * t;
        }

        if (t < 2f / d1)
        {
            // Centres the arc on its low point, 0.75. At either edge t is 0.5 / d1 away, adding
            // 0.25, so the arcs meet at 1.
            t -= 1.5f / d1;
            return (n1 * t * t) + 0.75f;
        }

        if (t < 2.5f / d1)
        {
            t -= 2.25f / d1;
            return (n1 * t * t) + 0.9375f;
        }

        // The last arc dips to 0.984375 and ends on 1: at t = 1 the offset is 0.125 / d1, adding
        // 0.015625.
        t -= 2.625f / d1;
        return (n1 * t * t) + 0.984375f;
    }
}
