using Engine;

/// <summary>Seam for the screen the record's readiness opens outside release builds: the debug command panel.</summary>
public static class PlayerScreens
{
    public static Action OpenDebugPanel { get; set; } = OpenGMPanel;

    static PlayerScreens() => Runtime.Resetting += Reset;

    internal static void Reset() => OpenDebugPanel = OpenGMPanel;

    private static void OpenGMPanel() => Core.UIManager.Instance?.OpenPanel<GMPanel>(null);
}
