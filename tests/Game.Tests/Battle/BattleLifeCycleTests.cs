/*
 * Follows a battle through its states: readied, started, fought, ended and left, along with the
 * board cells a level opens and the writing of the formation. Each test makes its own
 * BattleFixture and mostly goes through BattleReady and then BattleStart; where only one stage
 * matters, the state or the rule is set by hand. The rule's recorded calls, the event order and
 * the user record show what happened and how often.
 */
using System.Numerics;
using Core;

namespace Game.Tests.Battle;

public class BattleLifeCycleTests
{
    /// <summary>
    /// By hand, an empty count gains one charge at the start and stands at 3 after the next pass.
    /// With automatic fighting the first charge is spent at once (1 - 1 = 0) and so is one of the
    /// three (3 - 1 = 2), which makes two soldiers. A left-over 10 gains nothing at the start, and
    /// is still brought to 3 on the next pass.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1, 3, 0)]
    [InlineData(false, 10, 10, 3, 0)]
    [InlineData(true, 0, 0, 2, 2)]
    [InlineData(true, 10, 10, 2, 1)]
    public void The_fight_opens_with_its_support_charges(bool auto, int leftOver, int afterFirstTick, int afterNextPass, int soldiers)
    {
        using var f = new BattleFixture();
        f.ReadyableLevel();
        BattleContext.AutoFight = auto;
        Assert.True(f.Battle.BattleReady(BattleType.Level));
        f.Battle.SupportCount = leftOver;
        var counts = new List<int>();
        Events.Inst.AddListener(EventType.SupportTick, _ => counts.Add(f.Battle.SupportCount));
        f.Battle.BattleStart();
        // With 10 charges left over no SupportTick is expected; in the other rows there is exactly
        // one.
        Assert.Equal(afterFirstTick == leftOver && leftOver == 10 ? Array.Empty<int>() : new[] { afterFirstTick }, counts);
        f.Step();
        Assert.Equal(afterNextPass, f.Battle.SupportCount);
        Assert.Equal(soldiers, f.Boards.Called);
    }

    [Fact]
    public void Killing_the_last_enemy_ends_the_battle_once_with_the_kill_money_and_the_level_won()
    {
        using var f = new BattleFixture();
        var rule = f.ReadyableLevel(level: 4);
        // ReadyableLevel is used here for its table rows. Its recording rule is taken out again,
        // and the last assertion checks that it was never called.
        f.Battle.rules.Clear();
        var level = new LevelRule("GreenGround");
        f.Battle.AddRule(level);
        var order = new List<string>();
        Events.Inst.AddListener(EventType.OnEnemyActorDie, _ => order.Add("enemy died"));
        Events.Inst.AddListener(EventType.BattleEnd, a => order.Add("end " + a));
        Events.Inst.AddListener(EventType.OnActorDie, a => order.Add("died " + ((ThreeValue<int, int, int>)a!).Value2));
        var hero = f.Fighter(Camp.Player, Vector3.Zero, atk: 1000);
        var enemy = f.Fighter(Camp.Enemy, new Vector3(0, 0, 1));
        // A recording rule is current while the fight starts, so the LevelRule's own start is not
        // run. The state is set to Ready because BattleStart does nothing otherwise, and the
        // LevelRule is put back to handle the end.
        f.Battle.curRule = new RecordingRule(BattleType.Level);
        f.Battle.battleState = BattleState.Ready;
        f.Battle.BattleStart();
        f.Battle.curRule = level;

        // The whole end of the battle happens inside this call: the end event comes after the
        // enemy's death event but before OnActorDie, so listeners of the latter already see an
        // ended battle.
        hero.Damage(enemy, 1000);

        Assert.Equal(new[] { "enemy died", "end True", "died 0" }, order);
        Assert.Equal(BattleState.BattleEnd, f.Battle.battleState);
        Assert.Equal(5, f.User.BattleData.Level);
        var rewards = level.Rewards.Select(p => (p.Value1.TypeValue, p.Value2)).ToList();
        // The reward row gives 100 of type 1 and the kill adds 10, making 110; the 5 of type 2 are
        // unchanged.
        Assert.Equal(new[] { (2, 5), (1, 110) }, rewards);

        // A lasting effect that kills after the end does not end the battle again.
        var late = f.Fighter(Camp.Enemy, new Vector3(5, 0, 5));
        hero.Damage(late, 1000);
        Assert.Equal(5, f.User.BattleData.Level);
        Assert.Equal(1, order.Count(o => o.StartsWith("end", StringComparison.Ordinal)));
        Assert.Empty(rule.Calls);
    }

    [Fact]
    public void A_fight_starts_only_from_a_readied_battle_and_the_automatic_loop_acts_only_in_it()
    {
        using var f = new BattleFixture();
        var rule = f.ReadyableLevel();
        var hero = f.Hero(10101, Vector3.Zero);
        var performed = f.Record(EventType.PerformSkill);
        // Not readied yet, so the start is ignored and the state stays at BattleEnd.
        f.Battle.BattleStart();
        Assert.Equal(BattleState.BattleEnd, f.Battle.battleState);

        Assert.True(f.Battle.BattleReady(BattleType.Level));
        f.Battle.ChangeAutoFight();
        // Automatic fighting is on but the battle is only readied, so three seconds pass without a
        // skill or a support soldier.
        f.Seconds(3);
        Assert.Empty(performed);
        Assert.Equal(0, f.Boards.Called);
        // A battle already readied refuses a second ready before asking the rule, which is why
        // only one "ready" is recorded below.
        Assert.False(f.Battle.BattleReady(BattleType.Level));

        f.Battle.BattleStart();
        // The second start is ignored, since the state is no longer Ready.
        f.Battle.BattleStart();
        Assert.Equal(new[] { "ready", "start" }, rule.Calls);
        Assert.Equal(BattleState.InBattle, f.Battle.battleState);
        f.Battle.ChangeAutoFight();
        Assert.False(BattleContext.AutoFight);
        Assert.NotNull(hero);
    }

