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

    /// <summary>
    /// The table's text has arrived: its rows are read on a worker thread and published, or the reason
    /// they do not fit reported, on the main thread (see <see cref="TableReads"/>).
    /// </summary>
    public void OnFinish(TextAsset asset) => DataManager.Instance.Reads.Start(this, asset, Read);

    /// <summary>Reads a table text at once; throws <see cref="TableLoadException"/> when it does not fit.</summary>
    public abstract void LoadText(string text);

    /// <summary>
    /// The part of <see cref="LoadText"/> that may run off the main thread: it parses the text and returns
    /// what publishes the rows on the main thread. Throws <see cref="TableLoadException"/> when it does not fit.
    /// </summary>
    protected internal virtual Action Read(string text) => () => LoadText(text);

    /// <summary>The same for a delivered text asset; a container that can read its UTF-8 bytes directly does.</summary>
    protected internal virtual Action Read(TextAsset asset) => Read(asset.Text);
}
