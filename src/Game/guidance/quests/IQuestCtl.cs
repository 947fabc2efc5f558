using Core;

/// <summary>The counter of one daily quest: listens for its one kind of event while the quest is unfinished.</summary>
public interface IQuestCtl
{
    Quest GetQuest();

    void ChangeListeners(bool add);

    void AddValue(int count);

    void ResetValue();
}
