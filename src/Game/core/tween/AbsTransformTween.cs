/*
 * Holds the moved object with the number and finished flag that Tweens sets and polls, and leaves
 * the steps of the flight to subclasses.
 */
using Engine;

namespace Core.Tween;

/// <summary>A tween that moves one scene object.</summary>
public abstract class AbsTransformTween : ITween, IRecycleable
{
    protected AbsTransformTween(Transform source)
    {
        this.source = source;
    }

    public int Id { get; set; }

    public bool IsFinish { get; set; }

    /// <summary>The object the tween moves.</summary>
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    protected Transform? source { get; set; }
#pragma warning restore IDE1006

    /// <summary>
    /// SinTween clears source here, which is why subclasses test it for null.
    /// </summary>
    public abstract void OnRecyclele();

    public abstract void Begin();

    public abstract void Update();

    public abstract void End();

    public abstract void Cancel();
}
