namespace Engine;

/// <summary>
/// The one engine instance of the process: its world, clocks, frame systems and draw passes.
/// Tests make a fresh one with <see cref="Reset"/>.
/// </summary>
public static class Runtime
{
    private static EngineLoop? current;

    public static EngineLoop Current => current ??= new EngineLoop();

    /// <summary>Throws the current engine away (every object, routine and clock) and starts anew.</summary>
    public static EngineLoop Reset(IRealClock? realClock = null)
    {
        MainThread.Reset();
        Content.ContentSystem.ResetInstance();
        Input.Pointer.Reset();
        Input.Keys.Set(Array.Empty<int>(), Array.Empty<int>());
        UI.InputField.ClearFocus();
        current = new EngineLoop();
        if (realClock is not null)
        {
            current.Clock.RealTime = realClock;
        }

        Resetting?.Invoke();
        return current;
    }

    /// <summary>Raised by <see cref="Reset"/>, so that engine services can drop their state too.</summary>
    public static event Action? Resetting;
}
