/*
 * Tests the drawer that lists the reserve for composing, and the icons it fills. The drawer sorts
 * the units in User.ArmyDict by the order saved in the battle data and gives one icon to each held
 * unit. A compose through the user module changes the reserve, and the open drawer follows without
 * being told by the test. Icons are kept and hidden when fewer are needed, so the assertions
 * filter on active ones.
 */
using Core;
using Engine;

namespace Game.Tests.Cards;

public class ComposeDrawerTests : CardScreensFixture
{
    public ComposeDrawerTests()
    {
        // Type 0 is rarity 3 and type 1 rarity 1; 10106 is a star-6 unit.
        EconomyFixture.Table<ArmysContainer>(
            new { id = 10002, ArmyType = 0, Quality = 2, Rarity = 3, NameId = 20100010, SmallIcon = "army_1_s" },
            new { id = 10101, ArmyType = 1, Quality = 1, Rarity = 1, NameId = 20100010, SmallIcon = "army_1_s" },
            new { id = 10102, ArmyType = 1, Quality = 2, Rarity = 1, NameId = 20100010, SmallIcon = "army_1_s" },
            new { id = 10103, ArmyType = 1, Quality = 3, Rarity = 1, NameId = 20100010, SmallIcon = "army_1_s" },
            new { id = 10106, ArmyType = 1, Quality = 6, Rarity = 1, NameId = 20100010, SmallIcon = "army_1_s" });
    }

    /// <summary>
    /// By star, 10103 leads with 3 stars, and the tie at 2 stars goes to 10002 for its rarity 3. By
    /// rarity, 10002 leads, and stars then order the two units of rarity 1.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 10103, 10002, 10102 })]
    [InlineData(false, new[] { 10002, 10103, 10102 })]
    public void The_drawer_lists_the_reserve_by_star_then_rarity_or_by_rarity_then_star(bool byStar, int[] order)
    {
        User.ArmyDict[0] = new List<int> { 10002 };
        User.ArmyDict[1] = new List<int> { 10103, 10102 };
        User.BattleData.SortByStar = byStar;
        var drawer = new GameObject("Drawer").AddComponent<BattleComposePanel>();
        Assert.Equal(order, drawer.CreateSortedList());
    }

    /// <summary>
    /// There are five star marks, so 6 stars switch to the big star with a number. The arrow needs
    /// two equal units: 10102 is held twice, 10106 once.
    /// </summary>
    [Fact]
    public void An_icon_shows_the_big_star_past_its_marks_and_the_arrow_only_for_a_unit_held_twice()
    {
        User.ArmyDict[1] = new List<int> { 10102, 10102, 10106 };
        var icon = ComposeTemplates.Icon(Canvas.Transform);
        icon.UpdateIcon(10106);
        Assert.True(icon.bigStars!.ActiveSelf);
        Assert.Equal("6", icon.starText!.Content);
        Assert.All(icon.normalStars, s => Assert.False(s.ActiveSelf));
        Assert.False(icon.upArrow!.GameObject.ActiveSelf);

        icon.UpdateIcon(10102);
        Assert.False(icon.bigStars.ActiveSelf);
        Assert.Equal(new[] { true, true, false, false, false }, icon.normalStars.Select(s => s.ActiveSelf));
        Assert.True(icon.upArrow.GameObject.ActiveSelf);

        // An id without a row leaves the icon on the unit it showed before.
        icon.UpdateIcon(99999);
        Assert.Equal(10102, icon.armyId);
    }

    [Fact]
    public void The_drawer_rebuilds_on_every_reserve_change_hides_spare_icons_and_flips_its_saved_sort()
    {
        User.ArmyDict[1] = new List<int> { 10101, 10101, 10102 };
        Modules.Instance.UserModule.ArmyUnLockLevel.Clear();
        var drawer = Opened<BattleComposePanel>();
        Assert.Equal(3, drawer.iconList.Count(i => i.GameObject.ActiveSelf));
        Assert.Equal(new[] { "0", "1", "2" }, drawer.iconList.Select(i => i.GameObject.Name));

        Modules.Instance.UserModule.ComposeArmy(10101);
        // Two 10101 merge into one 10102, which joins the one already held. Two icons remain in
        // use and the third stays in the list, hidden.
        Assert.Equal(new[] { 10102, 10102 }, drawer.iconList.Where(i => i.GameObject.ActiveSelf).Select(i => i.armyId));
        Assert.False(drawer.iconList[2].GameObject.ActiveSelf);

        drawer.ChangeSort();
        Assert.False(User.BattleData.SortByStar);
        Assert.True(drawer.sortRarityObj!.ActiveSelf);
        Assert.False(drawer.sortStarObj!.ActiveSelf);
    }
}
