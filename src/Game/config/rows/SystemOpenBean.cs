/// <summary>A row of the table "SystemOpen", keyed by <c>id</c>. One feature that unlocks by level.</summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class SystemOpenBean
{
    /// <summary>Feature id, a SystemType value: 1 HighGradeCompose, 2 Arena, 3 Headhunt, 5 CircleQuest.</summary>
    public int id;

    /// <summary>Player level (BattleData.Level) from which the feature is open; screens show it on their locked state.</summary>
    public int openLevel;
}
