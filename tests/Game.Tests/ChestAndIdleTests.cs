using Core;

namespace Game.Tests;

public class ChestAndIdleTests
{
    private static readonly DateTime Start = new(2027, 3, 1, 12, 0, 0);

    private sealed class Clocked : IDisposable
    {
        public Clocked(int moneyPerHour = 1000, int gemsPerHour = 36)
        {
            F = new EconomyFixture();
            Now = Start;
            Chronar.DeviceClock = () => Now;
            EconomyFixture.Table<LevelContainer>(new
            {
                id = 1,
                armys_box = 3600,
                open_armys_box = 120,
                hero_box = 7200,
                open_hero_box = 60,
                idel_money = new[] { moneyPerHour, gemsPerHour }
            });
            EconomyFixture.Table<ArmysContainer>(new { id = 10301, ArmyType = 3, Quality = 1, Rarity = 3 },
                new { id = 10401, ArmyType = 4, Quality = 1, Rarity = 1 });
            EconomyFixture.Table<HeroModelContainer>(new
            {
                id = 10101,
                Rarity = 2,
                HeroUp = -1,
                UpItem = new[] { 1, 90101 },
                UpItemNum = new[] { 1, 1 }
            });
            Pools[UserModule.ArmyBoxPool] = (new[] { 10301, 10401 }, new[] { 1, 1 });
            Pools[UserModule.HeroBoxPool] = (new[] { 10101 }, new[] { 1 });
            GameUtil.RandRowLookup = id => Pools.TryGetValue(id, out var row) ? row : null;
            Events.Inst.AddListener(EventType.CurrencyChange, F.Module.UpdateOpenBoxTime);
        }

        public EconomyFixture F { get; }

        public DateTime Now { get; set; }

        public Dictionary<int, (int[] ids, int[] weights)> Pools { get; } = new();

        public int Stamp => TimeUtil.GetSecondTimeStamp();

        public void Dispose()
        {
            GameUtil.RandRowLookup = null;
            F.Dispose();
        }
    }

    [Fact]
    public void The_chest_timer_starts_with_the_first_chest_waits_for_a_second_and_restarts_when_one_of_two_is_opened()
    {
        using var c = new Clocked();
        var f = c.F;
        var changes = f.Record(EventType.ChestsChange);
        f.Module.AddCurrency(CurrencyType.ArmyBox, 1, Reason.LevelReward);
        var first = f.User.NextOpenArmyBoxTime;
        Assert.Equal(c.Stamp + 3600, first);

        c.Now = c.Now.AddSeconds(100);
        f.Module.AddCurrency(CurrencyType.ArmyBox, 1, Reason.LevelReward);
        Assert.Equal(first, f.User.NextOpenArmyBoxTime);
        f.Module.AddCurrency(CurrencyType.Gems, 1, Reason.LevelReward);
        Assert.Equal(2, changes.Count);

        c.Now = c.Now.AddSeconds(3600);
        f.User.Currency.curDict[1] = 0;
        Assert.True(f.Module.OpenArmyBox(out var bean));
        Assert.NotNull(bean);
        Assert.Equal(c.Stamp + 3600, f.User.NextOpenArmyBoxTime);
        Assert.Equal(1, f.Module.GetCurrency(CurrencyType.ArmyBox));
        Assert.Equal(0, f.Module.GetCurrency(CurrencyType.Money));
    }

    [Theory]
    [InlineData(61, 4)]
    [InlineData(0, 0)]
    [InlineData(-30, 0)]
    [InlineData(1, 2)]
    [InlineData(3599, 120)]
    [InlineData(3600, 120)]
    public void The_open_now_price_shrinks_with_the_minutes_left(int secondsLeft, int price)
    {
        using var c = new Clocked();
        c.F.User.NextOpenArmyBoxTime = c.Stamp + secondsLeft;
        c.F.User.NextOpenHeroBoxTime = c.Stamp + (secondsLeft * 2);
        Assert.Equal(price, c.F.Module.ArmyBoxOpenNowPrice());
        Assert.Equal(price == 0 ? 0 : (int)MathF.Ceiling(MathF.Ceiling(secondsLeft * 2 / 60f) * (60 / 120f)),
            c.F.Module.HeroBoxOpenNowPrice());
    }

    [Fact]
    public void While_the_timer_runs_a_key_is_used_first_then_money_and_without_either_the_chest_stays_closed()
    {
        using var c = new Clocked();
        var f = c.F;
        f.User.Currency.curDict[3] = 3;
        f.User.Currency.curDict[5] = 1;
        f.User.Currency.curDict[1] = 10;
        f.User.NextOpenArmyBoxTime = c.Stamp + 61;

        Assert.True(f.Module.OpenArmyBox(out _));
        Assert.Equal(0, f.Module.GetCurrency(CurrencyType.ArmyBoxKey));
        Assert.Equal(10, f.Module.GetCurrency(CurrencyType.Money));

        f.User.NextOpenArmyBoxTime = c.Stamp + 61;
        Assert.True(f.Module.OpenArmyBox(out _));
        Assert.Equal(6, f.Module.GetCurrency(CurrencyType.Money));

        f.User.NextOpenArmyBoxTime = c.Stamp + 3600;
        Assert.False(f.Module.OpenArmyBox(out var none));
        Assert.Null(none);
        Assert.Equal(1, f.Module.GetCurrency(CurrencyType.ArmyBox));
        Assert.Equal(6, f.Module.GetCurrency(CurrencyType.Money));
        Assert.Equal(2, f.User.ArmyDict.Values.Sum(l => l.Count));
    }

