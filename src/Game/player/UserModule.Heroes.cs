using Core;

/// <summary>The hero collection: one hero per type at its promotion stage, fragments, promotion and the equipped hero.</summary>
public sealed partial class UserModule
{
    /// <summary>The owned heroes at their current stage, by ascending rarity.</summary>
    public List<HeroModelBean> UnlockHeroList = new();

    /// <summary>The base rows of the hero types not owned, by ascending rarity.</summary>
    public List<HeroModelBean> LockHeroList = new();

    private static HeroModelContainer Heroes => DataManager.Instance.GetContainer<HeroModelContainer>();

    /// <summary>A drawn hero: a new type joins the collection, an owned type gives one fragment.</summary>
    public void AddHero(int heroId)
    {
        var type = GetArmyType(heroId);
        if (type <= 0 || user is null)
        {
            return;
        }

        if (user.HeroDic.GetValueOrDefault(type) > 0)
        {
            AddHeroFragment(heroId);
            return;
        }

        user.HeroDic[type] = heroId;
        InitHeroList();
        ReportUnlock(Heroes.GetDataBean(heroId)?.Rarity ?? 0, ActionId.UnlockEpicHero, ActionId.UnlockLegendHero);
    }

    /// <summary>One fragment of hero row <paramref name="id"/>: the fragment id is the last entry of the row's promotion items.</summary>
    public void AddHeroFragment(int id)
    {
        if (user is null || Heroes.GetDataBean(id)?.UpItem is not { Length: > 0 } items)
        {
            return;
        }

        var fragment = items[^1];
        user.HaveHeroFragment[fragment] = user.HaveHeroFragment.GetValueOrDefault(fragment) + 1;
    }

    public bool RemoveHeroFragment(int id, int count)
    {
        if (user is null || count < 0 || GetHaveFragment(id) < count)
        {
            return false;
        }

        user.HaveHeroFragment[id] = GetHaveFragment(id) - count;
        return true;
    }

    public int GetHaveFragment(int id) => user?.HaveHeroFragment.GetValueOrDefault(id) ?? 0;

    /// <summary>The row of the owned hero of <paramref name="heroId"/>'s type, or null.</summary>
    public HeroModelBean? GetHaveHero(int heroId)
    {
        var owned = user?.HeroDic.GetValueOrDefault(GetArmyType(heroId)) ?? 0;
        return owned > 0 ? Heroes.GetDataBean(owned) : null;
    }

    /// <summary>The hero is owned at this stage, has a next one, and its currency and fragment costs are covered.</summary>
    public bool HeroPromoteCheck(HeroModelBean hero)
    {
        if (user is null || hero.HeroUp < 0 || hero.UpItem is not { Length: >= 2 } items || hero.UpItemNum is not { Length: >= 2 } counts)
        {
            return false;
        }

        return user.HeroDic.GetValueOrDefault(GetArmyType(hero.id)) == hero.id
            && GetCurrency(items[0]) >= counts[0]
            && GetHaveFragment(items[1]) >= counts[1];
    }

    /// <summary>
    /// Promotes an owned hero to its next stage, paying fragments and currency (through the predefined
    /// currency, so bars update and the spend is reported). An equipped hero stays equipped at its new id.
    /// </summary>
    public bool HeroPromote(HeroModelBean hero)
    {
        if (!HeroPromoteCheck(hero))
        {
            return false;
        }

        var items = hero.UpItem!;
        var counts = hero.UpItemNum!;
        var currency = CurrencyType.GetCurrncyType(items[0]);
        if (counts[0] > 0 && currency is null)
        {
            return false;
        }

        RemoveHeroFragment(items[1], counts[1]);
        if (counts[0] > 0 && !RemoveCurrency(currency!, counts[0], Reason.HeroPromote))
        {
            user!.HaveHeroFragment[items[1]] = GetHaveFragment(items[1]) + counts[1];
            return false;
        }

        user!.HeroDic[GetArmyType(hero.id)] = hero.HeroUp;
        var wasEquipped = user.BattleData.HeroId == hero.id;
        if (wasEquipped)
        {
            user.BattleData.HeroId = hero.HeroUp;
        }

        Events.Inst.Dispatch(EventType.HeroPromote, hero.id);
        if (wasEquipped)
        {
            Events.Inst.Dispatch(EventType.HeroChange, new PairValue<int, int>(hero.id, hero.HeroUp));
        }

        PlayerSounds.PlayAudio("heroup");
        Reporter.SendActionLog(ActionId.HeroLevelUp, Reason.None);
        return true;
    }

    public void EquipHero(int heroId)
    {
        if (user is null || heroId == user.BattleData.HeroId)
        {
            return;
        }

        var previous = user.BattleData.HeroId;
        UnEquipHero(false);
        user.BattleData.HeroId = heroId;
        Events.Inst.Dispatch(EventType.HeroChange, new PairValue<int, int>(previous, heroId));
    }

    public void UnEquipHero(bool notice)
    {
        if (user is null)
        {
            return;
        }

        var previous = user.BattleData.HeroId;
        BattleContext.ClearExtendAttrs();
        user.BattleData.HeroId = 0;
        if (notice)
        {
            Events.Inst.Dispatch(EventType.HeroChange, new PairValue<int, int>(previous, 0));
        }
    }

    /// <summary>Rebuilds the owned and not-owned hero lists from the base row of every hero type.</summary>
    public void InitHeroList()
    {
        var unlocked = new List<HeroModelBean>();
        var locked = new List<HeroModelBean>();
        for (var k = 1; k <= 99; k++)
        {
            if (Heroes.GetDataBean(ArmyIds.BaseHeroId(k)) is not { } baseRow)
            {
                continue;
            }

            if (GetHaveHero(baseRow.id) is { } owned)
            {
                unlocked.Add(owned);
            }
            else
            {
                locked.Add(baseRow);
            }
        }

        unlocked.Sort(HeroSort);
        locked.Sort(HeroSort);
        UnlockHeroList = unlocked;
        LockHeroList = locked;
    }

    public int HeroSort(HeroModelBean a, HeroModelBean b) => a.Rarity - b.Rarity;
}
