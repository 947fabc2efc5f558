/*
 * Plays whole battles from the main screen to the result screen, and checks how merging on the
 * ready board affects the ally count and the unit tips. Tests prepare the record through
 * BootToMain, most often with ArrangeThreeUnitsAndAHero, then press FightButton on the main panel
 * to reach the board and, for a real fight, FightButton on the battle panel. Cells reads the saved
 * formation while Board shows the live tiles, and the two are compared after moves. Balances are
 * noted before the fight so that the payout can be measured.
 */
using System.Numerics;
using Core;
using Engine.Input;

namespace Game.Tests.Board;

/// <summary>The game's main road, played through the pointer only: ready, arrange, fight, collect.</summary>
public sealed class RoadTests : RoadFixture
{
    /// <summary>
    /// Merging two equal units gives the id one higher: two Footman (10101) become Footman + 1
    /// (10102).
    /// </summary>
    private const int Archer = 10201;
    private const int Footman = 10101;

    [Fact]
    public void A_won_level_pays_its_reward_opens_the_next_level_and_keeps_the_board_as_it_was_left()
    {
        BootToMain(ArrangeThreeUnitsAndAHero);
        var moneyBefore = Record.Currency.Get(CurrencyType.Money);

        Click<MainPanel>("FightButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<BattlePanel>() && Battle.battleState == BattleState.Ready && Board.LoadedSlots(), 600));
        Host.Step(3);
        // Confirms the starting layout in the record and on the board, so that a later mismatch
        // can be put down to the drags.
        Assert.Equal(new[] { Archer, Footman, Footman }, Cells(2, 3, 4));
        Assert.Equal(Archer, Board.GetSlot(2)!.ArmyId);

        // Swap: the archers of cell 2 onto the footmen of cell 3.
        DragBetween(TileOnCanvas(2), TileOnCanvas(3));
        // Units with different ids trade places when one is dropped on the other; neither is lost.
        Assert.Equal(new[] { Footman, Archer, Footman }, Cells(2, 3, 4));
        Assert.Equal(Archer, Board.GetSlot(3)!.ArmyId);

        // Merge: the footmen of cell 2 onto the footmen of cell 4.
        DragBetween(TileOnCanvas(2), TileOnCanvas(4));
        Host.Step(3);
        // Units with equal ids merge: the source cell becomes 0, which means empty, and the target
        // cell holds the next id.
        Assert.Equal(new[] { 0, Archer, Footman + 1 }, Cells(2, 3, 4));
        Assert.Equal(Footman + 1, Board.GetSlot(4)!.ArmyId);
        Assert.True(Board.GetSlot(2)!.IsEmpty);
        Assert.True(Board.GetSlot(2)!.addRender!.GameObject.ActiveInHierarchy, "the emptied tile shows its add hint");

        // The hero, from hero tile 1 to hero tile 0.
        Assert.True(Host.StepUntil(() => Board.heroSlots[1].heroCtl is not null, 300), "the hero never arrived");
        // The hero loads on its own schedule, so the drag waits for its controller and then a
        // little longer before lifting it.
        Host.StepSeconds(1.5f);
        DragBetween(CanvasPointOf(Board.heroSlots[1].Transform.Position), CanvasPointOf(Board.heroSlots[0].Transform.Position));
        Assert.Equal(0, Record.BattleData.HeroSlot);
        Assert.NotNull(Board.heroSlots[0].heroCtl);

        Click<BattlePanel>("FightButton");
        Assert.Equal(BattleState.InBattle, Battle.battleState);
        // Both numbers are taken before the support call, which spends one charge and adds player
        // units. How many units arrive is left open; the check asks for more than before.
        var players = Battle.CountOf(Camp.Player);
        var charges = Battle.SupportCount;
        Click<BattlePanel>("SupportButton");
        Host.Step(3);
        Assert.Equal(charges - 1, Battle.SupportCount);
        Assert.True(Battle.CountOf(Camp.Player) > players);

        Host.StepSeconds(2.2f);
        var skills = 0;
        // Subscribed just before the click, so skills performed earlier in the fight are not
        // counted.
        Events.Inst.AddListener(EventType.PerformSkill, _ => skills++);
        Click<BattlePanel>("SkillButton");
        Assert.Equal(1, skills);

        // The limit is 60 * 180 = 10800 frames, three minutes of play at 60 frames a second. The
        // wait ends as soon as the panel opens.
        Assert.True(Host.StepUntil(() => UI.IsOpen<SuccessPanel>(), 60 * 180), "the level was not won");
        Host.Step(30);
        Click<SuccessPanel>("CollectButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<MainPanel>(), 600));

        Assert.Equal(2, Record.BattleData.Level);
        Assert.True(Record.Currency.Get(CurrencyType.Money) > moneyBefore);
        // The saved formation is still the one arranged before the fight: neither losses in battle
        // nor the support units are written into it.
        Assert.Equal(new[] { 0, Archer, Footman + 1 }, Cells(2, 3, 4));
        Assert.Equal(0, Record.BattleData.HeroSlot);
        // Single carries the check: it throws unless exactly one item on the main screen stands
        // for level 2.
        Assert.Equal(2, UI.GetPanel<MainPanel>()!.items.Single(i => i.level == 2).level);
    }

    [Fact]
    public void A_lost_battle_pays_nothing_but_the_kill_money()
    {
        // One footman without a hero (id 0) against level 60 is set up to lose.
        BootToMain(record =>
        {
            Array.Clear(record.BattleData.Formation);
            record.BattleData.Formation[3] = Footman;
            record.BattleData.HeroId = 0;
            record.BattleData.Level = 60;
        });
        var moneyBefore = Record.Currency.Get(CurrencyType.Money);
        var gemsBefore = Record.Currency.Get(CurrencyType.Gems);
        var killMoney = 0;
        // Each event overwrites the value instead of adding to it, so the final check treats
        // Value3 of the last event as a running total. With no event it stays 0 and the money must
        // be unchanged.
        Events.Inst.AddListener(EventType.OnActorDie, arg => killMoney = ((ThreeValue<int, int, int>)arg!).Value3);

        Click<MainPanel>("FightButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<BattlePanel>() && Board.LoadedSlots(), 600));
        Host.Step(3);
        Click<BattlePanel>("FightButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<FailPanel>(), 60 * 180), "the battle was not lost");
        Host.Step(30);
        Click<FailPanel>("CollectButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<MainPanel>(), 600));

        // A defeat leaves the level where it was, and the gems below must not move either.
        Assert.Equal(60, Record.BattleData.Level);
        Assert.Equal(moneyBefore + killMoney, Record.Currency.Get(CurrencyType.Money));
        Assert.Equal(gemsBefore, Record.Currency.Get(CurrencyType.Gems));
    }

    [Fact]
    public void The_ally_count_on_the_ready_board_follows_merges()
    {
        BootToMain(ArrangeThreeUnitsAndAHero);
        Click<MainPanel>("FightButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<BattlePanel>() && Battle.battleState == BattleState.Ready && Board.LoadedSlots(), 600));
        Host.Step(3);
        // The label is kept and read again after the merge, so the panel has to update this same
        // text.
        var allies = UI.GetPanel<BattlePanel>()!.army1Text!;
        Assert.Equal(Soldiers().ToString(System.Globalization.CultureInfo.InvariantCulture), allies.Content);

        DragBetween(TileOnCanvas(3), TileOnCanvas(4));
        // The merged unit's soldiers have to be loaded before they can be counted; comparing
        // earlier could catch a half-filled tile.
        Assert.True(Host.StepUntil(() => Board.LoadedSlots(), 300));
        Host.Step(2);
        // Three sources must agree after the merge: the soldiers on the tiles, the board's own
        // count and the text on the panel.
        Assert.Equal(Soldiers(), Board.ArmyCount);
        Assert.Equal(Soldiers().ToString(System.Globalization.CultureInfo.InvariantCulture), allies.Content);
    }

    /// <summary>The soldiers standing on the board's tiles.</summary>
    private static int Soldiers() => Board.slots.Sum(s => s.armys.Count);

    [Fact]
    public void A_unit_lifted_while_a_merge_shows_its_tips_gets_tips_of_its_own_that_stay_while_it_is_held()
    {
        BootToMain(ArrangeThreeUnitsAndAHero);
        Click<MainPanel>("FightButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<BattlePanel>() && Battle.battleState == BattleState.Ready && Board.LoadedSlots(), 600));
        Host.Step(3);
        DragBetween(TileOnCanvas(3), TileOnCanvas(4));
        // IsType accepts exactly ActorTips, not a derived type. The reference is kept to see
        // whether the next unit reuses the same object.
        var tips = Assert.IsType<ActorTips>(UI.CurTips);
        // The merged footmen are one step up, so two stars are lit; the plain archers lifted below
        // light one.
        Assert.Equal(2, tips.normalStars.Count(s => s.ActiveSelf));

        // The archers of cell 2 lifted at once, before the merged unit's tips time out, and held.
        var from = TileOnCanvas(2);
        // The target is halfway towards tile 9, and the pointer stays down there. DragBetween
        // cannot be used, because it ends with a release.
        var to = Vector2.Lerp(from, TileOnCanvas(9), 0.5f);
        Pointer.Set(from, false);
        Host.Step();
        Pointer.Set(from, true);
        Host.Step();
        for (var i = 1; i <= 8; i++)
        {
            Pointer.Set(Vector2.Lerp(from, to, i / 8f), true);
            Host.Step();
        }

        // The tips object is reused: same instance, but with another target and one star in place
        // of two.
        Assert.Same(tips, UI.CurTips);
        Assert.NotSame(Board.GetSlot(4)!.Transform, tips.target);
        Assert.Equal(1, tips.normalStars.Count(s => s.ActiveSelf));
        // Stepping past the merge's full show time gives its timer every chance to fire while the
        // archers are still held.
        Host.StepSeconds(BoardTips.MergedShowSeconds + 0.5f);
        Assert.True(tips.IsOpen(), "the merge's timer closed the tips of the unit now held");
        Pointer.Set(to, false);
        Host.Step(2);
    }

    /// <summary>
    /// Gives the tests one unit to swap (the archers on cell 2) and an equal pair to merge (the
    /// footmen on cells 3 and 4). Clearing first makes the other cells empty.
    /// </summary>
    private static void ArrangeThreeUnitsAndAHero(User record)
    {
        var cells = record.BattleData.Formation;
        Array.Clear(cells);
        cells[2] = Archer;
        cells[3] = Footman;
        cells[4] = Footman;
        record.BattleData.HeroId = 10101;
        record.BattleData.HeroSlot = 1;
    }

    /// <summary>
    /// Reads the record, not the board, in the order asked for: after the swap and merge, Cells(2,
    /// 3, 4) gives 0, 10201, 10102.
    /// </summary>
    private static int[] Cells(params int[] cells) => cells.Select(c => Record.BattleData.Formation[c]).ToArray();
}
