using Core;

/// <summary>Currencies: the only way a balance changes, with its limit, its reports and its event.</summary>
public sealed partial class UserModule
{
    /// <summary>
    /// Adds to a balance, cut so that it stays at or below the currency's limit (and never below 0);
    /// reports the change of a reported currency and dispatches <see cref="EventType.CurrencyChange"/>
    /// with (type, balance after, true).
    /// </summary>
    public void AddCurrency(CurrencyType type, int value, Reason reason)
    {
        if (user is null)
        {
            LogUtil.LogError($"AddCurrency {type} {value} ({reason}) with no player record; nothing is added.");
            return;
        }

        if (type.MaxValue <= 0)
        {
            type.MaxValue = Global.MAX_CURRENCY;
        }

        var balance = user.Currency.Get(type);
        if ((long)balance + value >= type.MaxValue)
        {
            value = type.MaxValue - balance;
        }
        else if ((long)balance + value < 0)
        {
            // Only the debug panel adds negative amounts; a balance never goes below 0.
            value = -balance;
        }

        user.Currency.Add(type, value);
        Announce(type, value, reason, true);
    }

    /// <summary>
    /// Takes from a balance; false, with nothing changed, reported or dispatched, when the balance is
    /// short (or the amount is negative).
    /// </summary>
    public bool RemoveCurrency(CurrencyType type, int value, Reason reason)
    {
        if (user is null || value < 0 || !user.Currency.Sub(type, value))
        {
            if (value < 0)
            {
                LogUtil.LogError($"RemoveCurrency {type} of a negative amount {value} ({reason}) is refused.");
            }

            return false;
        }

        Announce(type, -value, reason, false);
        return true;
    }

    /// <summary>Reports the current balance of every listed reported currency, changing nothing.</summary>
    public void SyncCurrencys(Reason reason, params CurrencyType[] types)
    {
        if (user is null)
        {
            return;
        }

        foreach (var type in types.Where(t => t.IsLog))
        {
            Reporter.SendCurrencyChangeLog(type.TypeValue, 0, user.Currency.Get(type), reason, string.Empty);
        }
    }

    public int GetCurrency(CurrencyType type) => user?.Currency.Get(type) ?? 0;

    /// <summary>The balance of the predefined currency of that number; 0 for a number that names none.</summary>
    public int GetCurrency(int currencyType) => CurrencyType.GetCurrncyType(currencyType) is { } type ? GetCurrency(type) : 0;

    public bool HasCurrncy(CurrencyType type, int value) => GetCurrency(type) >= value;

    public bool HasCurrncy(int currencyType, int value) => GetCurrency(currencyType) >= value;

    /// <summary>After a change: the report of a reported currency, then the event with the balance after.</summary>
    private void Announce(CurrencyType type, int change, Reason reason, bool added)
    {
        var after = GetCurrency(type);
        if (type.IsLog)
        {
            Reporter.SendCurrencyChangeLog(type.TypeValue, change, after, reason, string.Empty);
        }

        Events.Inst.Dispatch(EventType.CurrencyChange, new GameEvent<CurrencyType, int, bool>(type, after, added));
    }
}
