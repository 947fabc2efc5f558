/// <summary>Feature unlocking by level.</summary>
public sealed class SystemOpenModule : Core.IModule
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
