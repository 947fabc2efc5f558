namespace Engine.Content;

/// <summary>What a source says about a request it is asked to serve now.</summary>
public enum ContentGateState
{
    /// <summary>Serve it now.</summary>
    Ready,

    /// <summary>Not yet: ask again next frame.</summary>
    Pending,

    /// <summary>Never: the request fails with <see cref="ContentGate.Reason"/>.</summary>
    Failed,
}

/// <summary>A source's answer for one request: serve, wait, or fail with a reason.</summary>
public readonly record struct ContentGate(ContentGateState State, string? Reason = null)
{
    public static ContentGate Ready => new(ContentGateState.Ready);

    public static ContentGate Pending => new(ContentGateState.Pending);

    public static ContentGate Failed(string reason) => new(ContentGateState.Failed, reason);
}
