namespace Core;

/// <summary>The in-battle card draw.</summary>
public sealed class CardModule : IModule
{
    public void Init()
    {
    }

    public void AfterInit()
    {
    }

    public void Save()
    {
    }
}
