/// <summary>
/// The table "Armys": every unit at every star level, by army id, and by army type and star level.
/// </summary>
public sealed class ArmysContainer : BaseDataContainer<ArmysBean>
{
    /// <summary>Army types below this keep <see cref="GetKey"/> unique.</summary>
    public const int ArmyTypeLimit = 1 << 10;

    /// <summary>The rows by <see cref="GetKey"/> of their type and star level.</summary>
    public readonly Dictionary<int, ArmysBean> armyTypeDict = new();

    /// <summary>The highest star level of each army type.</summary>
    public readonly Dictionary<int, int> MaxLvDict = new();

    public ArmysContainer()
        : base("Armys", "id", row => row.id)
    {
    }

    /// <summary>The key of an army type and star level: type | quality &lt;&lt; 10.</summary>
    public static int GetKey(int armyType, int quality) => armyType | (quality << 10);

    /// <summary>The row of that army type and star level, or null.</summary>
    public ArmysBean? GetBeanByKey(int armyType, int quality) => armyTypeDict.GetValueOrDefault(GetKey(armyType, quality));

    /// <summary>Whether <paramref name="level"/> is the type's top star level or above (any level of a type without rows is).</summary>
    public bool IsArmyMaxLv(int armyType, int level) => level >= GetMaxMaxLv(armyType);

    /// <summary>The highest star level of the type, 0 for a type without rows.</summary>
    public int GetMaxMaxLv(int armyType) => MaxLvDict.GetValueOrDefault(armyType);

    /// <summary>Rebuilds both indexes from the rows; a later row of the same type and star level wins.</summary>
    public override void OnLoaded()
    {
        var byKey = new Dictionary<int, ArmysBean>();
        var maxLevels = new Dictionary<int, int>();
        foreach (var row in dataList)
        {
            if (row.ArmyType < 0 || row.ArmyType >= ArmyTypeLimit || row.Quality < 0)
            {
                throw new TableLoadException(configNameRes,
                    $"the row of id {row.id} has army type {row.ArmyType} and star level {row.Quality}; types run from 0 to " +
                        $"{ArmyTypeLimit - 1}, star levels from 0");
            }

            byKey[GetKey(row.ArmyType, row.Quality)] = row;
            maxLevels[row.ArmyType] = Math.Max(maxLevels.GetValueOrDefault(row.ArmyType), row.Quality);
        }

        Refill(armyTypeDict, byKey);
        Refill(MaxLvDict, maxLevels);
    }

    private static void Refill<TValue>(Dictionary<int, TValue> target, Dictionary<int, TValue> source)
    {
        target.Clear();
        foreach (var (key, value) in source)
        {
            target[key] = value;
        }
    }
}
