using System.Globalization;
using Core;
using Engine.UI;

/// <summary>
/// The content update screen: bytes downloaded against the total, every frame, until the update reports
/// it has finished; then the fixed completion text, until the update closes the screen.
/// </summary>
public sealed class ResUpdatePanel : BasePanel
{
    /// <summary>The completion text, the same in every language.</summary>
    public const string FinishText = "更新完成";

    public Text? percentLabel;
    public bool updateFinish;

    public override void Init() => AddListener(EventType.ResUpdateFinish, OnFinish);

    public override void OnOpen(object? arg)
    {
    }

    public override void OnCLose()
    {
    }

    public void OnFinish(object? arg)
    {
        updateFinish = true;
        if (percentLabel is not null)
        {
            percentLabel.Content = FinishText;
        }
    }

    protected override void OnUpdate()
    {
        if (updateFinish || percentLabel is null || ResUpdateManager.Instance is not { } update)
        {
            return;
        }

        percentLabel.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", update.curLoadSize, update.totalSize);
    }

    protected override void OnDestroy()
    {
        RemoveListener(EventType.ResUpdateFinish, OnFinish);
        base.OnDestroy();
    }
}
