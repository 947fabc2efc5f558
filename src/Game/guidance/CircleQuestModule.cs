/// <summary>The daily rotating quests.</summary>
public sealed class CircleQuestModule : Core.IModule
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
