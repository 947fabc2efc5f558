/// <summary>
/// How army and hero ids are built: 10000 + 100 x type + star level, so that merging two equal units
/// gives the next id. The type of an id is <see cref="GameUtil.GetArmyType"/>.
/// </summary>
public static class ArmyIds
{
    /// <summary>The star level, read as the id's last decimal digit.</summary>
    public static int StarOf(int id) => id % 10;

    /// <summary>The star-1 unit of army type <paramref name="armyType"/>.</summary>
    public static int FirstOf(int armyType) => 10001 + (100 * armyType);

    /// <summary>The base (unpromoted) hero of hero type <paramref name="heroType"/>, 1 to 99.</summary>
    public static int BaseHeroId(int heroType) => 10101 + (100 * (heroType - 1));
}
