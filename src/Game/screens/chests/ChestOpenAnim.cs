using System.Numerics;
using Engine;
using Engine.Tweening;

/// <summary>
/// The chest of the reveal screens. Its boolean "state" set to true opens it: a shake, a swell and a burst
/// of light as the lid gives, after which the chest fades (unscaled time, so a paused game shows it too).
/// False puts it back closed. Other parameters are ignored.
/// </summary>
public sealed class ChestOpenAnim : Behaviour
{
    public const string State = "state";

    /// <summary>How long the opening takes.</summary>
    public const float OpenSeconds = 0.7f;

    /// <summary>The light behind the chest, grown and faded as it opens.</summary>
    public Engine.UI.Image? glow;

    public bool IsOpen { get; private set; }

    public void SetBool(string parameter, bool value)
    {
        if (parameter != State)
        {
            return;
        }

        IsOpen = value;
        TweenSystem.Kill(Transform);
        if (glow is not null)
        {
            TweenSystem.Kill(glow);
            glow.Transform.LocalScale = new Vector3(0.4f);
            glow.Color = glow.Color with { A = value ? 0.9f : 0 };
        }

        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        if (!value)
        {
            SetChestAlpha(1);
            return;
        }

        var sequence = TweenSystem.Sequence().SetIgnoreTimeScale().SetTarget(Transform);
        sequence.Append(Transform.LocalRotateTo(new Vector3(0, 0, 8), 0.08f));
        sequence.Append(Transform.LocalRotateTo(new Vector3(0, 0, -8), 0.12f));
        sequence.Append(Transform.LocalRotateTo(Vector3.Zero, 0.08f));
        sequence.Append(Transform.ScaleTo(new Vector3(1.25f), 0.22f).SetEase(Ease.OutBack));
        sequence.Append(Transform.ScaleTo(new Vector3(0.9f), OpenSeconds - 0.5f).OnComplete(() => SetChestAlpha(0.25f)));
        if (glow is not null)
        {
            glow.Transform.ScaleTo(new Vector3(2.2f), OpenSeconds).SetDelay(0.28f).SetIgnoreTimeScale();
            glow.FadeTo(0, OpenSeconds).SetDelay(0.28f).SetIgnoreTimeScale();
        }
    }

    protected override void OnDisable() => TweenSystem.Kill(Transform);

    private void SetChestAlpha(float alpha)
    {
        if (GameObject.GetComponent<Engine.UI.Image>() is { } image)
        {
            image.Color = image.Color with { A = alpha };
        }
    }
}
