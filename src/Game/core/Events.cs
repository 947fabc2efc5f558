/*
 * Gives game code one shared EventBus through a lazily made instance; GameInit and
 * GameSceneManager announce their start-up and scene steps on it.
 */
using Engine;

namespace Core;

/// <summary>The game-wide event bus.</summary>
public sealed class Events
{
    private static Events? inst;

    private Events()
    {
    }

    public static Events Inst => inst ??= new Events();

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public EventBus eventbus { get; } = new();
#pragma warning restore IDE1006

    public void AddListener(EventType eventType, Action<object?> callback) => eventbus.AddListener(eventType, callback);

    public void RemoveListener(EventType eventType, Action<object?> callback) => eventbus.RemoveListener(eventType, callback);

    /// <summary>
    /// Lets one code path both subscribe and unsubscribe. Calls are not balanced: two with true
    /// make the callback run twice per dispatch, and a single false removes both.
    /// </summary>
    public void ChangeListener(EventType eventType, Action<object?> callback, bool add)
    {
        if (add)
        {
            AddListener(eventType, callback);
        }
        else
        {
            RemoveListener(eventType, callback);
        }
    }

    public void Dispatch(EventType eventType, object? param = null) => eventbus.Dispatch(eventType, param);

    static Events() => Runtime.Resetting += Reset;

    /// <summary>
    /// Code holding the old Inst keeps talking to the old bus.
    /// </summary>
    internal static void Reset() => inst = null;
}
