namespace Core;

/// <summary>The tutorial's chain of guide tasks.</summary>
public sealed class GuideModule : IModule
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
