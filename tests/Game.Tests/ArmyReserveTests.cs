/*
 * Checks how the user module adds, merges, sells and moves army units between the reserve lists in
 * User.ArmyDict, keyed by army type, and the cells of User.BattleData.Formation, where 0 is an
 * empty cell. A test loads the unit table with WithArmies, writes the starting lists and cells
 * straight into the user record, calls the module and compares the record afterwards. Side effects
 * are read from recorded events, Sounds, Reports.Actions and Log.Errors. FakeSlot logs what is
 * asked of a tile, while FakeBoard changes the same Formation array that the assertions read.
 */
using Core;

namespace Game.Tests;

public class ArmyReserveTests : EconomyFixture
{
    /// <summary>
    /// Logs each call as text in the order it arrives, so a test can assert the sequence as well as
    /// the calls themselves.
    /// </summary>
    private sealed class FakeSlot(int index) : IFormationSlot
    {
        public List<string> Calls { get; } = new();

        public int Index { get; } = index;

        public void ResetDrag() => Calls.Add("ResetDrag");

        public void ClearActors() => Calls.Add("ClearActors");

        public void UpdateSlot(bool show) => Calls.Add($"UpdateSlot {show}");

        public int AddActor(int armyId, bool show)
        {
            Calls.Add($"AddActor {armyId} {show}");
            return 1;
        }
    }

    /// <summary>
    /// Changes only the user record and ignores the show flag, so no actor is needed to place a
    /// unit.
    /// </summary>
    private sealed class FakeBoard(User user) : IBoardSlots
    {
        public bool AddArmy(int armyId, bool show)
        {
            // IndexOf gives the lowest cell holding 0, or -1 when the board is full; the false
            // returned then sends the unit to the reserve.
            var free = Array.IndexOf(user.BattleData.Formation, 0);
            if (free < 0)
            {
                return false;
            }

            user.BattleData.Formation[free] = armyId;
            return true;
        }

        public void ReplaceArmy(int armyId, int slotIndex, bool show) => user.BattleData.Formation[slotIndex] = armyId;
    }

    /// <summary>
    /// In these rows the hundreds digit of the id is the army type and the last digit the quality,
    /// so 10205 is type 2, quality 5. The rows have gaps (10301 is followed by 10305), so a test
    /// that merges must pick ids whose successor is listed.
    /// </summary>
    private static void WithArmies()
    {
        // Type 1: normal, stars 1 to 3; type 2 up to 6 (which sounds grand); type 3: epic up to 5; type 4: legendary up to 2.
        Table<ArmysContainer>(
            new { id = 10101, ArmyType = 1, Quality = 1, Rarity = 1 },
            new { id = 10102, ArmyType = 1, Quality = 2, Rarity = 1 },
            new { id = 10103, ArmyType = 1, Quality = 3, Rarity = 1 },
            new { id = 10205, ArmyType = 2, Quality = 5, Rarity = 2 },
            new { id = 10206, ArmyType = 2, Quality = 6, Rarity = 2 },
            new { id = 10301, ArmyType = 3, Quality = 1, Rarity = 3 },
            new { id = 10305, ArmyType = 3, Quality = 5, Rarity = 3 },
            new { id = 10401, ArmyType = 4, Quality = 1, Rarity = 4 },
            new { id = 10402, ArmyType = 4, Quality = 2, Rarity = 4 });
    }

    [Fact]
    public void Merging_two_equal_reserve_units_appends_the_next_id_with_sound_event_and_report()
    {
        WithArmies();
        var merged = Record(EventType.ComposeArmy);
        User.ArmyDict[1] = new List<int> { 10102, 10101, 10102, 10103 };

        // Only the first call finds a pair: both 10102 leave the list and 10103 goes on its end,
        // giving 10101, 10103, 10103. There is one 10101 and no list at all for 10402, so the
        // other two calls change nothing and raise no event, sound or report.
        Module.ComposeArmy(10102);
        Module.ComposeArmy(10101);
        Module.ComposeArmy(10402);

        Assert.Equal(new[] { 10101, 10103, 10103 }, User.ArmyDict[1]);
        Assert.Equal(new object?[] { 10103 }, merged);
        Assert.Equal(new[] { "hecheng_s5" }, Sounds);
        Assert.Equal(new[] { ActionId.ComposeArmy }, Reports.Actions);
        // A pair counts here even at the highest star level: 10103 is now held twice, 10101 once.
        Assert.True(Module.HasSameArmy(10103));
        Assert.False(Module.HasSameArmy(10101));
    }

