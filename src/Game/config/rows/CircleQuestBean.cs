/// <summary>A row of the table "CircleQuest", keyed by <c>id</c>. One daily quest.</summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class CircleQuestBean
{
    /// <summary>
    /// Quest id, which also chooses how its progress is counted: 1 card draws, 2 soldiers added, 3 lucky times, 4 and 5 enemies killed, 8
    /// bounty battles, 9 and 10 troop upgrades, 11 rewarded videos; another id gets no counter.
    /// </summary>
    public int id;

    /// <summary>
    /// Quest group: when a day's set is made, one row of each group is drawn at random (rows of group 4 are never drawn). For groups 2 and
    /// 3 the condition is an army type.
    /// </summary>
    public int type;

    /// <summary>Progress needed to finish the quest.</summary>
    public int targetValue;

    /// <summary>
    /// The quest's parameter: for groups 2 and 3 an army type, whose level-1 unit's name fills the description; otherwise a number shown in
    /// it.
    /// </summary>
    public int condition;

    /// <summary>Quest activity points (CurrencyType QuestActiveValue) paid when the quest's reward is taken.</summary>
    public int activeValue;

    /// <summary>Text id of the quest's description, a format text: {0} the target value, {1} the condition or the army name.</summary>
    public int content;

    /// <summary>Id of the "Rewards" row paid for the quest.</summary>
    public int rewardId;
}
