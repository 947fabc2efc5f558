/// <summary>The balances of all currencies, by currency number. A currency without an entry has 0.</summary>
public sealed class Currency
{
    /// <summary>The highest balance the record itself stores.</summary>
    public const int MAX_VALUE = 2000000000;

    public Dictionary<int, int> curDict = new();
}
