/*
 * Compares the engine's easing functions with the same curves written out in double precision. The
 * theory takes its cases from the Ease enum, looks up the formula for each and samples both sides
 * at fixed times. A second test pins the overshoot of the back curves and the default ease. A new
 * Ease value is picked up by itself and fails until a formula is added to the table.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    private const double C1 = 1.70158;
    /// <summary>
    /// Used by InOutBack alone. At t = 0.5 its second branch gives (-(C2 + 1) + C2 + 2) / 2 = 0.5
    /// whatever C2 is, so the halves meet.
    /// </summary>
    private const double C2 = C1 * 1.525;
    /// <summary>
    /// One more than C1, so that InBack ends at C3 - C1 = 1.
    /// </summary>
    private const double C3 = C1 + 1;

    /// <summary>The textbook formulas, in double precision, to check the engine's against.</summary>
    private static readonly Dictionary<Ease, Func<double, double>> Formulas = new()
    {
        [Ease.Linear] = t => t,
        [Ease.InSine] = t => 1 - Math.Cos(t * Math.PI / 2),
        [Ease.OutSine] = t => Math.Sin(t * Math.PI / 2),
        [Ease.InOutSine] = t => -(Math.Cos(Math.PI * t) - 1) / 2,
        [Ease.InQuad] = t => t * t,
        [Ease.OutQuad] = t => 1 - ((1 - t) * (1 - t)),
        [Ease.InOutQuad] = t => t < 0.5 ? 2 * t * t : 1 - (Math.Pow((-2 * t) + 2, 2) / 2),
        [Ease.InCubic] = t => t * t * t,
        [Ease.OutCubic] = t => 1 - Math.Pow(1 - t, 3),
        [Ease.InOutCubic] = t => t < 0.5 ? 4 * t * t * t : 1 - (Math.Pow((-2 * t) + 2, 3) / 2),
        [Ease.InQuart] = t => Math.Pow(t, 4),
        [Ease.OutQuart] = t => 1 - Math.Pow(1 - t, 4),
        [Ease.InOutQuart] = t => t < 0.5 ? 8 * Math.Pow(t, 4) : 1 - (Math.Pow((-2 * t) + 2, 4) / 2),
        [Ease.InQuint] = t => Math.Pow(t, 5),
        [Ease.OutQuint] = t => 1 - Math.Pow(1 - t, 5),
        [Ease.InOutQuint] = t => t < 0.5 ? 16 * Math.Pow(t, 5) : 1 - (Math.Pow((-2 * t) + 2, 5) / 2),
        [Ease.InExpo] = t => t == 0 ? 0 : Math.Pow(2, (10 * t) - 10),
        [Ease.OutExpo] = t => t == 1 ? 1 : 1 - Math.Pow(2, -10 * t),
        [Ease.InOutExpo] = t => t == 0 ? 0 : t == 1 ? 1 : t < 0.5 ? Math.Pow(2, (20 * t) - 10) / 2 : (2 - Math.Pow(2, (-20 * t) + 10)) / 2,
        [Ease.InCirc] = t => 1 - Math.Sqrt(1 - (t * t)),
        [Ease.OutCirc] = t => Math.Sqrt(1 - Math.Pow(t - 1, 2)),
        [Ease.InOutCirc] = t => t < 0.5 ? (1 - Math.Sqrt(1 - Math.Pow(2 * t, 2))) / 2 : (Math.Sqrt(1 - Math.Pow((-2 * t) + 2, 2)) + 1) / 2,
        [Ease.InElastic] = t => t == 0 ? 0 : t == 1 ? 1 : -Math.Pow(2, (10 * t) - 10) * Math.Sin(((t * 10) - 10.75) * (2 * Math.PI / 3)),
        [Ease.OutElastic] = t => t == 0 ? 0 : t == 1 ? 1 : (Math.Pow(2, -10 * t) * Math.Sin(((t * 10) - 0.75) * (2 * Math.PI / 3))) + 1,
        [Ease.InOutElastic] = t => t == 0 ? 0 : t == 1 ? 1 : t < 0.5
            ? -(Math.Pow(2, (20 * t) - 10) * Math.Sin(((20 * t) - 11.125) * (2 * Math.PI / 4.5))) / 2
            : (Math.Pow(2, (-20 * t) + 10) * Math.Sin(((20 * t) - 11.125) * (2 * Math.PI / 4.5)) / 2) + 1,
        [Ease.InBack] = t => (C3 * t * t * t) - (C1 * t * t),
        [Ease.OutBack] = t => 1 + (C3 * Math.Pow(t - 1, 3)) + (C1 * Math.Pow(t - 1, 2)),
        [Ease.InOutBack] = t => t < 0.5
            ? Math.Pow(2 * t, 2) * (((C2 + 1) * 2 * t) - C2) / 2
            : ((Math.Pow((2 * t) - 2, 2) * (((C2 + 1) * ((t * 2) - 2)) + C2)) + 2) / 2,
        [Ease.OutBounce] = OutBounce,
        [Ease.InBounce] = t => 1 - OutBounce(1 - t),
        [Ease.InOutBounce] = t => t < 0.5 ? (1 - OutBounce(1 - (2 * t))) / 2 : (1 + OutBounce((2 * t) - 1)) / 2,
    };

    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_matches_its_formula_and_runs_from_0_to_1(Ease ease)
    {
        Assert.True(Formulas.ContainsKey(ease), $"no formula for {ease}");
        // 0.5 is where the in-out curves change branch, with 0.4 and 0.6 on either side. The
        // samples also reach all four arcs of OutBounce, which change at about 0.364, 0.727 and
        // 0.909.
        foreach (var t in new[] { 0.0, 0.1, 0.25, 0.4, 0.5, 0.6, 0.75, 0.9, 1.0 })
        {
            Assert.Equal(Formulas[ease](t), Easing.Evaluate(ease, (float)t), 1e-4);
        }

        // The ends are checked apart from the formulas. They catch a missing special case: InExpo
        // without one would give 2^-10, about 0.001, at t = 0.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void Back_eases_overshoot_and_the_default_is_out_quad()
    {
        // By the formulas OutBack is about 1.08 here and InBack at 0.2 about -0.046, so an engine
        // that clamps its result to 0..1 would fail.
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.Equal(Ease.OutQuad, Easing.Default);
        // A tween that is given no ease must carry the default one.
        Assert.Equal(Ease.OutQuad, TweenSystem.Value(0, 1, 1, _ => { }).Ease);
    }

    /// <summary>
    /// Four parabolas of the same steepness. Since n1 equals d1 squared, the first reaches 1 at t =
    /// 1 / d1, and neighbouring arcs meet at 1.
    /// </summary>
    private static double OutBounce(double t)
    {
        const double n1 = 7.5625;
        const double d1 = 2.75;
        if (t < 1 / d1)
        {
            return n1 * t * t;
        }

        if (t < 2 / d1)
        {
            // Moves t so that the arc's lowest point, 0.75, is at 1.5 / 2.75. For t = 0.5 the
            // shifted value is -0.0455 and the result 0.0156 + 0.75 = 0.7656.
            t -= 1.5 / d1;
            return (n1 * t * t) + 0.75;
        }

        if (t < 2.5 / d1)
        {
            t -= 2.25 / d1;
            return (n1 * t * t) + 0.9375;
        }

        // At t = 1 the shifted value is 0.125 / 2.75, which adds 0.015625 to 0.984375 and ends at
        // exactly 1.
        t -= 2.625 / d1;
        return (n1 * t * t) + 0.984375;
    }
}
