using System.Diagnostics;
using Engine.Content;

/// <summary>
/// The one-row table "Global": its first row becomes <see cref="Global.Instance"/>, with its companion
/// map filled. An empty table, or a row without a readable <c>CoupleEnmeys</c>, fails the load.
/// </summary>
public sealed class GlobalContainer : IBaseDataContainer, ITableText
{
    /// <summary>Stays empty: the row is read through <see cref="Global.Instance"/>.</summary>
    public readonly List<Global> dataList = new();

    private readonly DataContainerState state;
    private readonly string configNameRes = "Global";

    public GlobalContainer()
    {
        state = new DataContainerState(this);
    }

    public void Load() => DataManager.Instance.LoadConfigFile(configNameRes, OnFinish, reason => DataManager.Instance.OnTableFailed(this, reason));

    public string GetConfigName() => configNameRes;

    public DataContainerState GetState() => state;

    public void OnFinish(TextAsset asset)
    {
        try
        {
            LoadText(asset.Text);
        }
        catch (TableLoadException e)
        {
            DataManager.Instance.OnTableFailed(this, e.Reason);
        }
        finally
        {
            // Given back either way: a text that did not fit must be read afresh when it is requested again.
            DataManager.Instance.Release(asset);
        }
    }

    /// <summary>Reads the row and publishes it; throws <see cref="TableLoadException"/> and publishes nothing when it does not fit.</summary>
    public void LoadText(string text)
    {
        state.Loaded = false;
        var clock = Stopwatch.StartNew();
        var row = ParseRow(text);
        row.OnLoaded();
        Global.Instance = row;
        DataManager.Instance.OnTableParsed(this, 1, clock.Elapsed.TotalMilliseconds);
        state.OnLoaded();
    }

    /// <summary>The first row of a "Global" text (further rows are not read), its companion map checked; nothing is published.</summary>
    public static Global ParseRow(string text)
    {
        var rows = TableText.ParseRows<Global>("Global", text, "CoupleEnmeys", limit: 1);
        if (rows.Count == 0)
        {
            throw new TableLoadException("Global", "the table has no row");
        }

        Global.ParseCoupleEnmeys(rows[0].CoupleEnmeys);
        return rows[0];
    }
}
