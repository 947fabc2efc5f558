namespace Core;

/// <summary>Map lookups with defaults.</summary>
public static class CollectionsUtil
{
    /// <summary>The value under <paramref name="k"/>, or the type's default when it is missing.</summary>
    public static V? Get<K, V>(IDictionary<K, V> dict, K k) => dict.TryGetValue(k, out var v) ? v : default;

    public static V GetOrDefault<K, V>(IDictionary<K, V> dict, K k, V defaultVlaue) => dict.TryGetValue(k, out var v) ? v : defaultVlaue;

    /// <summary>Replaces the value of an existing key, else adds it.</summary>
    public static void Put<K, V>(IDictionary<K, V> dict, K k, V v) => dict[k] = v;
}
