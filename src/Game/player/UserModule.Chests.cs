using Core;

/// <summary>
/// Chests and the idle reward. Every number comes from the row of the current level; after the last
/// level the last row of the table stands in.
/// </summary>
public sealed partial class UserModule
{
    /// <summary>The draw pools of the chests.</summary>
    public const int ArmyBoxPool = 5;
    public const int HeroBoxPool = 9;

    /// <summary>The row of the current level, or the table's last one once the last level is won.</summary>
    public static LevelBean? CurrentLevelRow()
    {
        var levels = DataManager.Instance.GetContainer<LevelContainer>();
        var level = user?.BattleData.Level ?? 1;
        return levels.GetDataBean(level) ?? levels.GetList().Where(r => r.id <= level).MaxBy(r => r.id);
    }

    /// <summary>
    /// The chest timer rule, on every currency change: when the number of army (or hero) chests becomes
    /// 1 or 0 the chest's timer starts again; either change of chests dispatches <see cref="EventType.ChestsChange"/>.
    /// </summary>
    public void UpdateOpenBoxTime(object? arg)
    {
        if (arg is not GameEvent<CurrencyType, int, bool> change || user is null)
        {
            return;
        }

        var army = ReferenceEquals(change.Value1, CurrencyType.ArmyBox);
        if (!army && !ReferenceEquals(change.Value1, CurrencyType.HeroBox))
        {
            return;
        }

        if (GetCurrency(change.Value1) <= 1 && CurrentLevelRow() is { } row)
        {
            var now = TimeUtil.GetSecondTimeStamp();
            if (army)
            {
                user.NextOpenArmyBoxTime = now + row.armys_box;
            }
            else
            {
                user.NextOpenHeroBoxTime = now + row.hero_box;
            }
        }

        Events.Inst.Dispatch(EventType.ChestsChange, null);
    }

    /// <summary>The money price of opening the army chest now: it shrinks with the minutes left, 0 once the timer has run out.</summary>
    public int ArmyBoxOpenNowPrice()
    {
        var row = CurrentLevelRow();
        return OpenNowPrice(user?.NextOpenArmyBoxTime ?? 0, row?.open_armys_box ?? 0, row?.armys_box ?? 0);
    }

    /// <summary>The gems price of opening the hero chest now.</summary>
    public int HeroBoxOpenNowPrice()
    {
        var row = CurrentLevelRow();
        return OpenNowPrice(user?.NextOpenHeroBoxTime ?? 0, row?.open_hero_box ?? 0, row?.hero_box ?? 0);
    }

    /// <summary>
    /// Opens an army chest: free once its timer has run out, else for a key or the open-now price. The
    /// draw comes first: when it gives nothing, nothing is spent and the result is false.
    /// </summary>
    public bool OpenArmyBox(out ArmysBean? armyBean)
    {
        armyBean = null;
        if (!ChestPayment(CurrencyType.ArmyBox, CurrencyType.ArmyBoxKey, CurrencyType.Money, user?.NextOpenArmyBoxTime ?? 0,
            ArmyBoxOpenNowPrice, out var pay)
            || CurrentLevelRow() is not { } row)
        {
            return false;
        }

        var id = GameUtil.GetRandArmyId(ArmyBoxPool, IsArmyUnlock);
        if (id <= 0 || Armys.GetDataBean(id) is not { } bean)
        {
            LogUtil.LogError($"The army chest drew nothing from pool {ArmyBoxPool} (drew {id}); the chest stays closed and nothing is " +
                $"spent.");
            return false;
        }

        Pay(pay, Reason.OpenArmyBox);
        RemoveCurrency(CurrencyType.ArmyBox, 1, Reason.OpenArmyBox);
        AddArmy(id, false, true);
        user!.NextOpenArmyBoxTime = TimeUtil.GetSecondTimeStamp() + row.armys_box;
        Events.Inst.Dispatch(EventType.OpenArmysBox, bean);
        armyBean = bean;
        return true;
    }

