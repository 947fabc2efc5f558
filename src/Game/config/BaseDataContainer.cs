using System.Diagnostics;
using Engine;
using Engine.Content;

/// <summary>
/// The container of one keyed table: its rows in file order and by key. A new text replaces the rows
/// only when every row fits, every key is new and the container's own indexes are built; until then
/// the table does not count as loaded.
/// </summary>
public abstract class BaseDataContainer<T> : TableContainerBase
    where T : class
{
    /// <summary>The rows in file order (live: readers may walk it directly).</summary>
    public readonly List<T> dataList = new();

    protected readonly Dictionary<int, T> dataMap = new();

    private readonly string keyMember;
    private readonly Func<T, int> keyOf;

    protected BaseDataContainer(string configNameRes, string keyMember, Func<T, int> keyOf)
        : base(configNameRes)
    {
        this.keyMember = keyMember;
        this.keyOf = keyOf;
    }

    /// <summary>
    /// Reads a table text at once. Throws <see cref="TableLoadException"/> when it does not fit: rows that
    /// do not fit never replace the old ones, and indexes that cannot be built leave the container empty.
    /// </summary>
    public override void LoadText(string text) => Read(text)();

    /// <summary>Parses the rows and checks their keys, touching nothing of the container (safe off the main thread).</summary>
    protected internal override Action Read(string text) => Index(TableText.ParseRows<T>(configNameRes, text, keyMember));

    /// <summary>The same straight from the asset's UTF-8 bytes, which spares decoding the text and encoding it again.</summary>
    protected internal override Action Read(TextAsset asset) =>
        Index(TableText.ParseRows<T>(configNameRes, Utf8Bom.Skip(asset.Bytes), keyMember));

    private Action Index(List<T> rows)
    {
        var map = new Dictionary<int, T>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            if (!map.TryAdd(keyOf(rows[i]), rows[i]))
            {
                throw new TableLoadException(configNameRes, $"row {i + 1} repeats the {keyMember} {keyOf(rows[i])}");
            }
        }

        return () => Publish(rows, map);
    }

    private void Publish(List<T> rows, Dictionary<int, T> map)
    {
        state.Loaded = false;
        var clock = Stopwatch.StartNew();
        foreach (var row in rows)
        {
            (row as ILoadedBean)?.OnLoaded();
        }

        dataList.Clear();
        dataList.AddRange(rows);
        dataMap.Clear();
        foreach (var (key, row) in map)
        {
            dataMap[key] = row;
        }

        try
        {
            OnLoaded();
        }
        catch (Exception e)
        {
            // Leave nothing half-built: no rows, and indexes rebuilt from no rows.
            dataList.Clear();
            dataMap.Clear();
            OnLoaded();
            throw e as TableLoadException ?? new TableLoadException(configNameRes, $"its indexes could not be built: {e.Message}");
        }

        DataManager.Instance.OnTableParsed(this, dataList.Count, clock.Elapsed.TotalMilliseconds);
        state.OnLoaded();
    }

    /// <summary>
    /// Builds the container's own indexes from <see cref="dataList"/>, before the table counts as loaded.
    /// A row that cannot be indexed throws <see cref="TableLoadException"/>.
    /// </summary>
    public virtual void OnLoaded()
    {
    }

    /// <summary>The row with that key, or null; with <paramref name="showError"/> a missing row is logged.</summary>
    public T? GetDataBean(int key, bool showError = false)
    {
        if (dataMap.TryGetValue(key, out var row))
        {
            return row;
        }

        if (showError)
        {
            EngineLog.Write(LogSeverity.Error,
                GetType().Name + "non-existent Bean ,Id=" + key.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return null;
    }

    public bool HasDataBean(int key) => dataMap.ContainsKey(key);

    /// <summary>The live row list in file order (not a copy).</summary>
    public List<T> GetList() => dataList;

    /// <summary>The live key map.</summary>
    public Dictionary<int, T> GetDataMap() => dataMap;

    /// <summary>The first row in file order whose key is <paramref name="id"/>, by a linear search.</summary>
    public T? GetById(int id)
    {
        foreach (var row in dataList)
        {
            if (keyOf(row) == id)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>Key of a row, as this table counts it.</summary>
    public int KeyOf(T row) => keyOf(row);
}
