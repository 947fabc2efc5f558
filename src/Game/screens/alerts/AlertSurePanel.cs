/*
 * Shows a notice from an AlertParams record, using the null-tolerant SetText of AlertPanel, and
 * keeps the record's callback for the button.
 */
using Core;
using Engine.UI;

/// <summary>The one-button notice: its button closes it, then calls back.</summary>
public sealed class AlertSurePanel : BasePanel
{
    public Text? titleText;
    public Text? contentText;
    public Text? sureText;
    public Action? callBack;

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        var p = arg is AlertParams given ? given : default;
        AlertPanel.SetText(titleText, p.title);
        AlertPanel.SetText(contentText, p.content);
        AlertPanel.SetText(sureText, p.yesStr);
        // Takes callBack, not argCallBack, which belongs to the two-button question and is ignored
        // here.
        callBack = p.callBack;
    }

    public override void OnCLose()
    {
    }

    public void SureClick()
    {
        CloseSelf();
        callBack?.Invoke();
    }
}