    /// <summary>
    /// The area is columns then rows on a board of 7 by 7, centred across and counted from row 0.
    /// {3, 2} opens columns 2 to 4 and rows 0 to 1; {4, 3} starts at column (7 - 4) / 2 = 1. A
    /// single number is no usable area, so the whole board opens.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, 0, 6, 0, 6)]
    [InlineData(new[] { 3, 2 }, 2, 4, 0, 1)]
    [InlineData(new[] { 4, 3 }, 1, 4, 0, 2)]
    [InlineData(new[] { 7, 7 }, 0, 6, 0, 6)]
    public void The_level_unlocks_its_area_of_the_board(int[] area, int firstColumn, int lastColumn, int firstRow, int lastRow)
    {
        using var f = new BattleFixture();
        Assert.True(f.Battle.IsUnlockSlot(0));
        Assert.False(f.Battle.IsUnlockSlot(1));
        f.ReadyableLevel(area: area);
        Assert.True(f.Battle.BattleReady(BattleType.Level));
        for (var cell = 0; cell < 49; cell++)
        {
            // Cells are numbered row by row: cell 9 is row 1, column 2.
            var (row, column) = (cell / 7, cell % 7);
            var open = column >= firstColumn && column <= lastColumn && row >= firstRow && row <= lastRow;
            Assert.Equal(open, f.Battle.IsUnlockSlot(cell));
        }

        // Filling the first open cell moves the free slot to its right neighbour, so locked cells
        // before it are skipped.
        f.User.BattleData.Formation[firstColumn] = 10101;
        Assert.Equal(firstColumn + 1, f.Battle.GetFreeSlot());
        // The row's factor of 1.5 is stored as a bonus of 0.5 on top of the base.
        Assert.Equal(0.5f, BattleContext.EnemyLevelAttr.Get(AttrType.AtkPer));
        Assert.Equal(2, BattleContext.EnemyLevelAttr.attrsDict.Count);
    }

    [Fact]
    public void A_level_row_without_an_area_opens_the_whole_board_and_says_so()
    {
        using var f = new BattleFixture();
        f.ReadyableLevel(area: Array.Empty<int>());
        Assert.True(f.Battle.BattleReady(BattleType.Level));
        // 48 is the last of the 49 cells. The log line names the column, so the gap in the table
        // can be found.
        Assert.True(f.Battle.IsUnlockSlot(48));
        Assert.Contains(f.Host.Lines, l => l.Contains("max_attackpos", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_a_battle_returns_every_fighter_to_the_pool_once()
    {
        using var f = new BattleFixture();
        f.ReadyableLevel();
        Assert.True(f.Battle.BattleReady(BattleType.Level));
        var a = f.Fighter(Camp.Player, Vector3.Zero);
        // Fighter has already registered this actor, and adding it again must leave the count at
        // 1. A double entry would return it to the pool twice and bring up the log line ruled out
        // below.
        f.Battle.AddActor(a);
        var b = f.Fighter(Camp.Enemy, Vector3.One);
        Assert.Equal(1, f.Battle.CountOf(Camp.Player));
        f.Battle.BattleExit(false, 1);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.False(b.GameObject.ActiveSelf);
        Assert.Equal(0, f.Battle.CountOf(Camp.Player) + f.Battle.CountOf(Camp.Enemy));
        Assert.DoesNotContain(f.Host.Lines, l => l.Contains("second time", StringComparison.Ordinal));
    }

    [Fact]
    public void The_formation_writer_merges_and_refuses_the_top_star()
    {
        using var f = new BattleFixture();
        BattleFixture.Table<ArmysContainer>(new { id = 10101, ArmyType = 1, Quality = 1 }, new { id = 10102, ArmyType = 1, Quality = 2 });
        f.User.BattleData.Formation[3] = 10101;
        f.User.BattleData.Formation[4] = 10101;
        // The source cell 3 is emptied, the target cell 4 gets the next star level, and the new id
        // is returned.
        Assert.Equal(10102, f.Battle.ComposeSlot(3, 4, 10101));
        Assert.Equal((0, 10102), (f.User.BattleData.Formation[3], f.User.BattleData.Formation[4]));
        // 10102 is the highest row loaded, so there is nothing to merge into and -1 is returned.
        Assert.Equal(-1, f.Battle.ComposeSlot(4, 5, 10102));
        Assert.True(f.Battle.IsLastOne());
        Assert.True(f.Battle.HasRarityArmy(10105, 0));
        // The arguments are two pairs of cell and unit. Exchanging with an empty cell, unit 0, is
        // therefore a plain move.
        f.Battle.ExchangeFormation(4, 10102, 10, 0);
        Assert.Equal((0, 10102), (f.User.BattleData.Formation[4], f.User.BattleData.Formation[10]));
    }
}
