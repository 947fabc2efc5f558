/// <summary>A table text that does not fit its rows: the table does not count as loaded.</summary>
public sealed class TableLoadException(string table, string reason) : Exception($"table {table}: {reason}")
{
    public string Table { get; } = table;

    public string Reason { get; } = reason;
}
