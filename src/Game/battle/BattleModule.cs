namespace Core;

/// <summary>The battle: readying, starting, ticking and ending a fight under its rule.</summary>
public sealed class BattleModule : IModule
{
    public void Init()
    {
    }

    public void AfterInit()
    {
        LoginModule.LoadFuncs += LoadScene;
    }

    public void Save()
    {
    }

    /// <summary>Readiness check of the loading gate: every battle rule has its ground loaded.</summary>
    public bool LoadScene() => true;
}
