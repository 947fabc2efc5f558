namespace Core;

/// <summary>
/// A reward list made again at every battle end, on the pair objects of the lists made before it, so that an ended battle
/// allocates nothing once the pairs are there. Whoever shows or pays the list reads it before the next battle ends.
/// </summary>
public sealed class RewardPairs
{
    private readonly Stack<PairValue<CurrencyType, int>> spare = new();

    public List<PairValue<CurrencyType, int>> List { get; } = new();

    /// <summary>Empties the list; its pairs wait for the next one.</summary>
    public void Clear()
    {
        foreach (var pair in List)
        {
            spare.Push(pair);
        }

        List.Clear();
    }

    /// <summary>Puts a pair of <paramref name="amount"/> <paramref name="type"/> at <paramref name="index"/> (else the end).</summary>
    public void Add(CurrencyType type, int amount, int index = -1)
    {
        var pair = spare.Count > 0 ? spare.Pop() : new PairValue<CurrencyType, int>();
        pair.Value1 = type;
        pair.Value2 = amount;
        List.Insert(index < 0 ? List.Count : index, pair);
    }
}
