using Core;
using Engine;

/// <summary>
/// The hero selection screen: one card per owned hero, the equipped one first, then by rarity and id.
/// Tapping a card equips its hero; the mark moves at once (the order changes at the next opening).
/// </summary>
public sealed class BattleHeroSelectPanel : BasePanel
{
    /// <summary>The cards made so far; the first is the model of the others.</summary>
    public List<SelectHeroCard> cards = new();

    /// <summary>Makes one more card under the given parent (set with the template: a scene object cannot copy itself).</summary>
    public Func<Transform, SelectHeroCard>? cardBuilder;

    /// <summary>Shown when the player owns no hero.</summary>
    public GameObject? emptyObj;

    public override void Init() => AddListener(EventType.HeroChange, OnHeroChange);

    public override void OnOpen(object? arg)
    {
        var user = UserModule.GetUser();
        var equipped = EquippedHero;
        var heroes = user?.HeroDic.Values.Where(HasRow).ToList() ?? new List<int>();
        heroes.Sort(Sort);
        for (var i = 0; i < heroes.Count; i++)
        {
            var card = i < cards.Count ? cards[i] : MakeCard();
            if (card is null)
            {
                LogUtil.LogError("BattleHeroSelectPanel: no card to show hero " + heroes[i] + "; the screen has no card model.");
                break;
            }

            card.GameObject.SetActive(true);
            card.UpdateCard(heroes[i], equipped);
        }

        for (var i = heroes.Count; i < cards.Count; i++)
        {
            cards[i].GameObject.SetActive(false);
        }

        emptyObj?.SetActive(heroes.Count == 0);
    }

    public override void OnCLose()
    {
    }

    public void OnHeroChange(object? arg)
    {
        if (arg is not PairValue<int, int> change)
        {
            return;
        }

        foreach (var card in cards)
        {
            if (card.GameObject.ActiveSelf)
            {
                card.UpdateSelect(change.Value2);
            }
        }
    }

    /// <summary>The equipped hero first, then lower rarity, then lower id.</summary>
    public int Sort(int heroId1, int heroId2)
    {
        var equipped = EquippedHero;
        var byEquip = SortSingle(heroId1, equipped).CompareTo(SortSingle(heroId2, equipped));
        if (byEquip != 0)
        {
            return byEquip;
        }

        var byRarity = RarityOf(heroId1).CompareTo(RarityOf(heroId2));
        return byRarity != 0 ? byRarity : heroId1.CompareTo(heroId2);
    }

    public int SortSingle(int heroId, int equipHeroId) => heroId == equipHeroId ? -1 : 1;

    private static int EquippedHero => UserModule.GetUser()?.BattleData.HeroId ?? 0;

    /// <summary>A hero the tables do not know cannot be drawn or equipped sensibly; it is left out (and logged).</summary>
    private static bool HasRow(int heroId)
    {
        var known = DataManager.Instance.GetContainer<HeroModelContainer>().GetDataBean(heroId, false) is not null;
        if (!known)
        {
            LogUtil.LogError("BattleHeroSelectPanel: the owned hero " + heroId + " has no HeroModel row; it is not shown.");
        }

        return known;
    }

    private static int RarityOf(int heroId) => DataManager.Instance.GetContainer<HeroModelContainer>().GetDataBean(heroId,
        false)?.Rarity ?? 0;

    private SelectHeroCard? MakeCard()
    {
        if (cards.Count == 0 || cardBuilder is null || cards[0].Transform.Parent is not { } parent)
        {
            return null;
        }

        var card = cardBuilder(parent);
        cards.Add(card);
        return card;
    }
}
