using Core;

/// <summary>The main screen. Until its content is built it only says so.</summary>
public sealed class MainPanel : BasePanel
{
    public override void Init()
    {
        layer = UILayer.Low;
    }

    public override void OnOpen(object? arg)
    {
    }

    public override void OnCLose()
    {
    }
}
