/*
 * Tests owning, promoting and equipping heroes through the user module. HeroDic maps a hero type
 * to the id of the stage owned, so a promotion replaces the id while the type stays the key.
 * WithHeroes fills the hero table and must run before the module calls that look rows up. Results
 * are read from the record, the recorded events and the reports.
 */
using Core;

namespace Game.Tests;

public class HeroCollectionTests : EconomyFixture
{
    private const int Fragment = 90101;

    /// <summary>
    /// UpItem and UpItemNum pair up by index, first a currency and then the hero's fragment.
    /// Promoting 10101 therefore costs 500 of currency 1 and 3 of fragment 90101. A HeroUp of -1
    /// marks the last stage.
    /// </summary>
    private static void WithHeroes()
    {
        // Hero type 1 promotes 10101 -> 10102 -> end; type 2 is legendary, type 3 epic.
        Table<HeroModelContainer>(
            new { id = 10101, Rarity = 2, HeroUp = 10102, UpItem = new[] { 1, Fragment }, UpItemNum = new[] { 500, 3 } },
            new { id = 10102, Rarity = 2, HeroUp = -1, UpItem = new[] { 1, Fragment }, UpItemNum = new[] { 900, 5 } },
            new { id = 10201, Rarity = 4, HeroUp = -1, UpItem = new[] { 2, 90201 }, UpItemNum = new[] { 10, 1 } },
            new { id = 10301, Rarity = 3, HeroUp = -1, UpItem = new[] { 2, 90301 }, UpItemNum = new[] { 10, 1 } });
    }

    [Fact]
    public void A_new_hero_type_joins_the_collection_and_a_duplicate_becomes_a_fragment()
    {
        WithHeroes();
        Module.InitHeroList();
        // Sorted by rising rarity and not by id: 10101 has rarity 2, 10301 has 3 and 10201 has 4.
        Assert.Equal(new[] { 10101, 10301, 10201 }, Module.LockHeroList.Select(h => h.id));

        Module.AddHero(10201);
        // The type is already owned, so this adds one of fragment 90201, the second entry of the
        // hero's UpItem, and sends no second unlock report.
        Module.AddHero(10201);
        Module.AddHero(10301);
        // No row has this id, and the lists and reports below show no trace of it.
        Module.AddHero(10001);

        Assert.Equal(10201, User.HeroDic[2]);
        Assert.Equal(1, Module.GetHaveFragment(90201));
        Assert.Equal(new[] { ActionId.UnlockLegendHero, ActionId.UnlockEpicHero }, Reports.Actions);
        Assert.Equal(new[] { 10301, 10201 }, Module.UnlockHeroList.Select(h => h.id));
        Assert.Equal(new[] { 10101 }, Module.LockHeroList.Select(h => h.id));
        // The lookup goes by type: 10299 has no row, but it belongs to type 2 and so yields the
        // owned stage 10201.
        Assert.Equal(10201, Module.GetHaveHero(10299)!.id);
        Assert.Null(Module.GetHaveHero(10101));
    }

