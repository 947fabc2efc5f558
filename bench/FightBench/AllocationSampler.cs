using System.Diagnostics.Tracing;
using System.Threading;

/// <summary>
/// Counts the runtime's allocation samples by type while <see cref="On"/> is set. The runtime hands its events
/// over late, on a thread of its own, so each sample is judged by the time it was taken, not by when it arrives:
/// samples of what ran between the measured spells are left out.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private readonly List<(DateTime From, DateTime To)> spells = new();
    private readonly List<(DateTime At, string Type)> samples = new();
    private DateTime? openedAt;

    public bool On
    {
        get => openedAt is not null;
        set
        {
            if (value && openedAt is null)
            {
                openedAt = DateTime.UtcNow;
            }
            else if (!value && openedAt is { } from)
            {
                spells.Add((from, DateTime.UtcNow));
                openedAt = null;
            }
        }
    }

    /// <summary>The samples taken in the measured spells, by type; waits a moment for the events still on their way.</summary>
    public Dictionary<string, int> Types
    {
        get
        {
            On = false;
            if (spells.Count > 0)
            {
                Thread.Sleep(1500);
            }

            var types = new Dictionary<string, int>();
            lock (samples)
            {
                foreach (var (at, type) in samples)
                {
                    if (spells.Exists(s => at >= s.From && at <= s.To))
                    {
                        types[type] = types.GetValueOrDefault(type) + 1;
                    }
                }
            }

            return types;
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            // The GC keyword: allocation ticks among its events.
            EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || eventData.PayloadNames is null)
        {
            return;
        }

        var index = eventData.PayloadNames.IndexOf("TypeName");
        var name = index >= 0 ? eventData.Payload?[index]?.ToString() ?? "?" : "?";
        lock (samples)
        {
            samples.Add((eventData.TimeStamp.ToUniversalTime(), name));
        }
    }
}
