using Core;

namespace Game.Tests;

public class HeroCollectionTests
{
    private const int Fragment = 90101;

    private static EconomyFixture WithHeroes()
    {
        var f = new EconomyFixture();
        // Hero type 1 promotes 10101 -> 10102 -> end; type 2 is legendary, type 3 epic.
        EconomyFixture.Table<HeroModelContainer>(
            new { id = 10101, Rarity = 2, HeroUp = 10102, UpItem = new[] { 1, Fragment }, UpItemNum = new[] { 500, 3 } },
            new { id = 10102, Rarity = 2, HeroUp = -1, UpItem = new[] { 1, Fragment }, UpItemNum = new[] { 900, 5 } },
            new { id = 10201, Rarity = 4, HeroUp = -1, UpItem = new[] { 2, 90201 }, UpItemNum = new[] { 10, 1 } },
            new { id = 10301, Rarity = 3, HeroUp = -1, UpItem = new[] { 2, 90301 }, UpItemNum = new[] { 10, 1 } });
        return f;
    }

    [Fact]
    public void A_new_hero_type_joins_the_collection_and_a_duplicate_becomes_a_fragment()
    {
        using var f = WithHeroes();
        f.Module.InitHeroList();
        Assert.Equal(new[] { 10101, 10301, 10201 }, f.Module.LockHeroList.Select(h => h.id));

        f.Module.AddHero(10201);
        f.Module.AddHero(10201);
        f.Module.AddHero(10301);
        f.Module.AddHero(10001);

        Assert.Equal(10201, f.User.HeroDic[2]);
        Assert.Equal(1, f.Module.GetHaveFragment(90201));
        Assert.Equal(new[] { ActionId.UnlockLegendHero, ActionId.UnlockEpicHero }, f.Reports.Actions);
        Assert.Equal(new[] { 10301, 10201 }, f.Module.UnlockHeroList.Select(h => h.id));
        Assert.Equal(new[] { 10101 }, f.Module.LockHeroList.Select(h => h.id));
        Assert.Equal(10201, f.Module.GetHaveHero(10299)!.id);
        Assert.Null(f.Module.GetHaveHero(10101));
    }

    [Theory]
    [InlineData(500, 3, 10101, true)]
    [InlineData(499, 3, 10101, false)]
    [InlineData(500, 2, 10101, false)]
    [InlineData(99999, 99, 10102, false)]
    public void Promotion_needs_the_owned_stage_a_next_stage_and_both_costs(int money, int fragments, int owned, bool promotes)
    {
        using var f = WithHeroes();
        f.User.HeroDic[1] = owned;
        f.User.Currency.curDict[1] = money;
        f.User.HaveHeroFragment[Fragment] = fragments;
        var hero = DataManager.Instance.GetContainer<HeroModelContainer>().GetDataBean(owned)!;
        var promoted = f.Record(EventType.HeroPromote);
        var bars = f.Record(EventType.CurrencyChange);

        Assert.Equal(promotes, f.Module.HeroPromote(hero));

        Assert.Equal(promotes ? 10102 : owned, f.User.HeroDic[1]);
        Assert.Equal(promotes ? money - 500 : money, f.Module.GetCurrency(CurrencyType.Money));
        Assert.Equal(promotes ? fragments - 3 : fragments, f.Module.GetHaveFragment(Fragment));
        Assert.Equal(promotes ? new object?[] { 10101 } : Array.Empty<object?>(), promoted);
        if (promotes)
        {
            // The spend goes through the predefined money, so the bars see it and it is reported.
            Assert.Same(CurrencyType.Money, ((GameEvent<CurrencyType, int, bool>)bars.Single()!).Value1);
            Assert.Equal((1, -500, money - 500, Reason.HeroPromote), f.Reports.CurrencyLogs.Single());
            Assert.Equal(new[] { "heroup" }, f.Sounds);
            Assert.Equal(new[] { ActionId.HeroLevelUp }, f.Reports.Actions);
        }
        else
        {
            Assert.Empty(bars);
            Assert.Empty(f.Reports.CurrencyLogs);
        }
    }

    [Fact]
    public void Promoting_the_equipped_hero_keeps_it_equipped_at_its_new_id()
    {
        using var f = WithHeroes();
        f.User.HeroDic[1] = 10101;
        f.User.Currency.curDict[1] = 500;
        f.User.HaveHeroFragment[Fragment] = 3;
        f.User.BattleData.HeroId = 10101;
        var changes = f.Record(EventType.HeroChange);
        Assert.True(f.Module.HeroPromote(DataManager.Instance.GetContainer<HeroModelContainer>().GetDataBean(10101)!));
        Assert.Equal(10102, f.User.BattleData.HeroId);
        var change = (PairValue<int, int>)changes.Single()!;
        Assert.Equal((10101, 10102), (change.Value1, change.Value2));
    }

    [Fact]
    public void Equipping_another_hero_sends_one_change_and_clears_the_attribute_layers()
    {
        using var f = WithHeroes();
        var changes = f.Record(EventType.HeroChange);
        f.Module.EquipHero(10201);
        BattleContext.PlayerExtendAttr.Add(AttrType.AtkPer, 0.2f);
        BattleContext.EnemyExtendAttr.Add(AttrType.AtkPer, -0.2f);
        f.Module.EquipHero(10201);
        Assert.Equal(-0.2f, BattleContext.EnemyExtendAttr.Get(AttrType.AtkPer));
        f.Module.EquipHero(10301);
        Assert.Empty(BattleContext.PlayerExtendAttr.attrsDict);
        Assert.Empty(BattleContext.EnemyExtendAttr.attrsDict);
        f.Module.UnEquipHero(true);
        Assert.Equal(new[] { (0, 10201), (10201, 10301), (10301, 0) }, changes.Cast<PairValue<int, int>>()
            .Select(p => (p.Value1, p.Value2)));
        Assert.Equal(0, f.User.BattleData.HeroId);
    }

    [Fact]
    public void Fragments_cannot_be_taken_beyond_what_is_owned()
    {
        using var f = WithHeroes();
        f.User.HaveHeroFragment[Fragment] = 2;
        Assert.False(f.Module.RemoveHeroFragment(Fragment, 3));
        Assert.False(f.Module.RemoveHeroFragment(Fragment, -1));
        Assert.True(f.Module.RemoveHeroFragment(Fragment, 2));
        Assert.Equal(0, f.Module.GetHaveFragment(Fragment));
    }
}
