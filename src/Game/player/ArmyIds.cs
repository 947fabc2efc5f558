/// <summary>
/// How army and hero ids are built: 10000 + 100 x type + star level, so that merging two equal units
/// gives the next id.
/// </summary>
public static class ArmyIds
{
    /// <summary>The type of an army or hero id; 0 or less marks an invalid id.</summary>
    public static int TypeOf(int id) => (id - 10000) / 100;

    /// <summary>The star level, read as the id's last decimal digit.</summary>
    public static int StarOf(int id) => id % 10;

    /// <summary>The base (unpromoted) hero of hero type <paramref name="heroType"/>, 1 to 99.</summary>
    public static int BaseHeroId(int heroType) => 10101 + (100 * (heroType - 1));
}
