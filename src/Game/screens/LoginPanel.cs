using Core;

/// <summary>A screen with one action: switch between the login scene and the game scene. The game never opens it.</summary>
public sealed class LoginPanel : BasePanel
{
    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
    }

    public override void OnCLose()
    {
    }

    public void EnterGame()
    {
        var scenes = GameSceneManager.INST;
        if (scenes is null)
        {
            LogUtil.LogError("No scene manager in the scene; the login screen cannot switch scenes.");
        }
        else if (scenes.SceneName == GameSceneManager.LevelSceneName)
        {
            scenes.LoadScene(GameSceneManager.LoginSceneName, SceneType.Login);
        }
        else
        {
            scenes.LoadScene(GameSceneManager.LevelSceneName, SceneType.Level);
        }

        UIManager.Instance?.ClosePanel<LoginPanel>();
    }
}
