/*
 * Runs a drift and a fade on one clock. OnShow records the starting place and sets the clock to 0,
 * then OnUpdate advances both until they end together at delay + showTime. A negative clock means
 * idle, and OnUpdate then leaves position and colour alone.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Rendering;

namespace Core;

/// <summary>A sprite that turns opaque white when shown, drifts by <see cref="HidePos"/> and fades out after <see cref="delay"/>.</summary>
public class HideDelayEff : Effect
{
    public SpriteRenderer? render;
    public float delay = 0.2f;
    /// <summary>
    /// An offset added to the place of showing, not a destination.
    /// </summary>
    public Vector3 HidePos;

    private Vector3 driftFrom;
    private float elapsed = -1;

    public override void OnShow()
    {
        if (render is not null)
        {
            render.color = Color.White;
        }

        driftFrom = Transform.Position;
        elapsed = 0;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (elapsed < 0)
        {
            return;
        }

        elapsed += Engine.Time.DeltaTime;
        var driftTime = showTime + delay;
        var d = driftTime <= 0 ? 1f : Math.Min(elapsed / driftTime, 1f);

        // The tween library's default ease: quick start, soft landing.
        var eased = 1 - ((1 - d) * (1 - d));
        Transform.Position = driftFrom + (HidePos * eased);
        if (render is not null)
        {
            // With delay 0.2 and showTime 0.8, 0.6 seconds in gives f = 0.5; without a showTime
            // the fade is a cut at delay.
            var f = showTime <= 0 ? (elapsed >= delay ? 1f : 0f) : Math.Clamp((elapsed - delay) / showTime, 0f, 1f);
            render.color = render.color.WithAlpha(1f - f);
        }

        if (d >= 1f)
        {
            elapsed = -1;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        elapsed = -1;
    }
}
