/*
 * Shows a question from an AlertParams record and reports the answer through the record's
 * argCallBack. OnOpen copies texts and callback into the panel, and the two click methods, wired
 * up in AlertTemplates, read that callback.
 */
using Core;
using Engine.UI;

/// <summary>The two-button question: the confirming button answers true, the other false, each closing the dialog first.</summary>
public sealed class AlertPanel : BasePanel
{
    public Text? titleText;
    public Text? contentText;
    public Text? sureText;
    public Text? cancelText;
    public Action<bool>? callBack;

    public override void Init()
    {
        if (contentText is not null)
        {
            contentText.LineSpacing = 1.5f;
        }
    }

    public override void OnOpen(object? arg)
    {
        // Any other argument, null included, gives a default record: empty texts and no callback.
        var p = arg is AlertParams given ? given : default;
        SetText(titleText, p.title);
        SetText(contentText, p.content);
        SetText(sureText, p.yesStr);
        SetText(cancelText, p.noStr);
        callBack = p.argCallBack;
    }

    public override void OnCLose()
    {
    }

    public void SureClick()
    {
        // Closing first lets the callback open another question without this close taking it down.
        CloseSelf();
        callBack?.Invoke(true);
    }

    public void CancelClick()
    {
        CloseSelf();
        callBack?.Invoke(false);
    }

    internal static void SetText(Text? text, string? value)
    {
        if (text is not null)
        {
            text.Content = value ?? string.Empty;
        }
    }
}
