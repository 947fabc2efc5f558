/*
 * Flies a coin in two chained stages that the engine's tween system drives, so Update has nothing
 * to do. Begin starts the spin and the first move, whose completion calls SecondStage; the second
 * move's completion hides the coin and sets IsFinish. Tweens sees that flag on a later pass,
 * removes the tween and calls End for the effect.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Core.Tween;

/// <summary>
/// A two-stage spinning flight: the coin spins and flies to <see cref="pos1"/>, then on to <see cref="pos2"/>
/// spinning at the second stage's pace, and ends in a currency effect where it is (also when stopped).
/// </summary>
public sealed class CoinTween : AbsTransformTween
{
    public const string AcquireEffect = "eff_currency_acquire";

    public Vector3 rotate = new(0, 360, 0);
    public Vector3 pos1;
    public Vector3 pos2;
    public float duration1;
    public float duration2;
    public float delay1;
    public float delay2;

    private Engine.Tweening.Tween? spin;

    public CoinTween(Transform source, Vector3 pos1, Vector3 pos2, float delay1, float delay2, float duration1, float duration2)
        : base(source)
    {
        this.pos1 = pos1;
        this.pos2 = pos2;
        this.delay1 = delay1;
        this.delay2 = delay2;
        this.duration1 = duration1;
        this.duration2 = duration2;
    }

    public override void Begin()
    {
        if (source is null)
        {
            return;
        }

        var coin = source;
        coin.GameObject.SetActive(true);
        // Loops without end, so it has to be killed by hand; it shares delay1 with the move so
        // that both start together.
        spin = coin.LocalRotateBy(rotate, duration1).SetEase(Ease.Linear).SetDelay(delay1).SetLoops(-1, LoopType.Incremental);
        coin.MoveTo(pos1, duration1).SetDelay(delay1).OnComplete(SecondStage);
    }

    public override void Update()
    {
    }

    public override void End()
    {
        if (source is not null)
        {
            EffectManager.Instance?.CreateEffect(AcquireEffect, source.Position).Play();
        }
    }

    public override void Cancel()
    {
    }

    public override void OnRecyclele()
    {
    }

    private void SecondStage()
    {
        if (source is null)
        {
            return;
        }

        var coin = source;
        // Without this the endless first spin would go on turning the coin along with the second.
        spin?.Kill();
        spin = coin.LocalRotateBy(rotate, duration2).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        // Only the move waits for delay2; the new spin starts at once, so the coin turns on the
        // spot meanwhile.
        coin.MoveTo(pos2, duration2).SetDelay(delay2).OnComplete(() =>
        {
            TweenSystem.Kill(coin);
            coin.GameObject.SetActive(false);
            IsFinish = true;
        });
    }
}
