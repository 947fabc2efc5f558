using Core;
using Engine.UI;

/// <summary>The territory tab: the way into the bounty hunt, and buildings that are not open yet.</summary>
public sealed class TerritoryPanel : BasePanel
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

    public void OpenHeadHuntPanel()
    {
        UIManager.Instance?.OpenPanel<HeadhuntPanel>(null);
        CloseSelf();
    }

    public void NotOpen() => Alert.OpenTipsPanel(LanUtil.GetLanStr(10000280));
}

/// <summary>The arena tab: only says from which level the arena opens.</summary>
public sealed class ArenaPanel : BasePanel
{
    /// <summary>The arena's row of the feature table.</summary>
    public const int ArenaSystem = 2;

    public Text? UnlockText;

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        if (UnlockText is not null)
        {
            var level = DataManager.Instance.GetContainer<SystemOpenContainer>().GetDataBean(ArenaSystem, false)?.openLevel ?? 0;
            UnlockText.Content = LanUtil.GetLanFormatStr(10000259, level);
        }
    }

    public override void OnCLose()
    {
    }
}

/// <summary>The shop tab: its content is all in its template.</summary>
public sealed class ShopPanel : BasePanel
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
