using System.Numerics;
using Core;
using Engine;

/// <summary>Army ids, random army draws and reward sums.</summary>
public static class GameUtil
{
    /// <summary>
    /// Replaces the <c>Rand</c> table as the source of draw rows (tests); null reads <c>RandContainer</c>.
    /// A row is its two arrays (<c>armys_id</c>, <c>armys_rand</c>), or null when it is missing.
    /// </summary>
    public static Func<int, (int[] ids, int[] weights)?>? RandRowLookup { get; set; }

    static GameUtil() => Runtime.Resetting += () => RandRowLookup = null;

    /// <summary>The squared distance between two fighters' positions: every reach and nearest-enemy test compares it.</summary>
    public static float GetDist(ActorCtl ctl1, ActorCtl ctl2) => GetDist(ctl1.Position, ctl2);

    /// <summary>Like <see cref="GetDist(ActorCtl, ActorCtl)"/>, from a place already read.</summary>
    public static float GetDist(Vector3 from, ActorCtl ctl) => Vector3.DistanceSquared(from, ctl.Position);

    /// <summary>The army type of an army or hero id: (id − 10000) / 100.</summary>
    public static int GetArmyType(int armyId) => (armyId - 10000) / 100;

    /// <summary>A random army id from the <c>Rand</c> row <paramref name="randId"/>; −1 when the row is missing or no id is left.</summary>
    public static int GetRandArmyId(int randId, Func<int, bool>? condition = null)
    {
        var row = RandRowLookup is null ? RandRowFromTable(randId) : RandRowLookup(randId);
        return row is { } r ? PickArmyId(r.ids, r.weights, condition) : -1;
    }

    /// <summary>
    /// A physics ray from the main camera through <paramref name="screenPoint"/> (screen space: canvas units,
    /// y up), at most <paramref name="dist"/> long, against the layers of <paramref name="mask"/>: the nearest
    /// hit, or an all-zero hit with no collider when nothing (or no camera) is there.
    /// </summary>
    public static RaycastHit RayCast(Vector2 screenPoint, int mask, int dist)
    {
        if (Camera.Main is not { } camera)
        {
            return default;
        }

        return Physics.Raycast(camera.ScreenPointToRay(screenPoint), out var hit, dist, mask) ? hit : default;
    }

    /// <summary>The same through the pointer's current position.</summary>
    public static RaycastHit RayCast(int mask, int dist) => RayCast(Screen.FromCanvas(Engine.Input.Pointer.Position), mask, dist);

    private static (int[] ids, int[] weights)? RandRowFromTable(int randId) =>
        DataManager.Instance.GetContainer<RandContainer>().GetDataBean(randId, false) is { } bean
            ? (bean.armys_id ?? Array.Empty<int>(), bean.armys_rand ?? Array.Empty<int>())
            : null;

    /// <summary>
    /// The weighted pick of one row: the ids that <paramref name="condition"/> keeps (all without one),
    /// chosen by their weights with <see cref="MathUtil.GetTableRandomIndex"/>. The arrays are not
    /// changed. −1 when every id is filtered out; arrays of different lengths are read up to the shorter.
    /// </summary>
    public static int PickArmyId(IReadOnlyList<int> ids, IReadOnlyList<int> weights, Func<int, bool>? condition)
    {
        var count = Math.Min(ids.Count, weights.Count);
        if (ids.Count != weights.Count)
        {
            LogUtil.LogError($"A Rand row has {ids.Count} ids and {weights.Count} weights; the extra entries are ignored.");
        }

        var keptIds = new List<int>(count);
        var keptWeights = new List<int>(count);
        for (var i = 0; i < count; i++)
        {
            keptIds.Add(ids[i]);
            keptWeights.Add(weights[i]);
        }

        if (condition is not null)
        {
            for (var i = count - 1; i >= 0; i--)
            {
                if (!condition(keptIds[i]))
                {
                    keptIds.RemoveAt(i);
                    keptWeights.RemoveAt(i);
                }
            }
        }

        var index = MathUtil.GetTableRandomIndex(keptWeights);
        return index < 0 ? -1 : keptIds[index];
    }

    /// <summary>The sum of the amounts of every pair of every list, per currency object.</summary>
    public static Dictionary<TKey, int> MergeItems<TKey>(IEnumerable<IEnumerable<PairValue<TKey, int>>?> itemList)
        where TKey : notnull
    {
        var sums = new Dictionary<TKey, int>();
        foreach (var list in itemList)
        {
            if (list is null)
            {
                continue;
            }

            foreach (var pair in list)
            {
                if (pair is not null && pair.Value1 is not null)
                {
                    sums[pair.Value1] = sums.GetValueOrDefault(pair.Value1) + pair.Value2;
                }
            }
        }

        return sums;
    }
}
