namespace Core;

/// <summary>The saved part of the daily quests inside the player record.</summary>
public sealed class QuestData
{
    /// <summary>Claimed flags of the three stage chests.</summary>
    public bool[] QuestGear = new bool[3];

    /// <summary>Time stamp in seconds of the last refresh.</summary>
    public int RefreshQuestsTime;

    /// <summary>The day's quests by quest id, in creation order.</summary>
    public Dictionary<int, Quest> Quests = new();
}
