/// <summary>The contract of one table container.</summary>
public interface IBaseDataContainer
{
    /// <summary>Starts the asynchronous load of the table's text.</summary>
    void Load();

    /// <summary>The table's name, which is also the content key of its text.</summary>
    string GetConfigName();

    DataContainerState GetState();
}
