namespace Core;

/// <summary>A deferred open request: the panel key and its open argument.</summary>
public readonly record struct OpenDelayEntry(string PanelName, object? arg);
