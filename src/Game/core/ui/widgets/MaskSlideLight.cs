/*
 * Init derives the sweep's two ends and its duration from the mask's width, and PlayTween reads
 * them, so Init has to run first. PlayTween parks the band at the start and leaves the endless
 * move to a timer. Disabling the component ends both the move and a pending wait.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A light band that sweeps across a masked image, over and over, after a random wait of up to
/// <see cref="delayTime"/> seconds (none when played directly).
/// </summary>
public sealed class MaskSlideLight : Behaviour
{
    public RectTransform? mask;
    public RectTransform? slideImg;
    public bool autoStart;
    public float delayTime = 20f;
    public Vector2 offset;
    public float speed = 200f;
    public Vector2 slideStartPos;
    public Vector2 slideEndPos;
    public float tweenTime;
    public Timer? startTimer;

    public void Init()
    {
        var width = mask?.Width ?? 0;
        slideStartPos = new Vector2(-width - offset.X, offset.Y);
        slideEndPos = new Vector2(width + offset.X, offset.Y);
        // With a mask 300 wide, offset.X 50 and speed 200, the band runs from -350 to 350, 700
        // units in 3.5 seconds; a speed of zero or less gives 0.
        tweenTime = speed > 0 ? Vector2.Distance(slideStartPos, slideEndPos) / speed : 0;
    }

    public void PlayTween(bool direct)
    {
        if (slideImg is null)
        {
            return;
        }

        var light = slideImg;
        light.LocalPosition = new Vector3(slideStartPos, 0);
        Schedules.CancelTimer(ref startTimer);
        var wait = direct ? 0f : MathUtil.Random.Value() * delayTime;
        startTimer = Schedules.AddTimer(wait, () =>
            light.LocalMoveTo(new Vector3(slideEndPos, 0), tweenTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart));
    }

    public void StopTween()
    {
        if (slideImg is not null)
        {
            TweenSystem.Kill(slideImg);
        }

        // During the wait there is no tween to kill yet, so without this the timer would start the
        // band after the stop.
        Schedules.CancelTimer(ref startTimer);
    }

    public void SetMaskSprite(Sprite? sprite)
    {
        if (GameObject.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
            image.SetNativeSize();
        }
    }

    protected override void OnCreate() => Init();

    protected override void OnEnable()
    {
        if (autoStart)
        {
            PlayTween(false);
        }
    }

    protected override void OnDisable() => StopTween();
}
