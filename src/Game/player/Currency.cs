using Core;

/// <summary>The balances of all currencies, by currency number. A currency without an entry has 0.</summary>
public sealed class Currency
{
    /// <summary>The highest balance the record itself stores.</summary>
    public const int MAX_VALUE = 2000000000;

    public Dictionary<int, int> curDict = new();

    public int Get(CurrencyType type) => curDict.GetValueOrDefault(type.TypeValue);

    /// <summary>Stores the balance plus <paramref name="value"/>, at most <see cref="MAX_VALUE"/>.</summary>
    public void Add(CurrencyType type, int value) =>
        curDict[type.TypeValue] = (int)Math.Clamp((long)Get(type) + value, int.MinValue, MAX_VALUE);

    /// <summary>False, changing nothing, when the balance is below <paramref name="value"/>.</summary>
    public bool Sub(CurrencyType type, int value)
    {
        var balance = Get(type);
        if (balance < value)
        {
            return false;
        }

        curDict[type.TypeValue] = (int)Math.Min((long)balance - value, MAX_VALUE);
        return true;
    }

    public void Set(CurrencyType type, int value) => curDict[type.TypeValue] = value;

    public bool Greater(CurrencyType type, int value) => Get(type) >= value;
}
