namespace Core;

/// <summary>A two-value event payload (a class: shared by reference).</summary>
public class Event<K, V>(K value1, V value2)
{
    public K Value1 = value1;
    public V Value2 = value2;
}

/// <summary>A three-value event payload (a class: shared by reference).</summary>
public class Event<K, V, M>(K value1, V value2, M value3)
{
    public K Value1 = value1;
    public V Value2 = value2;
    public M Value3 = value3;
}

/// <summary>A two-value payload copied on dispatch (a value type).</summary>
public struct GameEvent<K, V>(K value1, V value2)
{
    public K Value1 { get; set; } = value1;

    public V Value2 { get; set; } = value2;
}

/// <summary>A three-value payload copied on dispatch (a value type).</summary>
public struct GameEvent<K, V, T>(K value1, V value2, T value3)
{
    public K Value1 { get; set; } = value1;

    public V Value2 { get; set; } = value2;

    public T Value3 { get; set; } = value3;
}
