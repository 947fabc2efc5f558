/// <summary>The load state of one container and the callbacks told when its rows are in place.</summary>
public class DataContainerState
{
    public readonly List<Action<IBaseDataContainer>> loadedEvent = new();

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    private readonly IBaseDataContainer _container;
#pragma warning restore IDE1006

    public DataContainerState(IBaseDataContainer container)
    {
        _container = container;
    }

    /// <summary>True once the table's text has been read and every index of its container built.</summary>
    public bool Loaded { get; set; }

    /// <summary>
    /// Called by the container once its rows and indexes are in place: marks it loaded and tells every
    /// callback present now (a callback may remove itself while this runs).
    /// </summary>
    public virtual void OnLoaded()
    {
        Loaded = true;
        foreach (var callback in loadedEvent.ToArray())
        {
            callback(_container);
        }
    }
}
