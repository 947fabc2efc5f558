using Engine.Content;

/// <summary>
/// Reads table texts on worker threads and publishes their rows on the main thread. A text is read as
/// soon as it arrives; the rows of every text read so far are published, in the order the texts
/// arrived, once no table request is in flight any more (in the frame the last one ends), so a table
/// counts as loaded in the same frame as when it was read on the main thread.
/// </summary>
internal sealed class TableReads
{
    private readonly List<(TableContainerBase Container, TextAsset Asset, Task<Action> Reading)> pending = new();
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
    public void Start(TableContainerBase container, TextAsset asset, Func<string, Action> read)
    {
        pending.Add((container, asset, Task.Run(() => read(asset.Text))));
        PublishWhenNoneInFlight();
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
                reading.GetAwaiter().GetResult()();
            }
            catch (TableLoadException e)
            {
                DataManager.Instance.OnTableFailed(container, e.Reason);
            }
            finally
            {
                // Given back either way: a text that did not fit must be read afresh when it is requested again.
                DataManager.Instance.Release(asset);
            }
        }
    }
}
