using System.Collections;

namespace Engine;

/// <summary>Resumes every running routine once per frame, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Coroutine> running = new();

    public int Count => running.Count(c => !c.IsDone);

    private bool resuming;

    public Coroutine Start(Behaviour? owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Run(new Coroutine(owner, routine));
    }

    /// <summary>
    /// Runs <paramref name="routine"/> on <paramref name="previous"/> (stopping what it ran) as <see cref="Start"/> runs it on a new
    /// routine object: first step now, then after every routine already running. A new object is made only when there is no
    /// previous one of <paramref name="owner"/>, or when the previous one is still listed during the pass over the routines.
    /// </summary>
    public Coroutine Restart(Behaviour owner, Coroutine? previous, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (previous is null || previous.Owner != owner || (previous.Listed && resuming))
        {
            previous?.Stop();
            return Start(owner, routine);
        }

        if (previous.Listed)
        {
            running.Remove(previous);
            previous.Listed = false;
        }

        previous.Rewind(routine);
        return Run(previous);
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var c in running)
        {
            if (c.Owner == owner)
            {
                c.Stop();
            }
        }
    }

    /// <summary>Routines started during this pass first run their next step in the next frame.</summary>
    public void ResumeAll()
    {
        resuming = true;
        try
        {
            ResumeListed();
        }
        finally
        {
            resuming = false;
        }

        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var c = running[i];
            if (c.IsDone)
            {
                c.Listed = false;
            }
            else
            {
                running[kept++] = c;
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    private Coroutine Run(Coroutine coroutine)
    {
        coroutine.Step();
        if (!coroutine.IsDone)
        {
            running.Add(coroutine);
            coroutine.Listed = true;
        }

        return coroutine;
    }

    private void ResumeListed()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.Owner is { IsActiveAndEnabled: false })
            {
                // A routine of a disabled (not destroyed) component stays paused, as its owner does.
                if (c.Owner.IsDestroyed)
                {
                    c.Stop();
                }

                continue;
            }

            c.Step();
        }
    }
}
