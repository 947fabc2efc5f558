using Core;

/// <summary>
/// Feature unlocking: each feature of the SystemOpen table opens once the player's level reaches it and
/// is announced (<see cref="EventType.SystemOpen"/>) the first time in a run. Nothing is saved.
/// </summary>
public sealed class SystemOpenModule : IModule
{
    private readonly HashSet<int> openSet = new();

    public void Init()
    {
        Events.Inst.AddListener(EventType.UserReady, OnLevelMayHaveChanged);
        Events.Inst.AddListener(EventType.BattleExit, OnLevelMayHaveChanged);
    }

    public void AfterInit()
    {
    }

    public void Save()
    {
    }

    public bool IsOpen(int systemType) => openSet.Contains(systemType);

    public ModuleKey GetModuleKey() => ModuleKey.SystemOpen;

    public void HandleModuleEvent(ModuleEvent moduleEvent, object[] args)
    {
    }

    public object? HandleModuleValueEvent(ModuleEvent moduleEvent, object[] args) => null;

    /// <summary>Announces every feature the current level has reached and that was not announced yet.</summary>
    public void UpdateState()
    {
        if (UserModule.GetUser() is not { } user)
        {
            return;
        }

        foreach (var row in DataManager.Instance.GetContainer<SystemOpenContainer>().GetList())
        {
            if (user.BattleData.Level >= row.openLevel && openSet.Add(row.id))
            {
                Events.Inst.Dispatch(EventType.SystemOpen, row);
            }
        }
    }

    private void OnLevelMayHaveChanged(object? arg) => UpdateState();
}