    /// <summary>
    /// The first row has exactly both costs and ends with nothing left. The next two are short by
    /// one money or one fragment, and the last has plenty of both but no stage after 10102.
    /// </summary>
    [Theory]
    [InlineData(500, 3, 10101, true)]
    [InlineData(499, 3, 10101, false)]
    [InlineData(500, 2, 10101, false)]
    [InlineData(99999, 99, 10102, false)]
    public void Promotion_needs_the_owned_stage_a_next_stage_and_both_costs(int money, int fragments, int owned, bool promotes)
    {
        WithHeroes();
        User.HeroDic[1] = owned;
        User.Currency.curDict[1] = money;
        User.HaveHeroFragment[Fragment] = fragments;
        var hero = DataManager.Instance.GetContainer<HeroModelContainer>().GetDataBean(owned)!;
        // Recording starts after the balances are written, so the lists hold what the promotion
        // itself sends.
        var promoted = Record(EventType.HeroPromote);
        var bars = Record(EventType.CurrencyChange);

        Assert.Equal(promotes, Module.HeroPromote(hero));

        Assert.Equal(promotes ? 10102 : owned, User.HeroDic[1]);
        Assert.Equal(promotes ? money - 500 : money, Module.GetCurrency(CurrencyType.Money));
        Assert.Equal(promotes ? fragments - 3 : fragments, Module.GetHaveFragment(Fragment));
        Assert.Equal(promotes ? new object?[] { 10101 } : Array.Empty<object?>(), promoted);
        if (promotes)
        {
            // The spend goes through the predefined money, so the bars see it and it is reported.
            Assert.Same(CurrencyType.Money, ((GameEvent<CurrencyType, int, bool>)bars.Single()!).Value1);
            Assert.Equal((1, -500, money - 500, Reason.HeroPromote), Reports.CurrencyLogs.Single());
            Assert.Equal(new[] { "heroup" }, Sounds);
            Assert.Equal(new[] { ActionId.HeroLevelUp }, Reports.Actions);
        }
        else
        {
            Assert.Empty(bars);
            Assert.Empty(Reports.CurrencyLogs);
        }
    }

    /// <summary>
    /// The equipped hero is stored by stage id, so without this update BattleData would keep
    /// pointing at 10101, which is no longer owned.
    /// </summary>
    [Fact]
    public void Promoting_the_equipped_hero_keeps_it_equipped_at_its_new_id()
    {
        WithHeroes();
        User.HeroDic[1] = 10101;
        User.Currency.curDict[1] = 500;
        User.HaveHeroFragment[Fragment] = 3;
        User.BattleData.HeroId = 10101;
        var changes = Record(EventType.HeroChange);
        Assert.True(Module.HeroPromote(DataManager.Instance.GetContainer<HeroModelContainer>().GetDataBean(10101)!));
        Assert.Equal(10102, User.BattleData.HeroId);
        var change = (PairValue<int, int>)changes.Single()!;
        Assert.Equal((10101, 10102), (change.Value1, change.Value2));
    }

    [Fact]
    public void Equipping_another_hero_sends_one_change_and_clears_the_attribute_layers()
    {
        WithHeroes();
        var changes = Record(EventType.HeroChange);
        Module.EquipHero(10201);
        BattleContext.PlayerExtendAttr.Add(AttrType.AtkPer, 0.2f);
        BattleContext.EnemyExtendAttr.Add(AttrType.AtkPer, -0.2f);
        // Equipping the hero already in use sends no change and keeps both attribute layers, which
        // is why the -0.2 is still there.
        Module.EquipHero(10201);
        Assert.Equal(-0.2f, BattleContext.EnemyExtendAttr.Get(AttrType.AtkPer));
        // A real change of hero empties the player's and the enemy's layer alike.
        Module.EquipHero(10301);
        Assert.Empty(BattleContext.PlayerExtendAttr.attrsDict);
        Assert.Empty(BattleContext.EnemyExtendAttr.attrsDict);
        Module.UnEquipHero(true);
        // Each change carries the old id and then the new one, with 0 for no hero. Four equips and
        // unequips give three changes, because the repeated 10201 sends none.
        Assert.Equal(new[] { (0, 10201), (10201, 10301), (10301, 0) }, changes.Cast<PairValue<int, int>>()
            .Select(p => (p.Value1, p.Value2)));
        Assert.Equal(0, User.BattleData.HeroId);
    }

    /// <summary>
    /// Asking for 3 of 2 is refused, and so is a negative count, which would otherwise add
    /// fragments. Taking exactly 2 then leaves 0, so the refusals took nothing.
    /// </summary>
    [Fact]
    public void Fragments_cannot_be_taken_beyond_what_is_owned()
    {
        WithHeroes();
        User.HaveHeroFragment[Fragment] = 2;
        Assert.False(Module.RemoveHeroFragment(Fragment, 3));
        Assert.False(Module.RemoveHeroFragment(Fragment, -1));
        Assert.True(Module.RemoveHeroFragment(Fragment, 2));
        Assert.Equal(0, Module.GetHaveFragment(Fragment));
    }
}