    /// <summary>
    /// In the first row four 10101 become two 10102 and those become one 10103. In the second, the
    /// 10102 made from the two 10101 pairs with the one already held, and the resulting 10103 joins
    /// the old one. Three 10103 stay as they are, because type 1 has no row above quality 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10101, 10101, 10101, 10101 }, new[] { 10103 })]
    [InlineData(new[] { 10101, 10102, 10101, 10103 }, new[] { 10103, 10103 })]
    [InlineData(new[] { 10103, 10103, 10103 }, new[] { 10103, 10103, 10103 })]
    [InlineData(new[] { 10102, 10103, 10102 }, new[] { 10103, 10103 })]
    [InlineData(new[] { 10102 }, new[] { 10102 })]
    public void Compose_all_merges_again_and_again_up_to_the_highest_star_level(int[] before, int[] after)
    {
        WithArmies();
        var done = Record(EventType.ComposeAll);
        User.ArmyDict[1] = before.ToList();
        Module.ComposeAll();
        Assert.Equal(after, User.ArmyDict[1]);
        // The event comes once per call, however many merges were made, and also when there was
        // nothing to merge.
        Assert.Single(done);
        Assert.Empty(Reports.Actions);
    }

    [Fact]
    public void Selling_pays_a_flat_price_only_for_a_unit_that_was_in_the_reserve()
    {
        WithArmies();
        var sold = Record(EventType.DelArmy);
        User.ArmyDict[3] = new List<int> { 10301 };
        // 10305 has the right type but is not in the list, so it earns nothing. 10301 is sold.
        // 10001 has no table row and is logged as an error. The balance must therefore be exactly
        // one SellPrice.
        Module.DelArmy(10305);
        Module.DelArmy(10301);
        Module.DelArmy(10001);
        Assert.Equal(UserModule.SellPrice, Module.GetCurrency(CurrencyType.Money));
        Assert.Equal(new object?[] { 10301 }, sold);
        Assert.Contains(Log.Errors, l => l.Contains("del fail invalid armyId=10001", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_epic_or_legendary_unit_of_a_type_is_reported_once_wherever_it_lands()
    {
        WithArmies();
        BoardSlots.Current = new FakeBoard(User);
        // Cell 0 is taken beforehand, so the two board units must land in cells 1 and 2.
        User.BattleData.Formation[0] = 10101;

        // The second argument asks for the board; with false the unit goes straight to the
        // reserve. 10402 brings no new report because 10401 already counted for type 4, and the
        // later type 3 units follow 10301 in the same way.
        Module.AddArmy(10401, true, true);
        Module.AddArmy(10402, true, true);
        Module.AddArmy(10301, false, true);
        Module.AddArmy(10301, false, true);
        Module.AddArmy(10305, false, false);

        Assert.Equal(new[] { ActionId.UnlockLegendArmy, ActionId.UnlockEpicArmy }, Reports.Actions);
        Assert.Equal(new[] { 10101, 10401, 10402 }, User.BattleData.Formation.Take(3));
        Assert.Equal(new[] { 10301, 10301, 10305 }, User.ArmyDict[3]);
    }

    [Fact]
    public void With_no_board_or_a_full_board_a_new_unit_goes_to_the_reserve()
    {
        WithArmies();
        var added = Record(EventType.AddSoldiers);
        // This call runs before the test sets a board; the next one meets a board whose cells are
        // all filled. Both units end in the reserve list of type 1.
        Module.AddArmy(10101, true, true);
        BoardSlots.Current = new FakeBoard(User);
        Array.Fill(User.BattleData.Formation, 10102);
        Module.AddArmy(10101, true, true);
        // 9999 has no table row, so it is neither stored nor announced, and the event count stays
        // at 2.
        Module.AddArmy(9999, true, true);
        Assert.Equal(new[] { 10101, 10101 }, User.ArmyDict[1]);
        Assert.Equal(2, added.Count);
    }

    [Fact]
    public void Exchanging_with_a_tile_moves_units_between_reserve_and_board()
    {
        WithArmies();
        var cells = User.BattleData.Formation;
        cells[3] = 10101;
        cells[10] = 10401;
        User.ArmyDict[3] = new List<int> { 10301 };

        var slot = new FakeSlot(10);
        // The reserve unit takes the occupied tile and the displaced 10401 goes to the list of its
        // own type, 4, not to the list that 10301 came from. That list stays in the dictionary,
        // empty.
        Assert.True(Module.ExchangeArmyFormation(10301, slot));
        Assert.Equal(10301, cells[10]);
        Assert.Equal(new[] { 10401 }, User.ArmyDict[4]);
        Assert.Empty(User.ArmyDict[3]);
        Assert.Equal(new[] { "ClearActors", "AddActor 10301 True" }, slot.Calls);

        // 10305 is not in the reserve, so the exchange is refused and the unit on cell 3 stays.
        Assert.False(Module.ExchangeArmyFormation(10305, new FakeSlot(3)));
        Assert.Equal(10101, cells[3]);

        var off = new FakeSlot(3);
        // An army id of 0 takes the unit off the tile. It is allowed because 10301 still stands on
        // cell 10; the tile is cleared and refreshed, and no actor is added.
        Assert.True(Module.ExchangeArmyFormation(0, off));
        Assert.Equal(0, cells[3]);
        Assert.Equal(new[] { 10101 }, User.ArmyDict[1]);
        Assert.Equal(new[] { "ClearActors", "UpdateSlot True" }, off.Calls);
    }

    [Fact]
    public void The_last_unit_never_leaves_the_board()
    {
        WithArmies();
        // This is the only occupied cell, so emptying it would leave the board without a unit. The
        // refusal only resets the drag and touches neither the cell nor the actors.
        User.BattleData.Formation[24] = 10101;
        var slot = new FakeSlot(24);
        Assert.False(Module.ExchangeArmyFormation(0, slot));
        Assert.Equal(new[] { "ResetDrag" }, slot.Calls);
        Assert.Equal(10101, User.BattleData.Formation[24]);
        Assert.False(Module.GetHaveArmy(1));
    }

    [Fact]
    public void A_reserve_unit_merges_into_an_equal_board_unit()
    {
        WithArmies();
        var merged = Record(EventType.ComposeArmy);
        User.BattleData.Formation[5] = 10205;
        User.BattleData.Formation[6] = 10103;
        User.ArmyDict[2] = new List<int> { 10205, 10206 };
        User.ArmyDict[1] = new List<int> { 10103 };
        // Three refusals, each for its own reason: 10206 differs from the 10205 on cell 5, index
        // 60 is outside the board, and 10103 matches cell 6 but has no higher star level.
        Assert.False(Module.ComposeArmyFormation(10206, 5));
        Assert.False(Module.ComposeArmyFormation(10205, 60));
        Assert.False(Module.ComposeArmyFormation(10103, 6));
        // The reserve 10205 is used up and cell 5 becomes 10206, while the 10206 already in the
        // reserve stays. Unlike a merge inside the reserve, this one plays another sound and sends
        // no report.
        Assert.True(Module.ComposeArmyFormation(10205, 5));
        Assert.Equal(10206, User.BattleData.Formation[5]);
        Assert.Equal(new[] { 10206 }, User.ArmyDict[2]);
        Assert.Equal(new object?[] { 10206 }, merged);
        Assert.Equal(new[] { "hecheng_d5" }, Sounds);
        Assert.Empty(Reports.Actions);
    }

    [Fact]
    public void Recall_keeps_the_first_board_unit_and_returns_the_others_to_the_reserve()
    {
        WithArmies();
        var cells = User.BattleData.Formation;
        cells[5] = 10101;
        cells[12] = 10401;
        cells[30] = 10102;
        // First means the lowest cell index: 5 stays, while the units on 12 and 30 go to the lists
        // of their own types.
        Module.RecallAll();
        Assert.Equal(new[] { 5 }, cells.Select((c, i) => (c, i)).Where(p => p.c > 0).Select(p => p.i));
        Assert.Equal(new[] { 10102 }, User.ArmyDict[1]);
        Assert.Equal(new[] { 10401 }, User.ArmyDict[4]);
        Assert.Empty(Reports.Actions);
    }

    [Fact]
    public void Army_types_unlock_by_level_once_the_card_table_is_read()
    {
        WithArmies();
        Table<CardModelContainer>(new { armyType = 3, unlockLevel = 5 }, new { armyType = 4, unlockLevel = 1 });
        // Until InitUnLockArmys has read the card table, even type 3 with its unlock level of 5
        // counts as unlocked.
        Assert.True(Module.IsArmyUnlock(10301));
        Module.InitUnLockArmys();
        Assert.False(Module.IsArmyUnlock(10301));
        Assert.True(Module.IsArmyUnlock(10401));
        // Type 1 has no card row, and a type without one stays unlocked.
        Assert.True(Module.IsArmyUnlock(10101));
        // The bound is inclusive, level 5 for unlockLevel 5, and the level is read on each
        // question, so no second InitUnLockArmys is needed.
        User.BattleData.Level = 5;
        Assert.True(Module.IsArmyUnlock(10301));
    }
}
