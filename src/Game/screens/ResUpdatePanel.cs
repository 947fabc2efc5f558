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

    /// <summary>The text id of the title, "Updating game content...".</summary>
    public const int TitleId = 10000212;

    public Text? titleLabel;
    public Text? percentLabel;
    public bool updateFinish;

    public override void Init() => AddListener(EventType.ResUpdateFinish, OnFinish);

    /// <summary>
    /// The update runs before the tables load, so the language table may not be there yet: the title then
    /// shows its row's text in the chosen language from here, until the table fills it in.
    /// </summary>
    public override void OnOpen(object? arg)
    {
        if (titleLabel is not null && !LanUtil.IsLoaded)
        {
            titleLabel.Content = LanUtil.LanType is LanguageType.CN or LanguageType.TW ? "正在更新游戏内容……" : "Updating game content...";
        }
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
