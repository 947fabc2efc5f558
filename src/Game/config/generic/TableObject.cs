/*
 * Holds a row as an array of untyped slots, which callers fill by index and read back through
 * typed getters. Reads can also write: the first typed read of a JSON array or object replaces it
 * in its slot, and the list and dictionary methods put an empty collection into a null slot. An
 * index outside the row throws.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Core;

/// <summary>A row of values addressed by index; JSON arrays and objects in it are converted on first typed read.</summary>
public sealed class TableObject
{
    private object?[] values;

    public TableObject(int initialSize)
    {
        values = new object?[Math.Max(0, initialSize)];
    }

    public int Count => values.Length;

    /// <summary>Grows the row by <paramref name="increateCapacity"/> empty slots, keeping the values.</summary>
    public void EnsureCapacity(int increateCapacity)
    {
        // The argument is an increment, not a total: 4 slots grown by 3 become 7. Zero or less
        // changes nothing.
        if (increateCapacity > 0)
        {
            Array.Resize(ref values, values.Length + increateCapacity);
        }
    }

    public void SetValue(int index, object? value) => values[index] = value;

    public string? GetString(int index) => values[index] switch
    {
        null => null,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        var v => v.ToString(),
    };

    /// <summary>
    /// A null slot gives 0. JSON numbers are parsed from their text, so 1.5 throws there, while a
    /// boxed double 1.5 rounds to 2.
    /// </summary>
    public int GetInt(int index) => Convert.ToInt32(Plain(values[index]), CultureInfo.InvariantCulture);

    public float GetFloat(int index) => Convert.ToSingle(Plain(values[index]), CultureInfo.InvariantCulture);

    /// <summary>The value as a <typeparamref name="T"/>; a JSON array or object is converted once and kept converted.</summary>
    public T? GetValue<T>(int index)
    {
        var value = values[index];
        switch (value)
        {
            case null:
                return default;
            case JsonArray or JsonObject:
                var converted = ((JsonNode)value).Deserialize<T>(TableText.RowJson);
                // Storing the result lets later reads return the same object, so changes to it
                // persist; they must ask for a compatible type, or the cast below throws.
                values[index] = converted;
                return converted;
            case JsonElement { ValueKind: JsonValueKind.Array or JsonValueKind.Object } element:
                var read = element.Deserialize<T>(TableText.RowJson);
                values[index] = read;
                return read;
            default:
                return (T)value;
        }
    }

    public void AddListVal<T>(int index, T value) => List<T>(index).Add(value);

    public void RemoveListVal<T>(int index, int removeIndex) => List<T>(index).RemoveAt(removeIndex);

    public void AddDictVal<K, V>(int index, K key, V value)
        where K : notnull => Dict<K, V>(index)[key] = value;

    /// <summary>
    /// On a null slot this removes nothing but leaves an empty dictionary behind.
    /// </summary>
    public void RemoveDictVal<K, V>(int index, K key)
        where K : notnull => Dict<K, V>(index).Remove(key);

    private static object? Plain(object? value) => value is JsonValue json ? json.GetValue<JsonElement>().ToString() : value;

    private List<T> List<T>(int index)
    {
        // The slot must be null or already a List of this T; a JSON array has to pass through
        // GetValue first.
        values[index] ??= new List<T>();
        return (List<T>)values[index]!;
    }

    private Dictionary<K, V> Dict<K, V>(int index)
        where K : notnull
    {
        values[index] ??= new Dictionary<K, V>();
        return (Dictionary<K, V>)values[index]!;
    }
}
