/// <summary>
/// A row record that finishes itself once it has been read (the reward pairs, the companion map).
/// It may throw <see cref="TableLoadException"/> to fail its table's load.
/// </summary>
public interface ILoadedBean
{
    void OnLoaded();
}
