using Core;

namespace Game.Tests.Cards;

public class CardModuleTests
{
    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(5, 0, 200)]
    [InlineData(50, 0, 300)]
    [InlineData(9, 1, 500)]
    [InlineData(9, 2, 800)]
    [InlineData(0, 3, 1200)]
    [InlineData(0, 7, 1200)]
    public void The_price_of_star_1_rises_per_draw_up_to_its_maximum_and_the_other_tiers_are_fixed(int draws, int tier, int price)
    {
        using var c = new CardFixture();
        c.Data.Star1ExtractCount = draws;
        Assert.Equal(price, c.Module.GetExtractCost(tier));
        c.Data.BattleCardIndex = tier;
        Assert.Equal(price, c.Module.GetExtractCost(-1));
    }

    [Theory]
    [InlineData(1, new[] { true, false, false, false })]
    [InlineData(3, new[] { true, true, false, false })]
    [InlineData(9, new[] { true, true, true, true })]
    public void A_tier_opens_at_its_level_and_no_tier_past_the_fourth_ever_opens(int level, bool[] open)
    {
        using var c = new CardFixture();
        c.Data.Level = level;
        Assert.Equal(open, Enumerable.Range(0, 4).Select(c.Module.IsStarOpen).ToArray());
        c.Data.Level = int.MaxValue - 1;
        Assert.False(c.Module.IsStarOpen(4));
        c.Data.BattleCardIndex = 3;
        Assert.True(c.Module.IsStarOpen(-1));
    }

    [Fact]
    public void A_draw_pays_counts_fills_the_meter_places_the_unit_on_the_board_then_dispatches_and_reports()
    {
        using var c = new CardFixture(new ScriptedRandom().WithValues(0.5f));
        BoardSlots.Current = new FirstFreeBoard(c.User);
        c.Data.BattleCardIndex = 1;
        c.Data.Star1ExtractCount = 4;
        var order = new List<string>();
        Events.Inst.AddListener(EventType.AddSoldiers, _ => order.Add("added"));
        Events.Inst.AddListener(EventType.BattleExtractCard,
            a => order.Add($"extract {((PairValue<int, int>)a!).Value1} x{((PairValue<int, int>)a!).Value2}"));
        Events.Inst.AddListener(EventType.DrawCard, a => order.Add($"draw {a}"));

        Assert.True(c.Module.ExtractCardInBattle());

        Assert.Equal(10000 - 500, c.Money);
        Assert.Equal(5, c.Data.Star1ExtractCount);
        Assert.Equal(20, c.Data.LuckyTimeValue);
        Assert.Equal(10201, c.Data.Formation[0]);
        Assert.Empty(c.Reserve);
        Assert.Equal(new[] { "added", "extract 10201 x0", "draw 2" }, order);
        Assert.Equal(new[] { ActionId.ExtractCard }, c.Economy.Reports.Actions);
    }

    [Fact]
    public void With_no_free_tile_the_drawn_unit_goes_into_the_reserve()
    {
        using var c = new CardFixture();
        Array.Fill(c.Data.Formation, 10101);
        BoardSlots.Current = new FirstFreeBoard(c.User);
        Assert.True(c.Module.ExtractCardInBattle());
        Assert.Equal(new[] { 10101 }, c.Reserve);
    }

    [Fact]
    public void A_roll_equal_to_the_chance_multiplies_the_points_and_a_full_meter_buys_one_lucky_choice_keeping_the_rest()
    {
        // The pick's roll, then the meter's chance roll exactly at 10 %, then the multiplier ×3.
        using var c = new CardFixture(new ScriptedRandom(1, 3).WithValues(0.1f));
        c.Data.BattleCardIndex = 2;
        c.Data.LuckyTimeValue = 110;
        var payloads = c.Economy.Record(EventType.BattleExtractCard);

        Assert.True(c.Module.ExtractCardInBattle());

        Assert.Equal(110 + (30 * 3), c.Data.LuckyTimeValue);
        Assert.Equal(3, ((PairValue<int, int>)payloads.Single()!).Value2);
        Assert.True(c.Module.IsLuckyTime());
        Assert.True(c.Module.CreateLuckyCards());
        Assert.Equal(0, c.Data.LuckyTimeValue);
        Assert.False(c.Module.CreateLuckyCards());
    }

    [Fact]
    public void A_meter_at_190_with_30_points_reads_220_and_the_lucky_choice_leaves_20()
    {
        using var c = new CardFixture(new ScriptedRandom().WithValues(0.5f));
        c.Data.BattleCardIndex = 2;
        c.Data.LuckyTimeValue = 190;
        var lucky = c.Economy.Record(EventType.LuckTime);
        Assert.True(c.Module.ExtractCardInBattle());
        Assert.Equal(220, c.Data.LuckyTimeValue);

        Assert.True(c.Module.CreateLuckyCards());
        Assert.Equal(20, c.Data.LuckyTimeValue);
        Assert.Equal(CardModule.LuckyRewardCount, c.Module.GetLuckyCards().Count);
        Assert.Single(lucky);
        Assert.Equal(
            new[] { ActionId.ExtractCard, ActionId.LuckTimeTriggered },
            c.Economy.Reports.Actions.Where(a => a is ActionId.ExtractCard or ActionId.LuckTimeTriggered));
    }

    public static TheoryData<string> RefusedDraws => new() { "money short", "no pool row", "every candidate locked", "invalid army id" };

    [Theory]
    [MemberData(nameof(RefusedDraws))]
    public void A_refused_draw_charges_counts_places_dispatches_and_reports_nothing(string why)
    {
        using var c = new CardFixture();
        BoardSlots.Current = new FirstFreeBoard(c.User);
        c.Data.Star1ExtractCount = 3;
        c.Data.LuckyTimeValue = 50;
        switch (why)
        {
            case "money short":
                c.User.Currency.curDict[CurrencyType.Money.TypeValue] = 159;
                break;
            case "no pool row":
                c.Pools.Remove(1);
                break;
            case "every candidate locked":
                c.Economy.Module.ArmyUnLockLevel[1] = 5;
                break;
            default:
                c.Pools[1] = (new[] { -1 }, new[] { 1 });
                break;
        }

        var events = new List<EventType>();
        foreach (var type in new[] { EventType.BattleExtractCard, EventType.DrawCard, EventType.AddSoldiers, EventType.CurrencyChange })
        {
            Events.Inst.AddListener(type, _ => events.Add(type));
        }

        Assert.False(c.Module.ExtractCardInBattle());

        Assert.Equal(why == "money short" ? 159 : 10000, c.Money);
        Assert.Equal(3, c.Data.Star1ExtractCount);
        Assert.Equal(50, c.Data.LuckyTimeValue);
        Assert.All(c.Data.Formation, cell => Assert.Equal(0, cell));
        Assert.Empty(c.Reserve);
        Assert.Empty(events);
        Assert.Empty(c.Economy.Reports.Actions);
        Assert.Equal(why == "money short", c.Economy.Host.Lines.Any(l => l.Contains("金钱不足160", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("no lucky row")]
    [InlineData("every lucky card locked")]
    public void A_lucky_choice_with_nothing_to_take_keeps_the_meter_and_dispatches_nothing(string why)
    {
        using var c = new CardFixture();
        c.Data.LuckyTimeValue = 230;
        if (why == "no lucky row")
        {
            c.Pools.Remove(CardModule.LucyRandId);
        }
        else
        {
            c.Data.Level = 1;
            foreach (var type in new[] { 1, 2, 4 })
            {
                c.Economy.Module.ArmyUnLockLevel[type] = 2;
            }
        }

        var lucky = c.Economy.Record(EventType.LuckTime);
        Assert.False(c.Module.CreateLuckyCards());
        Assert.Equal(230, c.Data.LuckyTimeValue);
        Assert.Empty(c.Module.GetLuckyCards());
        Assert.Empty(lucky);
        Assert.Empty(c.Economy.Reports.Actions);
    }

    /// <summary>Rolls 1, 2, 3 of the lucky pool give a normal (10101), a rare (10201) and a legend (10401) card, in that order.</summary>
    private static CardFixture WithLuckyChoice(int[]? luckyCost = null)
    {
        var c = new CardFixture(new ScriptedRandom(1, 2, 3));
        if (luckyCost is not null)
        {
            Global.Instance!.LuckyCost = luckyCost;
        }

        c.Data.LuckyTimeValue = 200;
        Assert.True(c.Module.CreateLuckyCards());
        Assert.Equal(new[] { 10101, 10201, 10401 }, c.Module.GetLuckyCards());
        return c;
    }

    [Theory]
    [InlineData(2, 1, 50)]
    [InlineData(0, 2, 120)]
    [InlineData(2, 0, 50)]
    public void The_first_lucky_card_is_free_and_a_further_one_costs_gems_by_its_rarity(int first, int second, int gems)
    {
        using var c = WithLuckyChoice();
        var taken = new List<int> { c.Module.GetLuckyCards()[first], c.Module.GetLuckyCards()[second] };

        Assert.True(c.Module.SelectLuckCard(first));
        Assert.Equal(1000, c.Gems);
        Assert.True(c.Module.SelectLuckCard(second));
        Assert.Equal(1000 - gems, c.Gems);

        Assert.False(c.Module.SelectLuckCard(first));
        Assert.Equal(1000 - gems, c.Gems);
        Assert.Equal(taken.Order(), c.Reserve.Order());
        Assert.Equal(0, c.Module.GetLuckyCards()[first]);
    }

    [Fact]
    public void A_further_lucky_card_is_refused_without_gems_and_free_when_its_price_is_0()
    {
        using (var c = WithLuckyChoice())
        {
            Assert.True(c.Module.SelectLuckCard(0));
            c.User.Currency.curDict[CurrencyType.Gems.TypeValue] = 119;
            Assert.False(c.Module.SelectLuckCard(2));
            Assert.Equal(10401, c.Module.GetLuckyCards()[2]);
            Assert.Equal(119, c.Gems);
            Assert.False(c.Module.SelectLuckCard(3));
            Assert.False(c.Module.SelectLuckCard(-1));
        }

        using (var c = WithLuckyChoice(new[] { 0, 0 }))
        {
            Assert.True(c.Module.SelectLuckCard(1));
            Assert.True(c.Module.SelectLuckCard(2));
            Assert.Equal(1000, c.Gems);
        }
    }

    [Fact]
    public void A_card_that_cannot_be_taken_does_not_make_the_first_real_pick_paid()
    {
        using var c = new CardFixture(new ScriptedRandom(1, 3));
        var calls = 0;
        GameUtil.RandRowLookup = id => ++calls == 2 ? null : c.Pools[id];
        c.Data.LuckyTimeValue = 200;
        Assert.True(c.Module.CreateLuckyCards());
        Assert.Equal(new[] { 10101, -1, 10401 }, c.Module.GetLuckyCards());

        Assert.False(c.Module.SelectLuckCard(1));
        Assert.True(c.Module.SelectLuckCard(2));
        Assert.Equal(1000, c.Gems);
        Assert.True(c.Module.SelectLuckCard(0));
        Assert.Equal(1000 - 50, c.Gems);
    }
}
