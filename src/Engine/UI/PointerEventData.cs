using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The state of the pointer as one UI event sees it. Positions are in UI space: canvas units, y up,
/// origin at the canvas's lower-left.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Always the left button (the mouse's main button, or a touch).</summary>
    public PointerButton Button { get; set; } = PointerButton.Left;

    /// <summary>The topmost UI object under the pointer this frame, or null.</summary>
    public GameObject? PointerCurrentRaycast { get; set; }

    /// <summary>The object that got the pointer-down (and gets the up and the click).</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object that was hit when the pointer went down, before looking for a handler.</summary>
    public GameObject? PointerPressRaycast { get; set; }

    /// <summary>
    /// The object that gets the drag events; change it (or use <see cref="UIEventSystem.HandOverDrag"/>) to hand the drag over.
    /// </summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>The object under the pointer that has the enter and exit events.</summary>
    public GameObject? PointerEnter { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>A click still counts when the pointer is released (false once a drag took the press away).</summary>
    public bool EligibleForClick { get; set; }

    public int ClickCount { get; set; }

    /// <summary>Real time of the last click, for double clicks.</summary>
    public float ClickTime { get; set; }

    /// <summary>Set by a handler that has dealt with the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
