/// <summary>A row of the table "MerryLevel", keyed by <c>id</c>. One stage of a bounty battle track.</summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class MerryLevelBean
{
    /// <summary>Stage id; id % 100 is the stage's number within its track.</summary>
    public int id;

    /// <summary>The track: 1 normal, 2 hard; the bounty module groups the rows by it.</summary>
    public int level_from;

    /// <summary>Text id of the stage's title.</summary>
    public int level_name;

    /// <summary>Text id of the stage's description.</summary>
    public int level_dress;

    /// <summary>Sprite name of the stage's background picture.</summary>
    public string? level_picture;

    /// <summary>
    /// Above 0: the stage is fought as the hard bounty battle (BattleType ShangJinHard) and the list shows a marker; 0: the normal one
    /// (ShangJinNormal).
    /// </summary>
    public int level_scme;

    /// <summary>
    /// Id of the "Rewards" row paid when the stage is won; 0 or less: only the kill money. The bounty list shows its rewards.
    /// </summary>
    public int successMerryReward;

    /// <summary>Name of the enemy formation asset of the stage.</summary>
    public string? formationRes;
}
