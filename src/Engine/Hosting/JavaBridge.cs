namespace Engine;

/// <summary>An object on the Java side of an Android build, called by method name.</summary>
public interface IJavaObject
{
    void Call(string method, params object[] args);

    /// <summary>Calls a Java method that answers; the default of <typeparamref name="T"/> when it gives nothing.</summary>
    T? Call<T>(string method, params object[] args);
}

/// <summary>A Java class opened through the bridge; it must be released (disposed) after use.</summary>
public interface IJavaClass : IDisposable
{
    /// <summary>Calls a static method that gives an object.</summary>
    IJavaObject? CallStaticObject(string method, params object[] args);
}

/// <summary>
/// What the engine's Android player publishes: the current activity and the way to open Java classes.
/// Both are null off Android; the desktop publishes its stand-in for the publisher SDK as the activity.
/// </summary>
public static class AndroidPlayer
{
    /// <summary>The activity every SDK call is made on.</summary>
    public static IJavaObject? CurrentActivity { get; set; }

    /// <summary>Opens a Java class by its full name; null off Android or when the class is missing.</summary>
    public static Func<string, IJavaClass?>? FindClass { get; set; }

    static AndroidPlayer() => Runtime.Resetting += Reset;

    public static void Reset()
    {
        CurrentActivity = null;
        FindClass = null;
    }
}
