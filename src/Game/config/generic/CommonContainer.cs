using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>
/// A container for a table without a row record: every row is kept as JSON and keyed by its member
/// "Id". It is made for a table name and entered with <see cref="DataManager.AddContainer"/>.
/// </summary>
public sealed class CommonContainer : TableContainerBase
{
    public readonly List<CommonBean> dataList = new();

    private readonly Dictionary<int, CommonBean> dataMap = new();

    public CommonContainer(string configNameRes)
        : base(configNameRes)
    {
    }

    /// <summary>Reads a table text at once; throws <see cref="TableLoadException"/> and keeps the old rows when it does not fit.</summary>
    public override void LoadText(string text)
    {
        state.Loaded = false;
        var rows = new List<CommonBean>();
        var map = new Dictionary<int, CommonBean>();
        try
        {
            if (JsonNode.Parse(text) is not JsonObject root || root["dataList"] is not JsonArray list)
            {
                throw new TableLoadException(configNameRes, "the text has no \"dataList\" array");
            }

            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is not JsonObject element)
                {
                    throw new TableLoadException(configNameRes, $"row {i + 1} is not a row object");
                }

                var row = new CommonBean(element);
                if (!map.TryAdd(row.Id, row))
                {
                    throw new TableLoadException(configNameRes, $"row {i + 1} repeats the Id {row.Id}");
                }

                rows.Add(row);
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            throw new TableLoadException(configNameRes, e.Message);
        }

        dataList.Clear();
        dataList.AddRange(rows);
        dataMap.Clear();
        foreach (var (key, row) in map)
        {
            dataMap[key] = row;
        }

        DataManager.Instance.OnTableParsed(this, dataList.Count, 0);
        state.OnLoaded();
    }

    /// <summary>The row with that Id, or null; with <paramref name="showNullWarning"/> a missing row is logged as a warning.</summary>
    public CommonBean? GetDataBean(int key, bool showNullWarning)
    {
        if (dataMap.TryGetValue(key, out var row))
        {
            return row;
        }

        if (showNullWarning)
        {
            LogUtil.LogWarning(nameof(CommonContainer) + "non-existent Bean ,Id="
                + key.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return null;
    }

    public bool HasDataBean(int key) => dataMap.ContainsKey(key);

    public List<CommonBean> GetList() => dataList;

    public Dictionary<int, CommonBean> GetDataMap() => dataMap;

    public CommonBean? GetById(int id) => dataList.FirstOrDefault(r => r.Id == id);
}
