using System.Numerics;
using Core;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The compose drawer under the board: every reserve unit as a small icon, sorted by star level or by
/// rarity, with the buttons to change the sort, recall the board, merge every pair and close. It keeps
/// its list in step with the reserve from its first load to the end of the run, open or not.
/// </summary>
public sealed class BattleComposePanel : BasePanel
{
    public const float DeleteTweenSeconds = 0.5f;

    public SmallIcon? template;
    public RectTransform? back;
    public GameObject? sortStarObj;
    public GameObject? sortRarityObj;
    public RectTransform? delTrans;
    public List<SmallIcon> iconList = new();

    /// <summary>Makes one more icon under the given parent (a scene object cannot copy itself).</summary>
    public Func<Transform, SmallIcon>? iconBuilder;

    private static User? Record => UserModule.GetUser();

    public override void Init()
    {
        if (template is not null && iconBuilder is not null && UIManager.Instance?.UICanvas is { } canvas)
        {
            var floating = iconBuilder(canvas);
            floating.Transform.LocalPosition = Vector3.Zero;
            floating.SetRayCast(false);
            floating.GameObject.SetActive(false);
            BattleContext.DragIcon = floating;
        }

        BattleContext.DragTrans = back;
        BattleContext.DelTrans = delTrans;
        AddListener(EventType.DragSmallIcon, OnDragIcon);
        AddListener(EventType.DropSmallIcon, OnDropIcon);
        AddListener(EventType.ComposeArmy, OnComposeArmy);
        AddListener(EventType.RecallAll, OnRecallAll);
        AddListener(EventType.ComposeAll, OnComposeAll);
        AddListener(EventType.DelArmy, OnArmyDelete);
        if (template is not null)
        {
            iconList.Add(template);
        }

        UpdatePanel();
        ShowSort();
    }

    public override void OnOpen(object? arg)
    {
        if (delTrans is not null)
        {
            delTrans.LocalScale = Vector3.Zero;
        }
    }

    public override void OnCLose()
    {
    }

    /// <summary>One icon per reserve unit in the chosen order; icons left over are reset and hidden, never destroyed.</summary>
    public void UpdatePanel()
    {
        var ids = CreateSortedList();
        var armys = DataManager.Instance.GetContainer<ArmysContainer>();
        for (var i = 0; i < ids.Count; i++)
        {
            var icon = i < iconList.Count ? iconList[i] : MakeIcon();
            if (icon is null)
            {
                LogUtil.LogError("BattleComposePanel: no icon to show reserve unit " + ids[i] + "; the drawer has no icon model.");
                return;
            }

            icon.GameObject.SetActive(true);
            if (armys.GetDataBean(ids[i], false) is { } row)
            {
                icon.UpdateIcon(row);
            }

            icon.GameObject.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        for (var i = ids.Count; i < iconList.Count; i++)
        {
            iconList[i].ResetIcon();
            iconList[i].GameObject.SetActive(false);
        }
    }

    /// <summary>Every reserve unit, by star level (the default) or by rarity, the higher first.</summary>
    public List<int> CreateSortedList()
    {
        var ids = Record?.ArmyDict.Values.SelectMany(list => list).ToList() ?? new List<int>();
        ids.Sort(Record?.BattleData.SortByStar != false ? SortByStar : SortByRarity);
        return ids;
    }

    public int SortByStar(int id1, int id2)
    {
        var byStar = (id2 % 10).CompareTo(id1 % 10);
        return byStar != 0 ? byStar : RarityOf(id2).CompareTo(RarityOf(id1));
    }

    public int SortByRarity(int id1, int id2)
    {
        var byRarity = RarityOf(id2).CompareTo(RarityOf(id1));
        return byRarity != 0 ? byRarity : (id2 % 10).CompareTo(id1 % 10);
    }

    public void ChangeSort()
    {
        if (Record is { } user)
        {
            user.BattleData.SortByStar = !user.BattleData.SortByStar;
        }

        ShowSort();
        UpdatePanel();
    }

    public void RecallAll() => Modules.Instance.UserModule?.RecallAll();

    public void ComposeAll() => Modules.Instance.UserModule?.ComposeAll();

    /// <summary>The close button: back to the battle screen, the camera swings back from the top-down view.</summary>
    public void OnCloseClick()
    {
        UIManager.Instance?.OpenPanel<BattlePanel>(null);
        CameralController.Inst?.ResetChangeComposeCamera();
        CloseSelf();
    }

    /// <summary>Sets whether every icon takes the pointer (the board's drag controller asks for it; the drawer does not listen).</summary>
    public void ChangeIcons(bool eventEnable)
    {
        foreach (var icon in iconList)
        {
            icon.SetRayCast(eventEnable);
        }
    }

    public void OnChangeIconsEvent(object? arg)
    {
        if (arg is bool enable)
        {
            ChangeIcons(enable);
        }
    }

    public void OnDragIcon(object? arg)
    {
        var dragged = BattleContext.GetDragArmyId();
        foreach (var icon in iconList)
        {
            icon.OnOtherIconDrag(dragged);
        }

        if (delTrans is not null)
        {
            TweenSystem.Kill(delTrans);
            delTrans.ScaleTo(Vector3.One, DeleteTweenSeconds).SetEase(Ease.OutBack);
        }
    }

    public void OnDropIcon(object? arg)
    {
        UpdatePanel();
        if (delTrans is not null)
        {
            TweenSystem.Kill(delTrans);
            delTrans.ScaleTo(Vector3.Zero, DeleteTweenSeconds).SetEase(Ease.InBack);
        }
    }

    private void OnComposeArmy(object? arg) => UpdatePanel();

    private void OnRecallAll(object? arg) => UpdatePanel();

    private void OnComposeAll(object? arg) => UpdatePanel();

    private void OnArmyDelete(object? arg) => UpdatePanel();

    private void ShowSort()
    {
        var byStar = Record?.BattleData.SortByStar != false;
        sortStarObj?.SetActive(byStar);
        sortRarityObj?.SetActive(!byStar);
    }

    private static int RarityOf(int armyId) => DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(armyId, false)?.Rarity ?? 0;

    private SmallIcon? MakeIcon()
    {
        if (template?.Transform.Parent is not { } parent || iconBuilder is null)
        {
            return null;
        }

        var icon = iconBuilder(parent);
        iconList.Add(icon);
        return icon;
    }
}
