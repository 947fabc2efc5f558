using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;
using System.Threading;

/// <summary>
/// Counts the runtime's allocation samples by type while <see cref="On"/> is set. The runtime hands its events
/// over late, on a thread of its own, so each sample is judged by the time it was taken, not by when it arrives:
/// samples of what ran between the measured spells are left out.
/// <para>
/// By default the runtime samples once per about 100 KB, which a steady frame of a few bytes never reaches. A run started with
/// the runtime's object allocation events on reports (nearly) every object the measuring thread makes instead, as
/// "Type (bytes)" with a count of objects:
/// <c>DOTNET_EnableEventPipe=1 DOTNET_EventPipeOutputPath=/dev/null
/// DOTNET_EventPipeConfig=Microsoft-Windows-DotNETRuntime:0x200000:5 dotnet run -c Release --project bench/FightBench -- --types</c>
/// (the events must be asked for at start: only then does the runtime make objects through its reporting path).
/// </para>
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private readonly List<(DateTime From, DateTime To)> spells = new();
    private readonly List<(DateTime At, string Type)> samples = new();
    private readonly List<(DateTime At, string Type, long Count)> objects = new();
    private DateTime? openedAt;
    private long measuredThread = -1;

    public bool On
    {
        get => openedAt is not null;
        set
        {
            if (value && openedAt is null)
            {
                measuredThread = OsThreadId();
                openedAt = DateTime.UtcNow;
            }
            else if (!value && openedAt is { } from)
            {
                spells.Add((from, DateTime.UtcNow));
                openedAt = null;
            }
        }
    }

    /// <summary>
    /// The samples taken in the measured spells, by type (the objects made, when the runtime reports each); waits a moment for the
    /// events still on their way.
    /// </summary>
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
                foreach (var (at, type, count) in objects)
                {
                    if (InSpell(at))
                    {
                        types[type] = types.GetValueOrDefault(type) + (int)count;
                    }
                }

                foreach (var (at, type) in samples)
                {
                    if (objects.Count == 0 && InSpell(at))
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
            // The GC keyword (allocation ticks among its events) and the object allocation events, which come only when
            // the runtime was started with them.
            EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)0x200001);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.PayloadNames is null || eventData.Payload is not { } payload)
        {
            return;
        }

        if (eventData.EventName?.StartsWith("GCSampledObjectAllocation", StringComparison.Ordinal) == true)
        {
            // The listener's own thread makes objects too: only the measuring thread's count.
            if (eventData.OSThreadId != measuredThread)
            {
                return;
            }

            var type = payload[eventData.PayloadNames.IndexOf("TypeID")] is IntPtr id
                ? Type.GetTypeFromHandle(RuntimeTypeHandle.FromIntPtr(id))?.ToString() ?? "?"
                : "?";
            var count = Convert.ToInt64(payload[eventData.PayloadNames.IndexOf("ObjectCountForTypeSample")]);
            var size = Convert.ToInt64(payload[eventData.PayloadNames.IndexOf("TotalSizeForTypeSample")]);
            lock (samples)
            {
                objects.Add((eventData.TimeStamp.ToUniversalTime(), $"{type} ({size / Math.Max(1, count)} bytes)", count));
            }

            return;
        }

        if (eventData.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true)
        {
            return;
        }

        var index = eventData.PayloadNames.IndexOf("TypeName");
        var name = index >= 0 ? payload[index]?.ToString() ?? "?" : "?";
        lock (samples)
        {
            samples.Add((eventData.TimeStamp.ToUniversalTime(), name));
        }
    }

    private static long OsThreadId()
    {
        try
        {
            return OperatingSystem.IsLinux() ? GetTid() : -1;
        }
        catch (EntryPointNotFoundException)
        {
            return -1;
        }
    }

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetTid();

    private bool InSpell(DateTime at) => spells.Exists(s => at >= s.From && at <= s.To);
}
