using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Work handed to the main thread from anywhere (HTTP replies, finished loads). Everything posted
/// runs in the next frame's queue step, in the order it was posted.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Pending = new();
    private static int mainThreadId = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public static int PendingCount => Pending.Count;

    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Pending.Enqueue(action);
    }

    /// <summary>Runs what was posted before this call; work posted while draining waits a frame.</summary>
    internal static void Drain()
    {
        var count = Pending.Count;
        for (var i = 0; i < count && Pending.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                EngineLog.Exception("main-thread work", e);
            }
        }
    }

    internal static void Reset()
    {
        Pending.Clear();
        mainThreadId = Environment.CurrentManagedThreadId;
    }
}
