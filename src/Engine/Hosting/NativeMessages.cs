namespace Engine;

/// <summary>A component that takes messages from native code, addressed by its scene object's name.</summary>
public interface INativeMessageReceiver
{
    void OnNativeMessage(string method, string message);
}

/// <summary>
/// Carries messages from native code (the publisher SDK) to the scene object of a given name. A message
/// may be sent from any thread; it is delivered on the main thread in the next frame, to every receiver
/// component of the first active object with that name. A message for a missing object is logged and dropped.
/// </summary>
public static class NativeMessages
{
    public static void SendMessage(string objectName, string method, string message)
    {
        MainThread.Post(() => Deliver(objectName, method, message));
    }

    /// <summary>The same with a message made only as it is delivered, on the main thread in the next frame.</summary>
    public static void SendMessage(string objectName, string method, Func<string> message)
    {
        MainThread.Post(() => Deliver(objectName, method, message()));
    }

    private static void Deliver(string objectName, string method, string message)
    {
        var target = Runtime.Current.World.Find(objectName);
        if (target is null)
        {
            EngineLog.Warning($"A native message {method} found no object named {objectName}; it is dropped.");
            return;
        }

        foreach (var receiver in target.GetComponents<INativeMessageReceiver>())
        {
            receiver.OnNativeMessage(method, message);
        }
    }
}
