/*
 * Bundles three independently typed values behind plain properties that check nothing and signal
 * no change, so a holder sees another's write only on its next read.
 */
namespace Core;

/// <summary>A mutable triple, shared by reference and compared by identity.</summary>
public class ThreeValue<K, T, V>
{
    private K value1;
    private T value2;
    private V value3;

    public ThreeValue()
    {
        // A reference type starts as null here, and the ! silences the compiler's warning, so
        // assign before dereferencing.
        value1 = default!;
        value2 = default!;
        value3 = default!;
    }

    public ThreeValue(K value1, T value2, V value3)
    {
        this.value1 = value1;
        this.value2 = value2;
        this.value3 = value3;
    }

    public K Value1
    {
        get => value1;
        set => value1 = value;
    }

    public T Value2
    {
        get => value2;
        set => value2 = value;
    }

    public V Value3
    {
        get => value3;
        set => value3 = value;
    }
}
