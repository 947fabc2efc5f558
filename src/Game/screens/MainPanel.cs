using Core;

/// <summary>The main screen. Until its content is built it shows the game's logo and says it is coming.</summary>
public sealed class MainPanel : BasePanel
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
}
