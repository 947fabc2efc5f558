using System.Collections;

namespace Engine;

/// <summary>Resumes every running routine once per frame, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Coroutine> running = new();

    public int Count => running.Count(c => !c.IsDone);

    public Coroutine Start(Behaviour? owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(owner, routine);
        coroutine.Step();
        if (!coroutine.IsDone)
        {
            running.Add(coroutine);
        }

        return coroutine;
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

        running.RemoveAll(c => c.IsDone);
    }
}
