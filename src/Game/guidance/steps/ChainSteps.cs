using Core;

/// <summary>Points at something as soon as the main screen opens.</summary>
public sealed class EnterMainTask : ForceGuideTask
{
    public override void ChangeListeners(bool add) => Listen(EventType.OpenPanel, OnLogin, add);

    protected override void OnActived()
    {
    }

    protected override void OnFinish()
    {
    }

    private void OnLogin(object? screen)
    {
        if (IsPanel(screen, "MainPanel"))
        {
            OpenForceGuildPanel(0);
            FinishTask();
        }
    }
}

/// <summary>Points at something the moment it becomes active.</summary>
public sealed class ActiveGuideTask : ForceGuideTask
{
    public override void ChangeListeners(bool add)
    {
    }

    protected override void OnActived()
    {
        OpenForceGuildPanel(0);
        FinishTask();
    }

    protected override void OnFinish()
    {
    }
}
