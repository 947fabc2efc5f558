/*
 * Checks balances at two levels: the Currency record on its own, and the UserModule, which changes
 * the record, posts reports and dispatches CurrencyChange. Module tests seed User.Currency.curDict
 * by currency number, act through Module, then compare the balance, Reports.CurrencyLogs and the
 * recorded payloads. Record has to run before the action, because it collects only events
 * dispatched after it.
 */
using Core;

namespace Game.Tests;

public class CurrencyTests : EconomyFixture
{
    [Fact]
    public void The_record_caps_its_own_balances_and_refuses_a_removal_it_cannot_cover()
    {
        var currency = new Currency();
        Assert.Equal(0, currency.Get(CurrencyType.Gems));
        Assert.False(currency.Sub(CurrencyType.Gems, 1));
        // The full sum, 2,000,000,090, still fits an int, so the balance is stopped by the
        // record's cap and not by overflow.
        currency.Add(CurrencyType.Money, 1999999990);
        currency.Add(CurrencyType.Money, 100);
        Assert.Equal(Currency.MAX_VALUE, currency.Get(CurrencyType.Money));
        Assert.True(currency.Sub(CurrencyType.Money, Currency.MAX_VALUE));
        Assert.Equal(0, currency.Get(CurrencyType.Money));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 7)]
    [InlineData(20, 20)]
    [InlineData(8, -1)]
    [InlineData(21, -1)]
    public void Predefined_currencies_are_found_by_number(int value, int expected)
    {
        // The -1 stands for a null result: 8 and 21 have no predefined currency.
        Assert.Equal(expected, CurrencyType.GetCurrncyType(value)?.TypeValue ?? -1);
        Assert.NotSame(CurrencyType.Money, new CurrencyType(1));
    }

    [Fact]
    public void An_addition_is_cut_at_the_limit_reports_the_cut_amount_and_the_event_carries_the_balance()
    {
        var changes = Record(EventType.CurrencyChange);
        // Starts 50 below the limit, so adding 100 applies and reports 50. The next addition
        // applies 0 and is still reported and dispatched.
        User.Currency.curDict[1] = Global.MAX_CURRENCY - 50;

        Module.AddCurrency(CurrencyType.Money, 100, Reason.LevelReward);
        Module.AddCurrency(CurrencyType.Money, 5, Reason.LevelReward);

        Assert.Equal(Global.MAX_CURRENCY, Module.GetCurrency(CurrencyType.Money));
        Assert.Equal(new[] { (1, 50, Global.MAX_CURRENCY, Reason.LevelReward), (1, 0, Global.MAX_CURRENCY, Reason.LevelReward) },
            Reports.CurrencyLogs);
        Assert.Equal(2, changes.Count);
        var e = (GameEvent<CurrencyType, int, bool>)changes[0]!;
        Assert.Same(CurrencyType.Money, e.Value1);
        Assert.Equal(Global.MAX_CURRENCY, e.Value2);
        Assert.True(e.Value3);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(20, false)]
    public void Only_reported_currencies_are_reported_while_every_change_is_dispatched(int number, bool reported)
    {
        var changes = Record(EventType.CurrencyChange);
        var type = CurrencyType.GetCurrncyType(number)!;
        Module.AddCurrency(type, 10, Reason.None);
        // 10 less 4 leaves 6, so removing 7 is refused. The refusal changes nothing and posts no
        // report, yet it dispatches an event whose Value3 is false.
        Assert.True(Module.RemoveCurrency(type, 4, Reason.None));
        Assert.False(Module.RemoveCurrency(type, 7, Reason.None));

        Assert.Equal(6, Module.GetCurrency(number));
        Assert.Equal(reported ? new[] { 10, -4 } : Array.Empty<int>(), Reports.CurrencyLogs.Select(l => l.Change));
        Assert.Equal(new[] { true, false }, changes.Select(c => ((GameEvent<CurrencyType, int, bool>)c!).Value3));
    }

    [Fact]
    public void Negative_amounts_never_take_a_balance_below_zero()
    {
        User.Currency.curDict[2] = 5;
        // 5 - 9 would be -4 but is held at 0. Removing a negative amount is refused, so it cannot
        // work as an addition.
        Module.AddCurrency(CurrencyType.Gems, -9, Reason.None);
        Assert.Equal(0, Module.GetCurrency(CurrencyType.Gems));
        Assert.False(Module.RemoveCurrency(CurrencyType.Gems, -3, Reason.None));
        Assert.Equal(0, Module.GetCurrency(CurrencyType.Gems));
    }

    [Fact]
    public void Sync_reports_reported_currencies_with_no_change_and_dispatches_nothing()
    {
        var changes = Record(EventType.CurrencyChange);
        User.Currency.curDict[1] = 30;
        // ArmyBox is passed as well but leaves no log, so the sync keeps to the reported
        // currencies.
        Module.SyncCurrencys(Reason.EnterLevelSync, CurrencyType.Money, CurrencyType.ArmyBox);
        Assert.Equal(new[] { (1, 0, 30, Reason.EnterLevelSync) }, Reports.CurrencyLogs);
        Assert.Empty(changes);
        Assert.Equal(0, Module.GetCurrency(8));
        Assert.False(Module.HasCurrncy(8, 1));
        Assert.True(Module.HasCurrncy(1, 30));
    }
}
