/*
 * Exercises the army and hero chests and the idle reward against a clock that the tests move by
 * hand. Each test calls StartClock first, then sets balances or due times directly on User, calls
 * Module, and checks balances, recorded events, reports or logged errors. In curDict the keys are
 * 1 Money, 2 Gems, 3 ArmyBox, 4 HeroBox and 5 ArmyBoxKey. Expected due times are written relative
 * to Stamp, which moves with the clock, so a time to compare later has to be stored before the
 * clock is moved.
 */
using Core;

namespace Game.Tests;

public class ChestAndIdleTests : EconomyFixture
{
    private static readonly DateTime Start = new(2027, 3, 1, 12, 0, 0);

    /// <summary>
    /// Maps a pool id to its item ids and their weights, matched by index; a test can empty it
    /// after StartClock to make later draws find no row.
    /// </summary>
    private readonly Dictionary<int, (int[] ids, int[] weights)> pools = new();
    private DateTime now;

    /// <summary>
    /// Recomputed at each read, so the same expression gives a later second once `now` has moved.
    /// </summary>
    private static int Stamp => TimeUtil.GetSecondTimeStamp();

    /// <summary>A settable clock, the level's chest and idle rows, two army and one hero row, and the chest pools.</summary>
    private void StartClock(int moneyPerHour = 1000, int gemsPerHour = 36)
    {
        now = Start;
        // The lambda reads the field at each call, so assigning `now` is enough to move the game's
        // time.
        Chronar.DeviceClock = () => now;
        Table<LevelContainer>(new
        {
            id = 1,
            armys_box = 3600,
            open_armys_box = 120,
            hero_box = 7200,
            open_hero_box = 60,
            idel_money = new[] { moneyPerHour, gemsPerHour }
        });
        Table<ArmysContainer>(new { id = 10301, ArmyType = 3, Quality = 1, Rarity = 3 },
            new { id = 10401, ArmyType = 4, Quality = 1, Rarity = 1 });
        Table<HeroModelContainer>(new
        {
            id = 10101,
            Rarity = 2,
            HeroUp = -1,
            UpItem = new[] { 1, 90101 },
            UpItemNum = new[] { 1, 1 }
        });
        pools[UserModule.ArmyBoxPool] = (new[] { 10301, 10401 }, new[] { 1, 1 });
        pools[UserModule.HeroBoxPool] = (new[] { 10101 }, new[] { 1 });
        GameUtil.RandRowLookup = id => pools.TryGetValue(id, out var row) ? row : null;
        // This listener lets a currency change start a chest timer; the first test depends on it
        // when it adds a chest and expects a due time.
        Events.Inst.AddListener(EventType.CurrencyChange, Module.UpdateOpenBoxTime);
    }

    /// <summary>
    /// The first chest at second 0 is due at 3600. A second chest at second 100 must leave that due
    /// time alone, and opening one at second 3700 starts a new 3600-second wait for the chest that
    /// remains.
    /// </summary>
    [Fact]
    public void The_chest_timer_starts_with_the_first_chest_waits_for_a_second_and_restarts_when_one_of_two_is_opened()
    {
        StartClock();
        var changes = Record(EventType.ChestsChange);
        Module.AddCurrency(CurrencyType.ArmyBox, 1, Reason.LevelReward);
        var first = User.NextOpenArmyBoxTime;
        Assert.Equal(Stamp + 3600, first);

        now = now.AddSeconds(100);
        Module.AddCurrency(CurrencyType.ArmyBox, 1, Reason.LevelReward);
        Assert.Equal(first, User.NextOpenArmyBoxTime);
        // Gems raise a currency change too, but the count stays at the two chest additions.
        Module.AddCurrency(CurrencyType.Gems, 1, Reason.LevelReward);
        Assert.Equal(2, changes.Count);

        now = now.AddSeconds(3600);
        // With no money and no key, the opening can succeed only because the wait is over.
        User.Currency.curDict[1] = 0;
        Assert.True(Module.OpenArmyBox(out var bean));
        Assert.NotNull(bean);
        Assert.Equal(Stamp + 3600, User.NextOpenArmyBoxTime);
        Assert.Equal(1, Module.GetCurrency(CurrencyType.ArmyBox));
        Assert.Equal(0, Module.GetCurrency(CurrencyType.Money));
    }