    [Fact]
    public void A_draw_that_gives_nothing_spends_nothing_and_gives_false()
    {
        using var c = new Clocked();
        var f = c.F;
        var opened = f.Record(EventType.OpenArmysBox);
        f.User.Currency.curDict[3] = 1;
        f.User.Currency.curDict[5] = 1;
        f.User.NextOpenArmyBoxTime = c.Stamp + 100;
        EconomyFixture.Table<CardModelContainer>(new { armyType = 3, unlockLevel = 9 }, new { armyType = 4, unlockLevel = 9 });
        f.Module.InitUnLockArmys();

        Assert.False(f.Module.OpenArmyBox(out _));
        c.Pools.Clear();
        f.User.Currency.curDict[4] = 1;
        Assert.False(f.Module.OpenHeroBox(out _));

        Assert.Equal(1, f.Module.GetCurrency(CurrencyType.ArmyBox));
        Assert.Equal(1, f.Module.GetCurrency(CurrencyType.ArmyBoxKey));
        Assert.Equal(1, f.Module.GetCurrency(CurrencyType.HeroBox));
        Assert.Empty(opened);
        Assert.Empty(f.User.ArmyDict);
        Assert.Equal(2, f.Host.Log.Errors.Count(l => l.Contains("drew nothing", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_hero_chest_pays_in_gems_and_an_owned_hero_becomes_a_fragment()
    {
        using var c = new Clocked();
        var f = c.F;
        var opened = f.Record(EventType.OpenHeroBox);
        f.User.Currency.curDict[4] = 2;
        f.User.Currency.curDict[2] = 1;
        f.User.NextOpenHeroBoxTime = c.Stamp + 60;

        Assert.True(f.Module.OpenHeroBox(out var first));
        Assert.Equal(0, f.Module.GetCurrency(CurrencyType.Gems));
        c.Now = c.Now.AddSeconds(7200);
        Assert.True(f.Module.OpenHeroBox(out _));

        Assert.Equal(10101, first!.id);
        Assert.Equal(10101, f.User.HeroDic[1]);
        Assert.Equal(1, f.Module.GetHaveFragment(90101));
        Assert.Equal(2, opened.Count);
        Assert.Equal(0, f.Module.GetCurrency(CurrencyType.HeroBox));
    }

    [Fact]
    public void A_new_player_gets_exactly_six_hours_and_the_reward_accrues_by_the_second()
    {
        using var c = new Clocked();
        var f = c.F;
        var full = f.Module.GetIdleReward();
        Assert.Equal((6000, 216), (full.Value1, full.Value2));
        Assert.True(f.Module.GetIdleRewardTimerPer() > 1);

        f.Module.RecIdleReward();
        Assert.Equal(6000, f.Module.GetCurrency(CurrencyType.Money));
        Assert.Equal(216, f.Module.GetCurrency(CurrencyType.Gems));
        Assert.Equal(c.Stamp, f.User.LastIdleRewardTime);

        c.Now = c.Now.AddSeconds(90);
        Assert.Equal(25, f.Module.GetIdleReward().Value1);
        Assert.Equal(0.25f / 60, f.Module.GetIdleRewardTimerPer(), 5);
        c.Now = c.Now.AddHours(7);
        Assert.Equal(6000, f.Module.GetIdleReward().Value1);
        c.Now = Start.AddHours(-1);
        Assert.Equal(0, f.Module.GetIdleReward().Value1);
    }

    [Fact]
    public void Gems_paid_without_money_move_the_collection_time_so_they_cannot_be_collected_again()
    {
        using var c = new Clocked(moneyPerHour: 0, gemsPerHour: 3600);
        var f = c.F;
        var paid = f.Record(EventType.IdleReward);
        f.User.LastIdleRewardTime = c.Stamp - 10;

        f.Module.RecIdleReward();
        f.Module.RecIdleReward();

        Assert.Equal(10, f.Module.GetCurrency(CurrencyType.Gems));
        Assert.Equal(c.Stamp, f.User.LastIdleRewardTime);
        var pair = (PairValue<int, int>)paid.Single()!;
        Assert.Equal((0, 10), (pair.Value1, pair.Value2));
        Assert.Equal(new[] { ActionId.IdleReward, ActionId.IdleReward }, f.Reports.Actions);
    }

    [Fact]
    public void After_the_last_level_the_last_row_stands_in()
    {
        using var c = new Clocked();
        c.F.User.BattleData.Level = 50;
        Assert.Equal(1, UserModule.CurrentLevelRow()!.id);
        Assert.Equal(6000, c.F.Module.GetIdleReward().Value1);
    }
}
