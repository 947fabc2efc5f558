namespace Core;

/// <summary>Bounty progress.</summary>
public sealed class HeadhuntModule : IModule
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