    /// <summary>
    /// Opens a hero chest, as <see cref="OpenArmyBox"/> does, paying in keys or gems; an owned hero type gives a fragment.
    /// </summary>
    public bool OpenHeroBox(out HeroModelBean? heroBean)
    {
        heroBean = null;
        if (!ChestPayment(CurrencyType.HeroBox, CurrencyType.HeroBoxKey, CurrencyType.Gems, user?.NextOpenHeroBoxTime ?? 0,
            HeroBoxOpenNowPrice, out var pay)
            || CurrentLevelRow() is not { } row)
        {
            return false;
        }

        var id = GameUtil.GetRandArmyId(HeroBoxPool);
        if (id <= 0 || Heroes.GetDataBean(id) is not { } bean)
        {
            LogUtil.LogError($"The hero chest drew nothing from pool {HeroBoxPool} (drew {id}); the chest stays closed and nothing is " +
                $"spent.");
            return false;
        }

        Pay(pay, Reason.OpenHeroBox);
        RemoveCurrency(CurrencyType.HeroBox, 1, Reason.OpenHeroBox);
        AddHero(id);
        user!.NextOpenHeroBoxTime = TimeUtil.GetSecondTimeStamp() + row.hero_box;
        Events.Inst.Dispatch(EventType.OpenHeroBox, bean);
        heroBean = bean;
        return true;
    }

    /// <summary>The money and gems accrued since the last collection, each at most 6 hours' worth.</summary>
    public PairValue<int, int> GetIdleReward()
    {
        var rates = CurrentLevelRow()?.idel_money;
        var elapsed = TimeUtil.GetSecondTimeStamp() - (user?.LastIdleRewardTime ?? 0);
        return new PairValue<int, int>(Accrued(rates, 0, elapsed), Accrued(rates, 1, elapsed));
    }

    /// <summary>The share of the 6-hour cap reached since the last collection (1 or more is full).</summary>
    public float GetIdleRewardTimerPer() =>
        (TimeUtil.GetSecondTimeStamp() - (user?.LastIdleRewardTime ?? 0)) / (float)(Global.IdleMaxHour * TimeUtil.HOUR);

    /// <summary>Collects the idle reward; the accrual starts again whenever anything was paid.</summary>
    public void RecIdleReward()
    {
        if (user is null)
        {
            return;
        }

        var reward = GetIdleReward();
        var now = TimeUtil.GetSecondTimeStamp();
        if (reward.Value1 > 0)
        {
            AddCurrency(CurrencyType.Money, reward.Value1, Reason.IdleReward);
        }

        if (reward.Value2 > 0)
        {
            AddCurrency(CurrencyType.Gems, reward.Value2, Reason.IdleReward);
        }

        if (reward.Value1 > 0 || reward.Value2 > 0)
        {
            user.LastIdleRewardTime = now;
            Events.Inst.Dispatch(EventType.IdleReward, reward);
        }

        Reporter.SendActionLog(ActionId.IdleReward, Reason.None);
    }

    private static int OpenNowPrice(int nextOpenTime, int fullPrice, int timerSeconds)
    {
        var remain = Math.Max(0, nextOpenTime - TimeUtil.GetSecondTimeStamp());
        if (remain == 0)
        {
            return 0;
        }

        var wholeMinutes = timerSeconds / TimeUtil.MINUTE;
        if (wholeMinutes <= 0)
        {
            // A timer under a minute has no price per minute: opening early costs the whole price.
            return Math.Max(0, fullPrice);
        }

        var minutes = MathF.Ceiling(remain / 60f);
        var perMinute = fullPrice / (float)wholeMinutes;
        return Math.Max(0, (int)MathF.Ceiling(minutes * perMinute));
    }

    private static int Accrued(int[]? rates, int index, int elapsed)
    {
        var rate = rates is not null && rates.Length > index ? rates[index] : 0;
        var amount = rate / 3600f * elapsed;
        return (int)Math.Clamp(amount, 0f, (float)rate * Global.IdleMaxHour);
    }

    /// <summary>What opening a chest costs now, or false when it cannot be opened (no chest, or the price is not covered).</summary>
    private bool ChestPayment(CurrencyType chest, CurrencyType key, CurrencyType priceCurrency, int nextOpenTime, Func<int> price,
        out (CurrencyType? Type, int Amount) pay)
    {
        pay = (null, 0);
        if (user is null || GetCurrency(chest) < 1)
        {
            return false;
        }

        if (TimeUtil.GetSecondTimeStamp() >= nextOpenTime)
        {
            return true;
        }

        if (GetCurrency(key) > 0)
        {
            pay = (key, 1);
            return true;
        }

        var cost = price();
        if (GetCurrency(priceCurrency) < cost)
        {
            return false;
        }

        pay = (priceCurrency, cost);
        return true;
    }

    private void Pay((CurrencyType? Type, int Amount) pay, Reason reason)
    {
        if (pay.Type is not null && pay.Amount > 0)
        {
            RemoveCurrency(pay.Type, pay.Amount, reason);
        }
    }
}