    /// <summary>
    /// Seconds are rounded up to whole minutes, then multiplied by the full price over the full
    /// wait in minutes. For armies that is 120 / 60 = 2 a minute, so 61 seconds is 2 minutes and
    /// costs 4. A due time that has passed costs 0.
    /// </summary>
    [Theory]
    [InlineData(61, 4)]
    [InlineData(0, 0)]
    [InlineData(-30, 0)]
    [InlineData(1, 2)]
    [InlineData(3599, 120)]
    [InlineData(3600, 120)]
    public void The_open_now_price_shrinks_with_the_minutes_left(int secondsLeft, int price)
    {
        StartClock();
        User.NextOpenArmyBoxTime = Stamp + secondsLeft;
        // Heroes cost 60 / 120 = 0.5 a minute and the result is rounded up again: 122 seconds is 3
        // minutes, 1.5, so 2.
        User.NextOpenHeroBoxTime = Stamp + (secondsLeft * 2);
        Assert.Equal(price, Module.ArmyBoxOpenNowPrice());
        Assert.Equal(price == 0 ? 0 : (int)MathF.Ceiling(MathF.Ceiling(secondsLeft * 2 / 60f) * (60 / 120f)),
            Module.HeroBoxOpenNowPrice());
    }

    [Fact]
    public void While_the_timer_runs_a_key_is_used_first_then_money_and_without_either_the_chest_stays_closed()
    {
        StartClock();
        User.Currency.curDict[3] = 3;
        User.Currency.curDict[5] = 1;
        User.Currency.curDict[1] = 10;
        User.NextOpenArmyBoxTime = Stamp + 61;

        Assert.True(Module.OpenArmyBox(out _));
        Assert.Equal(0, Module.GetCurrency(CurrencyType.ArmyBoxKey));
        Assert.Equal(10, Module.GetCurrency(CurrencyType.Money));

        // A successful opening restarts the timer for the chests left, so the 61-second wait is
        // set again; this time it costs 4 of the 10 money.
        User.NextOpenArmyBoxTime = Stamp + 61;
        Assert.True(Module.OpenArmyBox(out _));
        Assert.Equal(6, Module.GetCurrency(CurrencyType.Money));

        // A full hour costs 120, more than the 6 money left, so chest, money and army count must
        // stay as they were.
        User.NextOpenArmyBoxTime = Stamp + 3600;
        Assert.False(Module.OpenArmyBox(out var none));
        Assert.Null(none);
        Assert.Equal(1, Module.GetCurrency(CurrencyType.ArmyBox));
        Assert.Equal(6, Module.GetCurrency(CurrencyType.Money));
        Assert.Equal(2, User.ArmyDict.Values.Sum(l => l.Count));
    }

    /// <summary>
    /// Covers two ways for a draw to come up empty: each army in the pool is still locked, or the
    /// pool has no row. Both must log an error and leave chest and key in place.
    /// </summary>
    [Fact]
    public void A_draw_that_gives_nothing_spends_nothing_and_gives_false()
    {
        StartClock();
        var opened = Record(EventType.OpenArmysBox);
        User.Currency.curDict[3] = 1;
        User.Currency.curDict[5] = 1;
        User.NextOpenArmyBoxTime = Stamp + 100;
        // Both army types of the pool now unlock at level 9; the rows must be replaced before
        // InitUnLockArmys reads them.
        EconomyFixture.Table<CardModelContainer>(new { armyType = 3, unlockLevel = 9 }, new { armyType = 4, unlockLevel = 9 });
        Module.InitUnLockArmys();

        Assert.False(Module.OpenArmyBox(out _));
        pools.Clear();
        User.Currency.curDict[4] = 1;
        Assert.False(Module.OpenHeroBox(out _));

        Assert.Equal(1, Module.GetCurrency(CurrencyType.ArmyBox));
        Assert.Equal(1, Module.GetCurrency(CurrencyType.ArmyBoxKey));
        Assert.Equal(1, Module.GetCurrency(CurrencyType.HeroBox));
        Assert.Empty(opened);
        Assert.Empty(User.ArmyDict);
        Assert.Equal(2, Log.Errors.Count(l => l.Contains("drew nothing", StringComparison.Ordinal)));
    }

