/// <summary>
/// A row of the table "Level", keyed by <c>id</c>. One row per main level; the game looks up the row of the player's current level
/// (BattleData.Level, from 1).
/// </summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class LevelBean
{
    /// <summary>Level number.</summary>
    public int id;

    /// <summary>
    /// Id of the "Rewards" row paid when the level is won; 0 or less: only the kill money. Its first currency also gives the reward icon on
    /// the level list.
    /// </summary>
    public int successReward;

    /// <summary>Seconds of the hero chest's timer, set when the chest is opened.</summary>
    public int hero_box;

    /// <summary>Gems price of opening the hero chest at once for a whole timer; the price charged scales with the minutes left.</summary>
    public int open_hero_box;

    /// <summary>Seconds of the army chest's timer.</summary>
    public int armys_box;

    /// <summary>Money price of opening the army chest at once for a whole timer, scaled the same way.</summary>
    public int open_armys_box;

    /// <summary>
    /// Idle reward per hour: entry 0 money, entry 1 gems; the idle reward accrues pro rata by the second, up to 6 hours' worth.
    /// </summary>
    public int[]? idel_money;

    /// <summary>
    /// The unlocked area of the player's 7 × 7 board for this level: entry 0 its width in cells, centred, entry 1 its height in rows; how
    /// the area follows from the array, also from an array of one entry, is the battle module's rule.
    /// </summary>
    public int[]? max_attackpos;

    /// <summary>Not read.</summary>
    public int barracks;

    /// <summary>Not read.</summary>
    public int shop_cionrand;

    /// <summary>Not read.</summary>
    public int shop_demonrand;

    /// <summary>Not read.</summary>
    public int shop_demon10rand;

    /// <summary>
    /// Strength of this level's enemies: exta_atkhp − 1 is added to the enemy level layer's AtkPer (100) and DefPer (104) attributes.
    /// </summary>
    public float exta_atkhp;

    /// <summary>
    /// Number of won bounty battles of the normal kind that complete a tier at this player level; the bounty list shows it as the tier's
    /// goal.
    /// </summary>
    public int Merry1_ctime;

    /// <summary>The same for the hard kind.</summary>
    public int Merry2_ctime;
}
