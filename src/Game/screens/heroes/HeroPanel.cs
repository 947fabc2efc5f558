using System.Globalization;
using Core;
using Engine;
using Engine.UI;

/// <summary>
/// The hero tab: the hero collection (owned heroes first, then an area of those not owned) and the troop
/// collection (unlocked types first, then the locked ones), sharing one place and swapped by a pair of
/// toggles. Entries are made on demand from the templates and reused in index order; a promotion made
/// while the screen is open redraws the heroes.
/// </summary>
public sealed class HeroPanel : BasePanel
{
    public Toggle? armysToggle;
    public Toggle? heroToggle;
    public Text? armyIndex;
    public Text? armyIndex1;
    public Text? heroIndex;
    public Text? heroIndex2;
    public HeroItem? HeroItem;
    public Transform? HeroContent;
    public List<HeroItem> HeroItems = new();
    public Transform? HeroLock;
    public TroopsItem? troopsItem;
    public Transform? armysContent;
    public List<TroopsItem> armyItems = new();
    public Transform? ArmyLock;
    public Transform? offset;
    public Transform? CloseOffSet;

    /// <summary>Make one more hero or troop entry under the given parent (an object cannot copy itself).</summary>
    public Func<Transform, HeroItem>? heroBuilder;
    public Func<Transform, TroopsItem>? troopsBuilder;

    // The areas of owned heroes and unlocked troops: the templates' parents when the screen was made
    // (the templates are entries too, so they may move to the other area later).
    private Transform? heroArea;
    private Transform? troopsArea;

    public override void Init()
    {
        heroArea = HeroItem?.Transform.Parent;
        troopsArea = troopsItem?.Transform.Parent;
        heroToggle?.OnValueChanged.AddListener(ShowHeroContent);
    }

    public override void OnOpen(object? arg)
    {
        AddListener(EventType.HeroPromote, UpdateHeroItems);
        if (heroToggle is not null)
        {
            heroToggle.IsOn = true;
            ShowHeroContent(true);
        }

        UpdateArmyItems();
        UpdateHeroItems(null);
        UpdateLayout();
    }

    public override void OnCLose()
    {
        RemoveListener(EventType.HeroPromote, UpdateHeroItems);
        foreach (var item in armyItems)
        {
            if (armysContent is not null)
            {
                item.Transform.SetParent(armysContent, false);
            }

            item.GameObject.SetActive(false);
        }
    }

    public void UpdateHeroItems(object? arg)
    {
        ScrollToTop(HeroContent);
        var users = Modules.Instance.UserModule;
        var owned = users.UnlockHeroList;
        var locked = users.LockHeroList;
        var counter = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned.Count, owned.Count + locked.Count);
        SetText(heroIndex, counter);
        SetText(heroIndex2, counter);
        var used = 0;
        foreach (var (rows, parent) in new[] { (owned, heroArea), (locked, HeroLock) })
        {
            foreach (var row in rows)
            {
                if (parent is null || Entry(HeroItems, used, parent, heroBuilder) is not { } entry)
                {
                    return;
                }

                entry.Transform.SetParent(parent, false);
                entry.GameObject.SetActive(true);
                entry.UpdateItem(row);
                used++;
            }
        }

        for (var i = used; i < HeroItems.Count; i++)
        {
            HeroItems[i].GameObject.SetActive(false);
        }
    }

    public void UpdateArmyItems()
    {
        ScrollToTop(armysContent);
        var rows = DataManager.Instance.GetContainer<CardModelContainer>().GetList().ToList();
        rows.Sort(armysSort);
        var unlocked = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            var parent = troopsArea;
            if (parent is null || ArmyLock is null || Entry(armyItems, i, parent, troopsBuilder) is not { } entry)
            {
                return;
            }

            var open = TroopsItem.IsUnlocked(rows[i].armyType);
            entry.Transform.SetParent(open ? parent : ArmyLock, false);
            unlocked += open ? 1 : 0;
            entry.GameObject.SetActive(true);
            entry.UpdateItem(rows[i]);
        }

        var counter = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", unlocked, rows.Count);
        SetText(armyIndex, counter);
        SetText(armyIndex1, counter);
        for (var i = rows.Count; i < armyItems.Count; i++)
        {
            armyItems[i].GameObject.SetActive(false);
        }
    }

    /// <summary>Rebuilds every vertical layout of the screen now: both areas of a list take their sizes in the frame of opening.</summary>
    public void UpdateLayout()
    {
        foreach (var group in GameObject.GetComponentsInChildren<VerticalLayoutGroup>())
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(group.RectTransform);
        }
    }

    /// <summary>The hero toggle moved: the chosen list takes the visible place, the other the hidden one.</summary>
    public void ShowHeroContent(bool value)
    {
        if (HeroContent is null || armysContent is null || offset is null || CloseOffSet is null)
        {
            return;
        }

        HeroContent.LocalPosition = (value ? offset : CloseOffSet).LocalPosition;
        armysContent.LocalPosition = (value ? CloseOffSet : offset).LocalPosition;
    }

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public int armysSort(CardModelBean a, CardModelBean b) => a.Rarity.CompareTo(b.Rarity);
#pragma warning restore IDE1006

    /// <summary>Entry <paramref name="index"/> of the list, made under <paramref name="parent"/> when it does not exist yet.</summary>
    private static T? Entry<T>(List<T> list, int index, Transform parent, Func<Transform, T>? builder)
        where T : Behaviour
    {
        if (index < list.Count)
        {
            return list[index];
        }

        if (builder is null)
        {
            return null;
        }

        var made = builder(parent);
        list.Add(made);
        return made;
    }

    private static void ScrollToTop(Transform? content)
    {
        if (content?.GameObject.GetComponent<ScrollRect>() is { } scroll)
        {
            scroll.VerticalNormalizedPosition = 1;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
