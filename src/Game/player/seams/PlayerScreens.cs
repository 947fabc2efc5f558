using Engine;

/// <summary>Seam for screens the record's readiness opens that are not built yet: the debug command panel.</summary>
public static class PlayerScreens
{
    public static Action OpenDebugPanel { get; set; } = () => { };

    static PlayerScreens() => Runtime.Resetting += Reset;

    internal static void Reset() => OpenDebugPanel = () => { };
}
