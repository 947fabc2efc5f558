/*
 * Tests the card draw and the lucky choice it leads to against the record, without screens. A draw
 * goes through ExtractCardInBattle, which charges money, raises the draw count and the lucky
 * meter, and hands the unit to the board or the reserve. Once the meter holds 200,
 * CreateLuckyCards spends 200 of it on a set of cards that SelectLuckCard then takes by index. The
 * tests set the record, pools and rolls directly before acting, and the order of scripted rolls
 * must match the order in which the module asks for them.
 */
using Core;

namespace Game.Tests.Cards;

public class CardModuleTests : CardFixture
{
    /// <summary>
    /// Tier 0 costs 100 + 20 per draw, capped: 5 draws give 200, while 50 would give 1100 and stop
    /// at 300. Index 7 gets the same 1200 as index 3, so an index past the last tier is priced as
    /// the last. Passing -1 prices the tier saved in BattleCardIndex, which is why both calls must
    /// agree.
    /// </summary>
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
        Data.Star1ExtractCount = draws;
        Assert.Equal(price, Cards.GetExtractCost(tier));
        Data.BattleCardIndex = tier;
        Assert.Equal(price, Cards.GetExtractCost(-1));
    }

    /// <summary>
    /// The tiers open at levels 1, 3, 6 and 9, and reaching the level is enough: level 3 opens two
    /// tiers. Index 4 stays closed even at level int.MaxValue - 1, unlike the price lookup, which
    /// accepts indexes past the end.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { true, false, false, false })]
    [InlineData(3, new[] { true, true, false, false })]
    [InlineData(9, new[] { true, true, true, true })]
    public void A_tier_opens_at_its_level_and_no_tier_past_the_fourth_ever_opens(int level, bool[] open)
    {
        Data.Level = level;
        Assert.Equal(open, Enumerable.Range(0, 4).Select(Cards.IsStarOpen).ToArray());
        Data.Level = int.MaxValue - 1;
        Assert.False(Cards.IsStarOpen(4));
        Data.BattleCardIndex = 3;
        // With -1 the saved tier is checked, here index 3, which the huge level has opened.
        Assert.True(Cards.IsStarOpen(-1));
    }

    [Fact]
    public void A_draw_pays_counts_fills_the_meter_places_the_unit_on_the_board_then_dispatches_and_reports()
    {
        // A roll of 0.5 is above the 10 % chance, so the points stay at 20 and the event carries
        // multiplier 0, not 1.
        UseRandom(new ScriptedRandom().WithValues(0.5f));
        BoardSlots.Current = new FirstFreeBoard(User);
        Data.BattleCardIndex = 1;
        // The count rises from 4 to 5 although this draw is of tier 1, so draws of other tiers
        // also push up the price of tier 0.
        Data.Star1ExtractCount = 4;
        var order = new List<string>();
        Events.Inst.AddListener(EventType.AddSoldiers, _ => order.Add("added"));
        Events.Inst.AddListener(EventType.BattleExtractCard,
            a => order.Add($"extract {((PairValue<int, int>)a!).Value1} x{((PairValue<int, int>)a!).Value2}"));
        Events.Inst.AddListener(EventType.DrawCard, a => order.Add($"draw {a}"));

        Assert.True(Cards.ExtractCardInBattle());

        Assert.Equal(10000 - 500, Money);
        Assert.Equal(5, Data.Star1ExtractCount);
        Assert.Equal(20, Data.LuckyTimeValue);
        Assert.Equal(10201, Data.Formation[0]);
        Assert.Empty(Reserve);
        // The unit is placed before either draw event goes out, so a listener of those events
        // already finds it on the board.
        Assert.Equal(new[] { "added", "extract 10201 x0", "draw 2" }, order);
        Assert.Equal(new[] { ActionId.ExtractCard }, Reports.Actions);
    }

    [Fact]
    public void With_no_free_tile_the_drawn_unit_goes_into_the_reserve()
    {
        // A full formation has no 0 left for the board to find, so AddArmy returns false and the
        // module must put the paid unit into the reserve instead.
        Array.Fill(Data.Formation, 10101);
        BoardSlots.Current = new FirstFreeBoard(User);
        Assert.True(Cards.ExtractCardInBattle());
        Assert.Equal(new[] { 10101 }, Reserve);
    }

    [Fact]
    public void A_roll_equal_to_the_chance_multiplies_the_points_and_a_full_meter_buys_one_lucky_choice_keeping_the_rest()
    {
        // The pick's roll, then the meter's chance roll exactly at 10 %, then the multiplier ×3.
        UseRandom(new ScriptedRandom(1, 3).WithValues(0.1f));
        Data.BattleCardIndex = 2;
        Data.LuckyTimeValue = 110;
        var payloads = Record(EventType.BattleExtractCard);

        Assert.True(Cards.ExtractCardInBattle());

        // The meter lands exactly on 200, which already counts as full. The choice brings it down
        // to 0, so a second one is refused.
        Assert.Equal(110 + (30 * 3), Data.LuckyTimeValue);
        Assert.Equal(3, ((PairValue<int, int>)payloads.Single()!).Value2);
        Assert.True(Cards.IsLuckyTime());
        Assert.True(Cards.CreateLuckyCards());
        Assert.Equal(0, Data.LuckyTimeValue);
        Assert.False(Cards.CreateLuckyCards());
    }

    /// <summary>
    /// The meter is not clamped at 200 when points are added. The choice subtracts 200 and leaves
    /// the surplus of 20, so points beyond the threshold count towards the next choice.
    /// </summary>
    [Fact]
    public void A_meter_at_190_with_30_points_reads_220_and_the_lucky_choice_leaves_20()
    {
        UseRandom(new ScriptedRandom().WithValues(0.5f));
        Data.BattleCardIndex = 2;
        Data.LuckyTimeValue = 190;
        var lucky = Record(EventType.LuckTime);
        Assert.True(Cards.ExtractCardInBattle());
        Assert.Equal(220, Data.LuckyTimeValue);

        Assert.True(Cards.CreateLuckyCards());
        Assert.Equal(20, Data.LuckyTimeValue);
        Assert.Equal(CardModule.LuckyRewardCount, Cards.GetLuckyCards().Count);
        // The draw itself does not raise LuckTime even though it fills the meter; the single event
        // comes from creating the choice.
        Assert.Single(lucky);
        Assert.Equal(
            new[] { ActionId.ExtractCard, ActionId.LuckTimeTriggered },
            Reports.Actions.Where(a => a is ActionId.ExtractCard or ActionId.LuckTimeTriggered));
    }

    public static TheoryData<string> RefusedDraws => new() { "money short", "no pool row", "every candidate locked", "invalid army id" };

    /// <summary>
    /// A draw has to settle every reason for refusal before it changes anything. Each case breaks
    /// one condition, then checks the money, count, meter, board, reserve, events and reports for
    /// partial effects.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusedDraws))]
    public void A_refused_draw_charges_counts_places_dispatches_and_reports_nothing(string why)
    {
        BoardSlots.Current = new FirstFreeBoard(User);
        // Three earlier draws make the price 100 + 3 * 20 = 160, so the 159 below is one short and
        // the logged line must name 160.
        Data.Star1ExtractCount = 3;
        Data.LuckyTimeValue = 50;
        switch (why)
        {
            case "money short":
                User.Currency.curDict[CurrencyType.Money.TypeValue] = 159;
                break;
            case "no pool row":
                Pools.Remove(1);
                break;
            case "every candidate locked":
                // Pool 1 holds only 10101, which is of type 1, so locking that type leaves no
                // candidate.
                Module.ArmyUnLockLevel[1] = 5;
                break;
            default:
                Pools[1] = (new[] { -1 }, new[] { 1 });
                break;
        }

        // The listeners are added after the setup and record the type alone, so the list shows
        // whether a refused draw dispatched any of the four events.
        var events = new List<EventType>();
        foreach (var type in new[] { EventType.BattleExtractCard, EventType.DrawCard, EventType.AddSoldiers, EventType.CurrencyChange })
        {
            Events.Inst.AddListener(type, _ => events.Add(type));
        }

        Assert.False(Cards.ExtractCardInBattle());

        Assert.Equal(why == "money short" ? 159 : 10000, Money);
        Assert.Equal(3, Data.Star1ExtractCount);
        Assert.Equal(50, Data.LuckyTimeValue);
        Assert.All(Data.Formation, cell => Assert.Equal(0, cell));
        Assert.Empty(Reserve);
        Assert.Empty(events);
        Assert.Empty(Reports.Actions);
        Assert.Equal(why == "money short", Lines.Any(l => l.Contains("金钱不足160", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Being full is not enough: when no card can be offered, the 230 points must survive, or the
    /// player would pay 200 for an empty choice.
    /// </summary>
    [Theory]
    [InlineData("no lucky row")]
    [InlineData("every lucky card locked")]
    public void A_lucky_choice_with_nothing_to_take_keeps_the_meter_and_dispatches_nothing(string why)
    {
        Data.LuckyTimeValue = 230;
        if (why == "no lucky row")
        {
            Pools.Remove(CardModule.LucyRandId);
        }
        else
        {
            Data.Level = 1;
            // Types 1, 2 and 4 are those of the lucky pool's three units, and level 2 is one above
            // the player's.
            foreach (var type in new[] { 1, 2, 4 })
            {
                Module.ArmyUnLockLevel[type] = 2;
            }
        }

        var lucky = Record(EventType.LuckTime);
        Assert.False(Cards.CreateLuckyCards());
        Assert.Equal(230, Data.LuckyTimeValue);
        Assert.Empty(Cards.GetLuckyCards());
        Assert.Empty(lucky);
        Assert.Empty(Reports.Actions);
    }

    /// <summary>Rolls 1, 2, 3 of the lucky pool give a normal (10101), a rare (10201) and a legend (10401) card, in that order.</summary>
    private void WithLuckyChoice(int[]? luckyCost = null)
    {
        // One roll per card fixes the choice, so the tests below can address a card of known
        // rarity by its index.
        UseRandom(new ScriptedRandom(1, 2, 3));
        if (luckyCost is not null)
        {
            Global.Instance!.LuckyCost = luckyCost;
        }

        Data.LuckyTimeValue = 200;
        Assert.True(Cards.CreateLuckyCards());
        Assert.Equal(new[] { 10101, 10201, 10401 }, Cards.GetLuckyCards());
    }

    /// <summary>
    /// The price follows the rarity of the card taken second, not its position: normal and rare
    /// cost LuckyCost[0] = 50, a legend costs LuckyCost[1] = 120. The last row takes the legend
    /// first and so gets the dearest card free.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 50)]
    [InlineData(0, 2, 120)]
    [InlineData(2, 0, 50)]
    public void The_first_lucky_card_is_free_and_a_further_one_costs_gems_by_its_rarity(int first, int second, int gems)
    {
        WithLuckyChoice();
        // The ids are read before picking because taking a card overwrites its slot with 0.
        var taken = new List<int> { Cards.GetLuckyCards()[first], Cards.GetLuckyCards()[second] };

        Assert.True(Cards.SelectLuckCard(first));
        Assert.Equal(1000, Gems);
        Assert.True(Cards.SelectLuckCard(second));
        Assert.Equal(1000 - gems, Gems);

        // A slot already taken is refused and charges nothing.
        Assert.False(Cards.SelectLuckCard(first));
        Assert.Equal(1000 - gems, Gems);
        Assert.Equal(taken.Order(), Reserve.Order());
        Assert.Equal(0, Cards.GetLuckyCards()[first]);
    }

    /// <summary>
    /// The free pick is used up first so that the legend needs 120 gems. With 119 it is refused and
    /// stays in its slot, still available. Indexes 3 and -1 lie outside the three cards and return
    /// false rather than throw.
    /// </summary>
    [Fact]
    public void A_further_lucky_card_is_refused_without_gems()
    {
        WithLuckyChoice();
        Assert.True(Cards.SelectLuckCard(0));
        User.Currency.curDict[CurrencyType.Gems.TypeValue] = 119;
        Assert.False(Cards.SelectLuckCard(2));
        Assert.Equal(10401, Cards.GetLuckyCards()[2]);
        Assert.Equal(119, Gems);
        Assert.False(Cards.SelectLuckCard(3));
        Assert.False(Cards.SelectLuckCard(-1));
    }

    [Fact]
    public void A_further_lucky_card_is_free_when_its_price_is_0()
    {
        WithLuckyChoice(new[] { 0, 0 });
        Assert.True(Cards.SelectLuckCard(1));
        Assert.True(Cards.SelectLuckCard(2));
        Assert.Equal(1000, Gems);
    }

    /// <summary>
    /// The free pick must be spent by a successful take, not by an attempt. The slot holding -1 is
    /// refused, the legend after it is still free, and the normal card then costs 50.
    /// </summary>
    [Fact]
    public void A_card_that_cannot_be_taken_does_not_make_the_first_real_pick_paid()
    {
        UseRandom(new ScriptedRandom(1, 3));
        var calls = 0;
        // The second lookup finds no row, so the middle card becomes -1 without using a roll; two
        // scripted rolls are therefore enough for three cards.
        GameUtil.RandRowLookup = id => ++calls == 2 ? null : Pools[id];
        Data.LuckyTimeValue = 200;
        Assert.True(Cards.CreateLuckyCards());
        Assert.Equal(new[] { 10101, -1, 10401 }, Cards.GetLuckyCards());

        Assert.False(Cards.SelectLuckCard(1));
        Assert.True(Cards.SelectLuckCard(2));
        Assert.Equal(1000, Gems);
        Assert.True(Cards.SelectLuckCard(0));
        Assert.Equal(1000 - 50, Gems);
    }
}
