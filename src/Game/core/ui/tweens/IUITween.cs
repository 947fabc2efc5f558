namespace Core;

/// <summary>
/// A panel tween: an animation of one element of a screen, played when the screen opens and, optionally,
/// when it closes. The panel collects its tweens, works out from them how long opening and closing take,
/// resets them on every open and starts them after their delays.
/// </summary>
public interface IUITween
{
    /// <summary>Seconds the animation lasts.</summary>
    float GetDurationTime();

    /// <summary>Seconds from the open until the opening animation starts.</summary>
    float GetDelayTime();

    /// <summary>Seconds from the start of the close until the closing animation starts.</summary>
    float GetCloseDelayTime();

    bool IsOpenPlay();

    bool IsClosePlay();

    /// <summary>Once, after the screen is loaded.</summary>
    void InitTween();

    /// <summary>On every open, before any opening animation: puts the element in its starting state.</summary>
    void ResetTween();

    void OnPanelOpen();

    void OnPanelBeforeClose();

    /// <summary>The opening animation itself.</summary>
    void DoUITween();
}
