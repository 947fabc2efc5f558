using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Core;

/// <summary>A small pop-in of a tip box: it grows from 70 % and fades in over 0.2 s each time it is shown.</summary>
public sealed class BoxTips : Behaviour
{
    public CanvasGroup? group;

    protected override void OnEnable()
    {
        if (group is not null)
        {
            group.Alpha = 0;
            group.FadeTo(1f, 0.2f).SetIgnoreTimeScale();
        }

        Transform.LocalScale = new Vector3(0.7f, 0.7f, 0);
        Transform.ScaleTo(Vector3.One, 0.2f).SetIgnoreTimeScale();
    }

    protected override void OnDisable() => TweenSystem.Kill(Transform);
}
