using Engine;
using Engine.Rendering;

namespace Core;

/// <summary>
/// What one opening of the forced-guide overlay shows: the target of its hole, the line, the hole's
/// shape and the ways it closes.
/// </summary>
public sealed class ForceGuidData
{
    public GameObject? Target;
    public int LanId;
    public Locate Locate = Locate.Up;
    public Sprite? MaskSpite;
    public float MaskScale = 1;

    /// <summary>0: the same as <see cref="MaskScale"/>.</summary>
    public float YMaskScale;
    public bool ShowFinger = true;
    public bool HasMask = true;

    /// <summary>After 1 s a press anywhere may close the overlay.</summary>
    public bool ClickClose;

    /// <summary>A press on the hole closes the overlay.</summary>
    public bool AutoClose = true;
}
