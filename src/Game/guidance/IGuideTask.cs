namespace Core;

/// <summary>A step of the tutorial: its place in the chain, the level it belongs to, and how it starts and stops.</summary>
public interface IGuideTask
{
    int GetLevel();

    int GetTaskId();

    void ChangeListeners(bool add);

    void GuildActive();

    void FinishTask();

    void Cancel();
}
