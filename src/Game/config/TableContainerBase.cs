using Engine.Content;

/// <summary>
/// What every table container shares: its name, its load state, and the request of its text, which is
/// read by <see cref="LoadText"/> and handed back to the content service whether it fitted or not.
/// </summary>
public abstract class TableContainerBase : IBaseDataContainer, ITableText
{
    protected readonly DataContainerState state;
    protected readonly string configNameRes;

    protected TableContainerBase(string configNameRes)
    {
        this.configNameRes = configNameRes;
        state = new DataContainerState(this);
    }

    public void Load() =>
        DataManager.Instance.LoadConfigFile(configNameRes, OnFinish, reason => DataManager.Instance.OnTableFailed(this, reason));

    public string GetConfigName() => configNameRes;

    public DataContainerState GetState() => state;

    /// <summary>The table's text has arrived: read it, or report why it does not fit.</summary>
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

    /// <summary>Reads a table text at once; throws <see cref="TableLoadException"/> when it does not fit.</summary>
    public abstract void LoadText(string text);
}
