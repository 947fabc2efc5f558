/// <summary>
/// A row of the table "Rand", keyed by <c>id</c>. One weighted draw pool (the chests draw from pool 5 for armies and pool 9 for heroes; the
/// in-battle card draw and the lucky draw read further pools).
/// </summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class RandBean
{
    /// <summary>Pool id.</summary>
    public int id;

    /// <summary>Not read.</summary>
    public int type;

    /// <summary>The candidates: army ids or hero ids.</summary>
    public int[]? armys_id;

    /// <summary>
    /// Their weights, in the same order: one candidate is drawn with probability proportional to its weight; when the caller filters the
    /// candidates (only unlocked armies), those that fail are removed together with their weights before the draw.
    /// </summary>
    public int[]? armys_rand;

    /// <summary>
    /// Percentages shown per rarity in the chest preview and the card screens, entry i for rarity i + 1; a negative entry hides that line.
    /// </summary>
    public int[]? rand_rewel;
}
