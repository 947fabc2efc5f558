namespace Engine;

/// <summary>
/// Calls made after a delay, in scaled or real seconds. Due calls run once, in the order they were
/// made; a call made while others run waits for the next frame.
/// </summary>
internal sealed class DelayedCalls
{
    private readonly List<Entry> entries = new();

    // Entries of calls that ran or were cancelled, kept for the next calls: a hide or a reset is asked for often.
    private readonly Stack<Entry> spare = new();

    public void Add(Behaviour? owner, Action method, float delay, bool realtime)
    {
        var due = realtime ? Time.RealTimeSinceStartup + delay : Time.GameTime + delay;
        var entry = spare.Count > 0 ? spare.Pop() : new Entry();
        entry.Set(owner, method, due, realtime);
        entries.Add(entry);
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

        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Cancelled)
            {
                e.Set(null, null, 0, false);
                spare.Push(e);
            }
            else
            {
                entries[kept++] = e;
            }
        }

        entries.RemoveRange(kept, entries.Count - kept);
    }

    private sealed class Entry
    {
        public Behaviour? Owner { get; private set; }

        public Action Method { get; private set; } = Nothing;

        public double Due { get; private set; }

        public bool Realtime { get; private set; }

        public bool Cancelled { get; set; }

        /// <summary>Readies the entry for a call; a null method empties a spare one (it keeps nothing alive).</summary>
        public void Set(Behaviour? owner, Action? method, double due, bool realtime)
        {
            Owner = owner;
            Method = method ?? Nothing;
            Due = due;
            Realtime = realtime;
            Cancelled = method is null;
        }

        private static void Nothing()
        {
        }
    }
}
