using Core;
using Engine.UI;

/// <summary>
/// Shown when start-up cannot go on (the configuration could not be loaded): it says why and what to do.
/// Its texts are literal, since the language table may be what is missing.
/// </summary>
public sealed class StartupFailPanel : BasePanel
{
    public const string Advice = "Check the content folder (or reinstall the game) and start again.";

    public Text? messageText;

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        if (messageText is not null)
        {
            messageText.Content = arg as string ?? GameInit.Instance?.FailureMessage ?? string.Empty;
        }
    }

    public override void OnCLose()
    {
    }
}
