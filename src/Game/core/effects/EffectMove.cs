/*
 * Keeps the state of one move: Start records origin, end and length, Step places the target
 * between them, and Kill drops the move. A null target means idle, and Step then does nothing.
 */
using System.Numerics;
using Engine;

namespace Core;

/// <summary>A straight move of one transform at constant speed, stepped by its owner each frame.</summary>
public sealed class EffectMove
{
    private Transform? target;
    private Vector3 from;
    private Vector3 to;
    private float duration;
    private float elapsed;
    private Action? onComplete;

    public bool IsRunning => target is not null;

    public void Start(Transform moved, Vector3 end, float seconds, Action? completed = null)
    {
        target = moved;
        from = moved.Position;
        to = end;
        duration = seconds;
        elapsed = 0;
        onComplete = completed;
        // Without a positive length the move completes, callback included, before Start returns.
        if (seconds <= 0)
        {
            Step(0);
        }
    }

    public void Kill()
    {
        target = null;
        onComplete = null;
    }

    public void Step(float dt)
    {
        if (target is null)
        {
            return;
        }

        // A destroyed target ends the move without the completion callback.
        if (target.GameObject.IsDestroyed)
        {
            Kill();
            return;
        }

        elapsed += dt;
        var t = duration <= 0 ? 1f : Math.Min(elapsed / duration, 1f);
        target.Position = t >= 1f ? to : Vector3.Lerp(from, to, t);
        if (t >= 1f)
        {
            // Copied because Kill clears it. Calling it after Kill lets the callback start a new
            // move on this object without having it wiped.
            var done = onComplete;
            Kill();
            done?.Invoke();
        }
    }
}
