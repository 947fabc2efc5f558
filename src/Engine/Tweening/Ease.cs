namespace Engine.Tweening;

/// <summary>How a tween's progress (0 to 1 over its duration) maps to the share of its change applied.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}

/// <summary>How a tween repeats.</summary>
public enum LoopType
{
    /// <summary>Every pass goes from the start value to the end value.</summary>
    Restart,

    /// <summary>Passes go there and back in turn (the way back mirrors the ease).</summary>
    Yoyo,

    /// <summary>Every pass starts where the last ended and adds the same change again.</summary>
    Incremental,
}

/// <summary>How a rotation tween turns towards its target angles.</summary>
public enum RotateMode
{
    /// <summary>The short way (at most half a turn), whatever the angles' numbers.</summary>
    Shortest,

    /// <summary>The angles' numbers are tweened as they are, so 0 to 720 turns twice.</summary>
    Beyond360,
}
