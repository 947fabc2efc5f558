namespace Core;

/// <summary>
/// A screen whose behaviour is not compiled in: its logic is looked up by name among the screen logic a
/// patch registered (<see cref="HotFixObjPool"/>; the registered logic itself, not a copy). Without
/// logic it opens and closes as an empty screen with its tweens.
/// </summary>
public sealed class CommonPanel : BasePanel
{
    /// <summary>The panel key and the name of its logic (set on the template).</summary>
    public string panelName = string.Empty;

    public IBasePanel? iBasePanel;

    public override void Init()
    {
        iBasePanel = HotFixObjPool.Instance.GetPanel(LogicKey(), false);
        iBasePanel?.Init(this);
    }

    public override void OnOpen(object? arg) => iBasePanel?.OnOpen(this, arg);

    public override void OnCLose() => iBasePanel?.OnCLose(this);

    /// <summary>
    /// The panel name, or the object's name when the template left it empty (without the "(Clone)" of an
    /// instance), so that the panel can still be closed by the key it is registered under.
    /// </summary>
    public override string GetPanelType() => LogicKey();

    private string LogicKey()
    {
        if (!string.IsNullOrEmpty(panelName))
        {
            return panelName;
        }

        var name = GameObject.Name;
        return name.EndsWith("(Clone)", StringComparison.Ordinal) ? name[..^"(Clone)".Length] : name;
    }
}
