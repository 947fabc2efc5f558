/// <summary>A row of the table "TaskReward", keyed by <c>id</c>. Loaded at start-up; nothing reads it.</summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class TaskRewardBean
{
    /// <summary>Row id.</summary>
    public int id;

    /// <summary>Not read.</summary>
    public int openLevel;

    /// <summary>Not read.</summary>
    public int rewardValue;

    /// <summary>Not read.</summary>
    public string? icon;
}
