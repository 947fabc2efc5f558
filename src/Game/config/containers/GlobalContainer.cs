using System.Diagnostics;

/// <summary>
/// The one-row table "Global": its first row becomes <see cref="Global.Instance"/>, with its companion
/// map filled. An empty table, or a row without a readable <c>CoupleEnmeys</c>, fails the load.
/// </summary>
public sealed class GlobalContainer : TableContainerBase
{
    /// <summary>Stays empty: the row is read through <see cref="Global.Instance"/>.</summary>
    public readonly List<Global> dataList = new();

    public GlobalContainer()
        : base("Global")
    {
    }

    /// <summary>
    /// Reads the row and publishes it; throws <see cref="TableLoadException"/> and publishes nothing when it does not fit.
    /// </summary>
    public override void LoadText(string text)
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
