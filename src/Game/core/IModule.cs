namespace Core;

/// <summary>A game module: initialised in two passes at start-up and told to save on pause and quit.</summary>
public interface IModule
{
    void Init();

    void AfterInit();

    void Save();
}
