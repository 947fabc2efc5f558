/*
 * Keeps two independently replaceable values together, as PoolManager does with a pool's holder
 * and its stack of waiting objects.
 */
namespace Core;

/// <summary>A mutable pair, shared by reference and compared by identity.</summary>
public class PairValue<T, K>
{
    private T value1;
    private K value2;

    /// <summary>
    /// Leaves both values at their type's default, so a reference type reads as null until set.
    /// </summary>
    public PairValue()
    {
        value1 = default!;
        value2 = default!;
    }

    public PairValue(T value1, K value2)
    {
        this.value1 = value1;
        this.value2 = value2;
    }

    public T Value1
    {
        get => value1;
        set => value1 = value;
    }

    public K Value2
    {
        get => value2;
        set => value2 = value;
    }
}
