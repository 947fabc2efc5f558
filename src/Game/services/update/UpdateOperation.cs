/// <summary>How an update operation ended; the names are what the update's log shows.</summary>
public enum UpdateStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
}

/// <summary>
/// One step of the content update, done on any thread and polled once per frame by the update routine.
/// It ends once, with a result or an error; its progress (bytes) may be read while it runs.
/// </summary>
public sealed class UpdateOperation<T>
{
    private volatile bool done;
    private long downloadedBytes;

    public bool IsDone => done;

    public UpdateStatus Status { get; private set; }

    public T? Result { get; private set; }

    public string? Error { get; private set; }

    public long DownloadedBytes => System.Threading.Interlocked.Read(ref downloadedBytes);

    public bool Released { get; private set; }

    public static UpdateOperation<T> Done(T result)
    {
        var op = new UpdateOperation<T>();
        op.Succeed(result);
        return op;
    }

    public static UpdateOperation<T> Failure(string error)
    {
        var op = new UpdateOperation<T>();
        op.Fail(error);
        return op;
    }

    public void Succeed(T result)
    {
        Result = result;
        Status = UpdateStatus.Succeeded;
        done = true;
    }

    public void Fail(string error)
    {
        Error = error;
        Status = UpdateStatus.Failed;
        done = true;
    }

    public void AddBytes(long bytes) => System.Threading.Interlocked.Add(ref downloadedBytes, bytes);

    public void Release() => Released = true;
}
