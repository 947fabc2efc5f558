/// <summary>What an alert dialog shows and calls back: a plain value, copied when passed.</summary>
public struct AlertParams
{
    public string title;
    public string content;
    public string yesStr;
    public string noStr;

    /// <summary>Called by the notice's button.</summary>
    public Action? callBack;

    /// <summary>Called by the question's buttons: true to confirm, false to refuse.</summary>
    public Action<bool>? argCallBack;
}
