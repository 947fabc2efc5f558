using Engine;
using Engine.Content;

/// <summary>
/// Reads table texts on worker threads and publishes their rows on the main thread. A text is read as
/// soon as it arrives; the rows of every text read so far are published, in the order the texts
/// arrived, once no table request is in flight any more (in the frame the last one ends), so a table
/// counts as loaded in the same frame as when it was read on the main thread. A text no worker has
/// picked up yet by then is read on the main thread, so a busy thread pool never holds start-up up.
/// </summary>
internal sealed class TableReads
{
    private readonly List<(TableContainerBase Container, TextAsset Asset, Lazy<Action> Reading)> pending = new();
    private int requestsInFlight;

    /// <summary>A table request was made; its end is told by <see cref="RequestEnded"/>.</summary>
    public void RequestStarted() => requestsInFlight++;

    /// <summary>A table request ended, with its text or with a failure.</summary>
    public void RequestEnded()
    {
        requestsInFlight--;
        PublishWhenNoneInFlight();
    }

    /// <summary>Starts reading a table's text on a worker; <paramref name="read"/> may not touch the container.</summary>
    public void Start(TableContainerBase container, TextAsset asset, Func<TextAsset, Action> read)
    {
        // Whoever comes first reads it; the other waits for that reading or gets its error.
        var reading = new Lazy<Action>(() => read(asset), System.Threading.LazyThreadSafetyMode.ExecutionAndPublication);
        pending.Add((container, asset, reading));
        System.Threading.ThreadPool.UnsafeQueueUserWorkItem(ReadOnWorker, reading, preferLocal: false);
        PublishWhenNoneInFlight();
    }

    private static void ReadOnWorker(Lazy<Action> reading)
    {
        try
        {
            _ = reading.Value;
        }
        catch (Exception)
        {
            // Reported on the main thread, where the reading is asked for again and throws the same.
        }
    }

    private void PublishWhenNoneInFlight()
    {
        if (requestsInFlight > 0)
        {
            return;
        }

        var ready = pending.ToList();
        pending.Clear();
        foreach (var (container, asset, reading) in ready)
        {
            try
            {
                reading.Value();
            }
            catch (TableLoadException e)
            {
                DataManager.Instance.OnTableFailed(container, e.Reason);
            }
            catch (Exception e)
            {
                // A fault of the game, not of the text: the table does not count, the others still do.
                EngineLog.Exception($"reading table {container.GetConfigName()}", e);
            }
            finally
            {
                // Given back either way: a text that did not fit must be read afresh when it is requested again.
                DataManager.Instance.Release(asset);
            }
        }
    }
}
