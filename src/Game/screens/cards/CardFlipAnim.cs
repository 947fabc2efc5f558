using System.Numerics;
using Engine;
using Engine.Tweening;

/// <summary>
/// The card animation of the reveal screens. The trigger "play" turns the card over: it rises from
/// below, narrows to its edge and opens on its face with a little overshoot (1.1 s, unscaled time, so a
/// paused game still shows it). Any other trigger is ignored.
/// </summary>
public sealed class CardFlipAnim : Behaviour
{
    public const string Play = "play";

    private const float RiseSeconds = 0.35f;
    private const float TurnSeconds = 0.25f;
    private const float OpenSeconds = 0.5f;

    private Vector3 restPosition;
    private bool rested;

    public void SetTrigger(string trigger)
    {
        if (trigger != Play)
        {
            return;
        }

        if (!rested)
        {
            restPosition = Transform.LocalPosition;
            rested = true;
        }

        TweenSystem.Kill(Transform);
        Transform.LocalPosition = restPosition - new Vector3(0, 160, 0);
        Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        var sequence = TweenSystem.Sequence().SetIgnoreTimeScale().SetTarget(Transform);
        sequence.Append(Transform.LocalMoveTo(restPosition, RiseSeconds).SetEase(Ease.OutCubic));
        sequence.Join(Transform.ScaleTo(new Vector3(1, 1, 1), RiseSeconds).SetEase(Ease.OutCubic));
        sequence.Append(Transform.ScaleTo(new Vector3(0.02f, 1.05f, 1), TurnSeconds).SetEase(Ease.InQuad));
        sequence.Append(Transform.ScaleTo(Vector3.One, OpenSeconds).SetEase(Ease.OutBack));
    }

    protected override void OnDisable() => TweenSystem.Kill(Transform);
}
