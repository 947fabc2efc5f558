using Core;

namespace Balance;

/// <summary>
/// What the simulated player does between fights, all through the game's own modules: collects the
/// idle reward, opens the chests that are free (timer run out or a key), takes and promotes the best
/// hero, spends the money on the card draw that gives the most star levels per coin (taking the free
/// pick of every lucky choice), merges every pair and fills the unlocked cells with the strongest
/// units, tough melee units in front.
/// </summary>
public sealed class Habits
{
    private readonly BattleSandbox sandbox;
    private readonly CardModule cards;

    public Habits(BattleSandbox sandbox)
    {
        this.sandbox = sandbox;
        cards = new CardModule(sandbox.Users);
    }

    private UserModule Users => sandbox.Users;

    private User Record => sandbox.Record;

    private static ArmysContainer Armys => DataManager.Instance.GetContainer<ArmysContainer>();

    /// <summary>The whole routine of a visit to the game, in the order a player would go through it.</summary>
    public void Visit(bool collectIdle)
    {
        if (collectIdle)
        {
            Users.RecIdleReward();
        }

        OpenFreeChests();
        TakeBestHero();
        SpendMoneyOnDraws();
        Arrange();
    }

    /// <summary>Pays a reward row (a daily quest, a quest stage) into the record, its gold scaled as the quests pay it.</summary>
    public void Collect(int rewardId)
    {
        if (DataManager.Instance.GetContainer<RewardsContainer>().GetDataBean(rewardId, false) is not { } row)
        {
            return;
        }

        foreach (var pair in RewardScale.Apply(row.GetCopyRewardList()))
        {
            Users.AddCurrency(pair.Value1, pair.Value2, Reason.None);
        }
    }

    private void OpenFreeChests()
    {
        while (Users.GetCurrency(CurrencyType.ArmyBox) > 0
            && (Users.ArmyBoxOpenNowPrice() == 0 || Users.GetCurrency(CurrencyType.ArmyBoxKey) > 0)
            && Users.OpenArmyBox(out _))
        {
        }

        while (Users.GetCurrency(CurrencyType.HeroBox) > 0
            && (Users.HeroBoxOpenNowPrice() == 0 || Users.GetCurrency(CurrencyType.HeroBoxKey) > 0)
            && Users.OpenHeroBox(out _))
        {
        }
    }

    private void TakeBestHero()
    {
        var heroes = DataManager.Instance.GetContainer<HeroModelContainer>();
        foreach (var id in Record.HeroDic.Values.ToList())
        {
            while (heroes.GetDataBean(Record.HeroDic.GetValueOrDefault(UserModule.GetArmyType(id)), false) is { } hero
                && Users.HeroPromote(hero))
            {
            }
        }

        var best = Record.HeroDic.Values.Select(id => heroes.GetDataBean(id, false)).OfType<HeroModelBean>()
            .OrderByDescending(h => h.CombatPoints).FirstOrDefault();
        if (best is not null)
        {
            Users.EquipHero(best.id);
        }
    }

    /// <summary>Draws while money allows, each time at the open tier with the most star-1 units per coin.</summary>
    private void SpendMoneyOnDraws()
    {
        for (var guard = 0; guard < 10_000; guard++)
        {
            var tier = BestTier();
            if (tier < 0)
            {
                return;
            }

            Record.BattleData.BattleCardIndex = tier;
            if (!cards.ExtractCardInBattle())
            {
                return;
            }

            if (cards.IsLuckyTime() && cards.CreateLuckyCards())
            {
                var choice = cards.GetLuckyCards();
                var pick = Enumerable.Range(0, choice.Count).Where(i => choice[i] > 0)
                    .OrderByDescending(i => Armys.GetDataBean(choice[i], false)?.CombatPoints ?? 0).FirstOrDefault();
                cards.SelectLuckCard(pick);
                cards.ClearLuckyCards();
            }
        }
    }

    private int BestTier()
    {
        var money = Users.GetCurrency(CurrencyType.Money);
        var best = -1;
        var bestPrice = double.MaxValue;
        for (var tier = 0; tier < 4; tier++)
        {
            var price = cards.GetExtractCost(tier);
            var perUnit = price / (double)(1 << tier);
            if (cards.IsStarOpen(tier) && price <= money && perUnit < bestPrice)
            {
                best = tier;
                bestPrice = perUnit;
            }
        }

        return best;
    }

    /// <summary>Takes every unit off the board, merges every pair, then lays the strongest on the unlocked cells.</summary>
    public void Arrange()
    {
        var cells = Record.BattleData.Formation;
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i] > 0)
            {
                Users.GetArmysByType(UserModule.GetArmyType(cells[i]), true)!.Add(cells[i]);
                cells[i] = 0;
            }
        }

        Users.ComposeAll();
        var open = OpenCells();
        var chosen = Record.ArmyDict.Values.SelectMany(l => l)
            .Select(id => Armys.GetDataBean(id, false)).OfType<ArmysBean>()
            .OrderByDescending(r => r.CombatPoints).Take(open.Count)
            .OrderByDescending(r => r.isCloseCombat).ThenByDescending(r => r.MaxHp * r.ArmyCount).ToList();
        for (var i = 0; i < chosen.Count; i++)
        {
            Record.ArmyDict[chosen[i].ArmyType].Remove(chosen[i].id);
            cells[open[i]] = chosen[i].id;
        }
    }

    /// <summary>The unlocked cells, front row first, from the middle column outwards.</summary>
    private List<int> OpenCells()
    {
        var area = UserModule.CurrentLevelRow()?.max_attackpos ?? new[] { 7 };
        var probe = new BattleModule();
        probe.SetUnlockArea(area);
        return Enumerable.Range(0, 49).Where(probe.IsUnlockSlot).OrderBy(i => i / 7).ThenBy(i => Math.Abs((i % 7) - 3)).ToList();
    }

    /// <summary>How many units the player owns, board and reserve.</summary>
    public int UnitCount() => Record.BattleData.Formation.Count(c => c > 0) + Record.ArmyDict.Values.Sum(l => l.Count);
}
