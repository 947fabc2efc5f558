using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Core;

/// <summary>
/// A button that swells and returns when clicked (there and back in twice <see cref="duration"/>). A click
/// during the pulse starts it again from the button's own scale, so quick clicks never leave it swollen.
/// </summary>
public sealed class ButtonScale : Behaviour
{
    public static readonly Vector2 DefaultScale = new(1.1f, 1.1f);

    public Vector3 clickScale = new(DefaultScale, 0);
    public float duration = 0.1f;
    public Button? button;

    private Vector3 restScale = Vector3.One;
    private Engine.Tweening.Tween? pulse;

    public void OnClick()
    {
        if (pulse is { IsActive: true })
        {
            pulse.Kill();
            Transform.LocalScale = restScale;
        }

        pulse = Transform.ScaleTo(clickScale, duration).SetLoops(2, LoopType.Yoyo).SetIgnoreTimeScale();
    }

    protected override void OnCreate()
    {
        restScale = Transform.LocalScale;
        button ??= GameObject.GetComponent<Button>();
        button?.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClick);
}
