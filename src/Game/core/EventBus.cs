using Engine;

namespace Core;

/// <summary>
/// One event bus. A listener is identified by its target and method: adding the same pair twice calls
/// it twice, removing it removes every registration. A dispatch calls the listeners registered when it
/// began, in registration order; listeners of destroyed components are skipped but stay registered.
/// A listener that throws is logged and the others are still called.
/// </summary>
public sealed class EventBus
{
    private readonly Dictionary<EventType, GameEvent> eventsDict = new();

    public void AddListener(EventType eventType, Action<object?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!eventsDict.TryGetValue(eventType, out var list))
        {
            eventsDict[eventType] = list = new GameEvent();
        }

        list.Add(callback);
    }

    public void RemoveListener(EventType eventType, Action<object?> callback)
    {
        if (callback is not null && eventsDict.TryGetValue(eventType, out var list))
        {
            list.Remove(callback);
        }
    }

    public void Dispatch(EventType eventType, object? param)
    {
        if (eventsDict.TryGetValue(eventType, out var list))
        {
            list.Invoke(eventType, param);
        }
    }

    /// <summary>How many registrations the event type has (for tests and diagnostics).</summary>
    public int ListenerCount(EventType eventType) => eventsDict.TryGetValue(eventType, out var list) ? list.Count : 0;

    /// <summary>The ordered listeners of one event type.</summary>
    public sealed class GameEvent
    {
        private Action<object?>[] listeners = Array.Empty<Action<object?>>();

        public int Count => listeners.Length;

        // Changes copy the array, so a dispatch in progress keeps the listeners it began with.
        public void Add(Action<object?> callback) => listeners = [.. listeners, callback];

        public void Remove(Action<object?> callback) =>
            listeners = listeners.Where(l => !SameListener(l, callback)).ToArray();

        public void Invoke(EventType eventType, object? param)
        {
            var snapshot = listeners;
            foreach (var listener in snapshot)
            {
                if (listener.Target is Behaviour { IsDestroyed: true })
                {
                    continue;
                }

                try
                {
                    listener(param);
                }
                catch (Exception e)
                {
                    EngineLog.Exception($"listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name} of {eventType}", e);
                }
            }
        }

        private static bool SameListener(Action<object?> a, Action<object?> b) =>
            ReferenceEquals(a.Target, b.Target) && a.Method == b.Method;
    }
}
