using System.Collections;

namespace Engine;

/// <summary>
/// A running routine. Yielding <c>null</c> waits one frame; a <see cref="YieldInstruction"/> waits for
/// what it says; a nested <see cref="IEnumerator"/> runs at once as part of this routine, and this one
/// resumes in the frame the nested one ends; another <see cref="Coroutine"/> is waited for until it ends.
/// </summary>
public sealed class Coroutine
{
    // The routine running now, and (made only when one nests another) the routines waiting under it.
    private IEnumerator? top;
    private Stack<IEnumerator>? below;
    private object? waitingOn;

    /// <summary>A routine of <paramref name="owner"/>; without <paramref name="routine"/> one that is done before it ran.</summary>
    internal Coroutine(Behaviour? owner, IEnumerator? routine)
    {
        Owner = owner;
        top = routine;
        IsDone = routine is null;
    }

    public Behaviour? Owner { get; }

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>In the scheduler's running list (a done routine stays there until the end of the pass).</summary>
    internal bool Listed { get; set; }

    /// <summary>Forgets the routine it ran (stopped or ended) and takes <paramref name="routine"/>, as a new one would.</summary>
    internal void Rewind(IEnumerator routine)
    {
        top = routine;
        below?.Clear();
        waitingOn = null;
        IsDone = false;
    }

    /// <summary>Advances the routine as far as it goes this frame.</summary>
    internal void Step()
    {
        if (IsDone)
        {
            return;
        }

        if (waitingOn is not null && !IsWaitOver(waitingOn))
        {
            return;
        }

        waitingOn = null;
        while (top is not null && !IsDone)
        {
            var running = top;
            bool moved;
            try
            {
                moved = running.MoveNext();
            }
            catch (Exception e)
            {
                EngineLog.Exception($"routine {running.GetType().Name} of {Owner?.GetType().Name ?? "engine"}", e);
                IsDone = true;
                return;
            }

            if (!moved)
            {
                top = below is { Count: > 0 } ? below.Pop() : null;
                continue;
            }

            switch (running.Current)
            {
                case null:
                    waitingOn = NextFrame.Instance;
                    return;
                case IEnumerator nested:
                    (below ??= new Stack<IEnumerator>()).Push(running);
                    top = nested;
                    continue;
                case YieldInstruction instruction:
                    instruction.Begin();
                    if (instruction.IsOver)
                    {
                        continue;
                    }

                    waitingOn = instruction;
                    return;
                case Coroutine other:
                    if (other.IsDone)
                    {
                        continue;
                    }

                    waitingOn = other;
                    return;
                default:
                    waitingOn = NextFrame.Instance;
                    return;
            }
        }

        if (top is null)
        {
            IsDone = true;
        }
    }

    private static bool IsWaitOver(object wait) => wait switch
    {
        NextFrame => true,
        YieldInstruction y => y.IsOver,
        Coroutine c => c.IsDone,
        _ => true,
    };

    private sealed class NextFrame
    {
        public static readonly NextFrame Instance = new();
    }
}
