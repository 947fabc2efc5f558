namespace Core;

/// <summary>
/// The in-battle card draw: four star tiers bought with money, the lucky meter they fill, and the lucky
/// choice of three cards it buys. A draw or a lucky choice is worked out before anything is paid, so a
/// pool with nothing to give refuses it with nothing charged, counted, dispatched or reported. The
/// random rolls come from <see cref="MathUtil.Random"/>; the counters live in the record's
/// <see cref="BattleData"/>, the current lucky choice only in memory.
/// </summary>
public sealed class CardModule : IModule
{
    public const int LuckyRewardCount = 3;
    public const int LucyRandId = 10;

    /// <summary>Army ids of the lucky choice in card order; 0 marks a taken card, −1 one that cannot be taken.</summary>
    private readonly List<int> luckyCards = new();

    private readonly UserModule? users;

    /// <summary>The game's module registry passes nothing and the record's module is used; tests pass their own.</summary>
    public CardModule(UserModule? users = null) => this.users = users;

    private UserModule Users => users ?? Modules.Instance.UserModule;

    private static BattleData? Data => UserModule.GetUser()?.BattleData;

    private static Global? Setting => Global.Instance;

    public void Init()
    {
    }

    public void AfterInit()
    {
    }

    public void Save()
    {
    }

    /// <summary>The tier is open at the player's level; a negative index means the selected tier, any index past the four is never
    /// open.</summary>
    public bool IsStarOpen(int starIndex)
    {
        var index = Resolve(starIndex);
        var g = Setting;
        var level = Data?.Level ?? 0;
        var openLevel = g is null ? int.MaxValue : index switch
        {
            0 => g.star1atkarrmylevel,
            1 => g.star2atkarrmylevel,
            2 => g.star3atkarrmylevel,
            3 => g.star4atkarrmylevel,
            _ => int.MaxValue,
        };
        return level >= openLevel;
    }

    /// <summary>The money price of one draw: star 1 rises with every paid draw up to its maximum, the others are fixed (3 and above cost
    /// star 4's).</summary>
    public int GetExtractCost(int starIndex)
    {
        var g = Setting;
        if (g is null)
        {
            return 0;
        }

        return Resolve(starIndex) switch
        {
            0 => (int)Math.Min(g.star1atkarrmycost + ((long)g.star1atkarrmyadd * (Data?.Star1ExtractCount ?? 0)), g.star1atkarrmymax),
            1 => g.star2atkarrmycost,
            2 => g.star3atkarrmycost,
            _ => g.star4atkarrmycost,
        };
    }

    /// <summary>
    /// One paid draw at the selected tier. The unit is picked first; without a pool row or an unlocked
    /// candidate, or with money short, the draw is refused and nothing changes. Otherwise: pay, count,
    /// fill the meter, place the unit (board first, else reserve), swap the chooser for the reveal screen,
    /// then dispatch <see cref="EventType.BattleExtractCard"/> and <see cref="EventType.DrawCard"/> and report.
    /// </summary>
    /// <returns>Whether the draw took place.</returns>
    public bool ExtractCardInBattle()
    {
        var data = Data;
        if (data is null || Setting is null)
        {
            return false;
        }

        var tier = data.BattleCardIndex;
        var unit = PickArmy(tier + 1);
        if (unit <= 0)
        {
            LogUtil.LogWarning($"The card pool {tier + 1} has no unit for level {data.Level}: the draw is refused, nothing charged.");
            return false;
        }

        var price = GetExtractCost(tier);
        if (!Users.RemoveCurrency(CurrencyType.Money, price, Reason.ExtractBattleCard))
        {
            LogUtil.LogFormat("金钱不足{0}", price);
            return false;
        }

        data.Star1ExtractCount++;
        var multiplier = AddLuckyValue(data);
        Users.AddArmy(unit, true, true);
        UIManager.Instance?.ClosePanel<SolidCardPanel>();
        UIManager.Instance?.OpenPanel<BattleRewardCardPanel>(null);
        Events.Inst.Dispatch(EventType.BattleExtractCard, new PairValue<int, int>(unit, multiplier));
        Events.Inst.Dispatch(EventType.DrawCard, tier + 1);
        Reporter.SendActionLog(ActionId.ExtractCard, Reason.None);
        return true;
    }

