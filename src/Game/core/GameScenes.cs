using Engine;
using Engine.Content;
using Engine.Effects;

namespace Core;

/// <summary>
/// The scenes a scene change can load, built by code under their names. Each starts from an empty
/// world (what survives scene changes stays) with the default effect view; the content of the level
/// is added to its builder by the battle code.
/// </summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        var content = ContentSystem.Instance;
        content.RegisterScene(GameSceneManager.LoginSceneName, () => BuildRoot(GameSceneManager.LoginSceneName));
        content.RegisterScene(GameSceneManager.LevelSceneName, () => BuildRoot(GameSceneManager.LevelSceneName));
    }

    private static void BuildRoot(string name)
    {
        WorldView.Current = new WorldView();
        _ = new GameObject(name);
    }
}
