/*
 * Keeps one lazily made instance whose calls all go to its own EventBus, so a listener added here
 * hears nothing dispatched through Events.
 */
using Engine;

namespace Core;

/// <summary>A second bus of the same kind as the game-wide one, kept apart from it.</summary>
public sealed class EventManager
{
    private static EventManager? instance;

    private EventManager()
    {
    }

    public static EventManager Instance => instance ??= new EventManager();

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public EventBus eventbus { get; } = new();
#pragma warning restore IDE1006

    public void AddListener(EventType eventType, Action<object?> callback) => eventbus.AddListener(eventType, callback);

    public void RemoveListener(EventType eventType, Action<object?> callback) => eventbus.RemoveListener(eventType, callback);

    public void Dispatch(EventType eventType, object? param = null) => eventbus.Dispatch(eventType, param);

    /// <summary>
    /// Runs before the first use of Instance, so the reset hook is in place before a bus exists.
    /// </summary>
    static EventManager() => Runtime.Resetting += Reset;

    /// <summary>
    /// Registrations go with the dropped instance; the next Instance call starts with none.
    /// </summary>
    internal static void Reset() => instance = null;
}
