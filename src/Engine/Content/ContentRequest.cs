namespace Engine.Content;

/// <summary>
/// One request to the content system. It ends exactly once, in success or failure; a requester that
/// keeps it can poll it, and hand it back with <see cref="ContentSystem.ReleaseHandle"/>.
/// </summary>
public class ContentRequest
{
    internal ContentRequest(string key, string? label)
    {
        Key = key;
        Label = label;
    }

    public string Key { get; }

    public string? Label { get; }

    public bool IsDone { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>Why the request failed; null while it runs and after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>The loaded asset, instance or scene once it succeeded.</summary>
    public object? Result { get; private set; }

    /// <summary>The result was handed back through the handle.</summary>
    public bool IsReleased { get; internal set; }

    internal void Complete(object result)
    {
        Result = result;
        IsDone = true;
    }

    internal void Fail(string error)
    {
        Error = error;
        IsDone = true;
    }
}

/// <summary>A request whose result is a <typeparamref name="T"/>.</summary>
public sealed class ContentRequest<T> : ContentRequest
    where T : class
{
    internal ContentRequest(string key, string? label)
        : base(key, label)
    {
    }

    public T? Asset => Result as T;
}
