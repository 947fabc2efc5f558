namespace Core;

/// <summary>A deferred open request: the panel key and its open argument.</summary>
#pragma warning disable IDE1006 // a name other code and files know letter for letter
public readonly record struct OpenDelayEntry(string PanelName, object? arg);
#pragma warning restore IDE1006
