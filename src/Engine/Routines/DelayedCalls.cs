namespace Engine;

/// <summary>
/// Calls made after a delay, in scaled or real seconds. Due calls run once, in the order they were
/// made; a call made while others run waits for the next frame.
/// </summary>
internal sealed class DelayedCalls
{
    private readonly List<Entry> entries = new();

    public void Add(Behaviour? owner, Action method, float delay, bool realtime)
    {
        var due = realtime ? Time.RealTimeSinceStartup + delay : Time.GameTime + delay;
        entries.Add(new Entry(owner, method, due, realtime));
    }

    public bool IsPending(Behaviour owner, Action method) =>
        entries.Any(e => !e.Cancelled && e.Owner == owner && e.Method.Equals(method));

    public void Cancel(Behaviour owner, Action method)
    {
        foreach (var e in entries)
        {
            if (e.Owner == owner && e.Method.Equals(method))
            {
                e.Cancelled = true;
            }
        }
    }

    public void CancelAll(Behaviour owner)
    {
        foreach (var e in entries)
        {
            if (e.Owner == owner)
            {
                e.Cancelled = true;
            }
        }
    }

    public void RunDue()
    {
        var count = entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled)
            {
                continue;
            }

            var now = e.Realtime ? Time.RealTimeSinceStartup : Time.GameTime;
            if (now < e.Due)
            {
                continue;
            }

            e.Cancelled = true;
            try
            {
                e.Method();
            }
            catch (Exception ex)
            {
                EngineLog.Exception($"delayed call {e.Method.Method.Name}", ex);
            }
        }

        entries.RemoveAll(e => e.Cancelled);
    }

    private sealed class Entry(Behaviour? owner, Action method, double due, bool realtime)
    {
        public Behaviour? Owner { get; } = owner;

        public Action Method { get; } = method;

        public double Due { get; } = due;

        public bool Realtime { get; } = realtime;

        public bool Cancelled { get; set; }
    }
}
