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
    protected Transform? source { get; set; }

    public abstract void OnRecyclele();

    public abstract void Begin();

    public abstract void Update();

    public abstract void End();

    public abstract void Cancel();
}
