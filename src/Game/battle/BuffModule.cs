namespace Core;

/// <summary>Buffs and the global attribute layers of both sides.</summary>
public sealed class BuffModule : IModule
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