    /// <summary>
    /// One minute left on a hero chest costs 0.5, rounded up to the single gem the player has. The
    /// second chest is opened after its full 7200-second wait and costs nothing.
    /// </summary>
    [Fact]
    public void A_hero_chest_pays_in_gems_and_an_owned_hero_becomes_a_fragment()
    {
        StartClock();
        var opened = Record(EventType.OpenHeroBox);
        User.Currency.curDict[4] = 2;
        User.Currency.curDict[2] = 1;
        User.NextOpenHeroBoxTime = Stamp + 60;

        Assert.True(Module.OpenHeroBox(out var first));
        Assert.Equal(0, Module.GetCurrency(CurrencyType.Gems));
        now = now.AddSeconds(7200);
        Assert.True(Module.OpenHeroBox(out _));

        Assert.Equal(10101, first!.id);
        Assert.Equal(10101, User.HeroDic[1]);
        // The pool holds one hero, so the second draw must repeat it and yields one of item 90101
        // from the hero's UpItem columns.
        Assert.Equal(1, Module.GetHaveFragment(90101));
        Assert.Equal(2, opened.Count);
        Assert.Equal(0, Module.GetCurrency(CurrencyType.HeroBox));
    }

    /// <summary>
    /// Six hours at 1000 money and 36 gems give 6000 and 216, the cap that a later seven-hour gap
    /// also reaches.
    /// </summary>
    [Fact]
    public void A_new_player_gets_exactly_six_hours_and_the_reward_accrues_by_the_second()
    {
        StartClock();
        var full = Module.GetIdleReward();
        Assert.Equal((6000, 216), (full.Value1, full.Value2));
        Assert.True(Module.GetIdleRewardTimerPer() > 1);

        Module.RecIdleReward();
        Assert.Equal(6000, Module.GetCurrency(CurrencyType.Money));
        Assert.Equal(216, Module.GetCurrency(CurrencyType.Gems));
        Assert.Equal(Stamp, User.LastIdleRewardTime);

        now = now.AddSeconds(90);
        // 90 seconds of 1000 an hour is 1000 * 90 / 3600 = 25, and as a share of six hours it is
        // 90 / 21600, the same as 0.25 / 60.
        Assert.Equal(25, Module.GetIdleReward().Value1);
        Assert.Equal(0.25f / 60, Module.GetIdleRewardTimerPer(), 5);
        now = now.AddHours(7);
        Assert.Equal(6000, Module.GetIdleReward().Value1);
        // A clock set back before the last collection must give zero, not a negative reward.
        now = Start.AddHours(-1);
        Assert.Equal(0, Module.GetIdleReward().Value1);
    }

    /// <summary>
    /// One gem a second for 10 seconds pays 10. The second call in the same second pays nothing and
    /// raises no event, yet the action is still reported twice.
    /// </summary>
    [Fact]
    public void Gems_paid_without_money_move_the_collection_time_so_they_cannot_be_collected_again()
    {
        StartClock(moneyPerHour: 0, gemsPerHour: 3600);
        var paid = Record(EventType.IdleReward);
        User.LastIdleRewardTime = Stamp - 10;

        Module.RecIdleReward();
        Module.RecIdleReward();

        Assert.Equal(10, Module.GetCurrency(CurrencyType.Gems));
        Assert.Equal(Stamp, User.LastIdleRewardTime);
        var pair = (PairValue<int, int>)paid.Single()!;
        Assert.Equal((0, 10), (pair.Value1, pair.Value2));
        Assert.Equal(new[] { ActionId.IdleReward, ActionId.IdleReward }, Reports.Actions);
    }

    /// <summary>
    /// The level table holds only row 1, so level 50 has no row of its own and must fall back to
    /// it.
    /// </summary>
    [Fact]
    public void After_the_last_level_the_last_row_stands_in()
    {
        StartClock();
        User.BattleData.Level = 50;
        Assert.Equal(1, UserModule.CurrentLevelRow()!.id);
        Assert.Equal(6000, Module.GetIdleReward().Value1);
    }
}
