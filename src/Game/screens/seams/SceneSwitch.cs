using Core;

/// <summary>
/// The scene switch the login screen asks for: the name of the current scene and the load of another.
/// Nothing switches until the scene manager is wired in (<c>GameSceneManager.INST</c>'s <c>SceneName</c>
/// and <c>LoadScene</c>); the game never opens the login screen.
/// </summary>
public static class SceneSwitch
{
    public static Func<string?> CurrentSceneName { get; set; } = () => null;

    public static Action<string, SceneType> LoadScene { get; set; } = NoSceneManager;

    internal static void Reset()
    {
        CurrentSceneName = () => null;
        LoadScene = NoSceneManager;
    }

    private static void NoSceneManager(string name, SceneType type) =>
        LogUtil.LogWarning($"No scene manager in the game; the scene {name} ({type}) is not loaded.");
}
