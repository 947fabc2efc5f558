using Core;

/// <summary>A screen with one action: switch between the login scene and the game scene. The game never opens it.</summary>
public sealed class LoginPanel : BasePanel
{
    public const string LoginSceneName = "LoginScene";
    public const string GameSceneName = "GameScene";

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
        if (SceneSwitch.CurrentSceneName() == GameSceneName)
        {
            SceneSwitch.LoadScene(LoginSceneName, SceneType.Login);
        }
        else
        {
            SceneSwitch.LoadScene(GameSceneName, SceneType.Level);
        }

        UIManager.Instance?.ClosePanel<LoginPanel>();
    }
}
