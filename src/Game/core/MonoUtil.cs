using Engine;

namespace Core;

/// <summary>Shortcuts for components and other objects: listeners on the game-wide bus, render layers.</summary>
public static partial class MonoUtil
{
    /// <summary>Registers on the game-wide bus; <paramref name="mono"/> only names the caller.</summary>
    public static void AddListener(object mono, EventType eventType, Action<object?> callback) =>
        Events.Inst.AddListener(eventType, callback);

    public static void RemoveListener(object mono, EventType eventType, Action<object?> callback) =>
        Events.Inst.RemoveListener(eventType, callback);

    public static void AddOrRemoveListener(object mono, EventType eventType, Action<object?> callback, bool add) =>
        Events.Inst.ChangeListener(eventType, callback, add);

    /// <summary>Puts <paramref name="obj"/> and every object below it on the render layer <paramref name="layer"/>.</summary>
    public static void ChangeLayer(GameObject? obj, int layer)
    {
        if (obj is null)
        {
            return;
        }

        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
        {
            ChangeLayer(child.GameObject, layer);
        }
    }
}