    /// <summary>Adds the selected tier's meter points, multiplied when a roll of [0, 1] is at most the chance; returns the multiplier, 0
    /// when none.</summary>
    public int AddLuckyValue(BattleData data)
    {
        var g = Setting;
        if (g is null)
        {
            return 0;
        }

        var increase = g.LuckyValuIncrease ?? Array.Empty<int>();
        var index = data.BattleCardIndex;
        var points = index >= 0 && index < increase.Length ? increase[index] : 0;
        var multiplier = 0;
        if (MathUtil.Random.Value() <= g.MultiLuckyPer)
        {
            multiplier = RollMultiplier(g.MultiLuckyValue);
            points *= multiplier;
        }

        data.LuckyTimeValue += points;
        return multiplier;
    }

    /// <summary>The <c>Rand</c> row whose id is <paramref name="index"/> itself, or null.</summary>
    public RandBean? GetRandBeanByStarIndex(int index) => DataManager.Instance.GetContainer<RandContainer>().GetDataBean(index, false);

    public bool IsLuckyTime() => (Data?.LuckyTimeValue ?? 0) >= Global.LuckyTimeMaxValue;

    /// <summary>
    /// When the meter is full, draws three lucky cards; only when at least one of them can be taken are
    /// the 200 points spent, the choice kept, <see cref="EventType.LuckTime"/> dispatched and the choice reported.
    /// </summary>
    public bool CreateLuckyCards()
    {
        var data = Data;
        if (data is null || !IsLuckyTime())
        {
            return false;
        }

        var drawn = new List<int>(LuckyRewardCount);
        for (var i = 0; i < LuckyRewardCount; i++)
        {
            var id = PickArmy(LucyRandId);
            drawn.Add(id > 0 ? id : -1);
        }

        if (!drawn.Exists(id => id > 0))
        {
            LogUtil.LogWarning($"The lucky pool {LucyRandId} has no unit to give; the lucky meter is kept.");
            return false;
        }

        data.LuckyTimeValue -= Global.LuckyTimeMaxValue;
        luckyCards.Clear();
        luckyCards.AddRange(drawn);
        Events.Inst.Dispatch(EventType.LuckTime, null);
        Reporter.SendActionLog(ActionId.LuckTimeTriggered, Reason.None);
        return true;
    }

    /// <summary>The live list of the current choice (0 = taken).</summary>
    public List<int> GetLuckyCards() => luckyCards;

    /// <summary>
    /// Takes card <paramref name="index"/>: the first card taken is free, each further one costs gems by
    /// its rarity. False, with nothing charged, for an index outside the choice, a taken or empty card, a
    /// card without an army row or gems short.
    /// </summary>
    public bool SelectLuckCard(int index)
    {
        if (index < 0 || index >= luckyCards.Count || luckyCards[index] <= 0)
        {
            return false;
        }

        var armyId = luckyCards[index];
        var paid = luckyCards.Contains(0);
        var row = ArmyRow(armyId);
        if (row is null)
        {
            return false;
        }

        if (paid)
        {
            var price = GetLuckyRarityCost(row);
            if (price != 0 && !Users.RemoveCurrency(CurrencyType.Gems, price, Reason.LuckyExtract))
            {
                return false;
            }
        }

        luckyCards[index] = 0;
        Users.AddArmy(armyId, true, true);
        return true;
    }

    /// <summary>The gem price of the card as a further pick: rarities up to 3 cost the first entry of <c>LuckyCost</c>, rarity 4 the
    /// second.</summary>
    public int GetLuckyRarityCost(ArmysBean armysBean)
    {
        var costs = Setting?.LuckyCost ?? Array.Empty<int>();
        var index = Math.Max(0, armysBean.Rarity - 3);
        return index < costs.Length ? costs[index] : 0;
    }

    public void ClearLuckyCards() => luckyCards.Clear();

    private static ArmysBean? ArmyRow(int armyId) => DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(armyId, false);

    /// <summary>A negative index stands for the selected tier.</summary>
    private static int Resolve(int starIndex) => starIndex < 0 ? Data?.BattleCardIndex ?? 0 : starIndex;

    /// <summary>A uniform multiplier from the first entry included to the second excluded (the first when they are equal).</summary>
    private static int RollMultiplier(int[]? range)
    {
        if (range is not { Length: >= 2 })
        {
            return range is { Length: 1 } ? range[0] : 1;
        }

        return range[1] <= range[0] ? range[0] : MathUtil.Random.Range(range[0], range[1] - 1);
    }

    /// <summary>A weighted pick among the unlocked units of a pool; 0 or less when it has none a player can hold.</summary>
    private int PickArmy(int randId)
    {
        var id = GameUtil.GetRandArmyId(randId, Users.IsArmyUnlock);
        return GameUtil.GetArmyType(id) > 0 ? id : -1;
    }
}
