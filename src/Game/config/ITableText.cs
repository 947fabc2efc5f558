/// <summary>A container that can read its table's text at once (the content check reads every table so).</summary>
public interface ITableText
{
    /// <summary>Reads a table text; throws <see cref="TableLoadException"/> when it does not fit.</summary>
    void LoadText(string text);
}
