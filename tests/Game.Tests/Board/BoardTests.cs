/*
 * Plays the board through the real main and battle panels: reserve drops, drags, heroes, support
 * soldiers and the enemy formation. Ready boots a user with a known formation, clicks into level 1
 * and waits until the tiles are loaded; tests of the formation's own loading boot by hand, since
 * they must hold or fail the file first. Soldiers arrive some steps after they are asked for, so
 * tests step the host until they are there. Expected results are compared with the saved
 * formation, the tiles' soldiers and the battle's registry.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Input;

namespace Game.Tests.Board;

/// <summary>The board's tiles, drops and enemy formation, in the running game with a readied level 1.</summary>
public sealed class BoardTests : RoadFixture
{
    private const int Archer = 10201;
    private const int Footman = 10101;
    private const int Shield = 10301;

    [Fact]
    public void A_tapped_reserve_unit_is_spawned_once_on_the_lowest_free_tile()
    {
        // Puts exactly one archer in the reserve, so the drop must leave that list empty.
        Ready(record => record.ArmyDict[UserModule.GetArmyType(Archer)] = new List<int> { Archer });
        var before = Battle.CountOf(Camp.Player);

        Assert.True(Board.DropOnFreeSlot(Archer));
        Assert.True(Host.StepUntil(() => Board.LoadedSlots(), 300));
        // A few more steps, so that a second spawn of the same unit would show up in the counts
        // below.
        Host.Step(3);

        // Ready fills only tile 3, and the first free tile the board offers is 2.
        var tile = Board.GetSlot(2)!;
        Assert.Equal(Archer, Record.BattleData.Formation[2]);
        Assert.Equal(3, tile.armys.Count);
        Assert.Equal(before + 3, Battle.CountOf(Camp.Player));
        Assert.Empty(Record.ArmyDict[UserModule.GetArmyType(Archer)]);
    }

    [Fact]
    public void Soldiers_that_arrive_after_their_tile_was_cleared_go_back_to_the_pool()
    {
        Ready();
        var tile = Board.GetSlot(2)!;
        var before = Battle.CountOf(Camp.Player);
        Assert.Equal(3, tile.AddActor(Shield, true));
        // Clears the tile while the three shield soldiers are still on their way; when they arrive
        // they must not join the footmen asked for next.
        tile.ClearActors();
        // Any count above zero becomes Footman, so this only asks that soldiers were requested;
        // their number is checked once they have arrived.
        Assert.Equal(Footman, tile.AddActor(Footman, true) > 0 ? Footman : 0);
        Assert.True(Host.StepUntil(() => tile.IsReady, 300));
        Host.Step(5);

        Assert.Equal(3, tile.armys.Count);
        Assert.All(tile.armys, a => Assert.Equal(Footman, a.Id));
        Assert.Equal(before + 3, Battle.CountOf(Camp.Player));
    }

    [Fact]
    public void A_reserve_drop_of_a_unit_no_longer_in_the_reserve_leaves_the_tile_as_it_was()
    {
        Ready();
        var tile = Board.GetSlot(3)!;
        // A copy, because comparing the tile's live list with itself would prove nothing.
        var soldiers = tile.armys.ToList();
        BattleContext.DragIcon = new FakeIcon(Archer);
        // A hit built by hand on the tile's collider, so the drop is tested without a pointer or a
        // ray.
        var hit = new RaycastHit(tile.Transform.Position, Vector3.UnitY, 1, tile.GameObject.GetComponent<Collider>()!);

        Assert.False(Board.OnDragDropFromPanel(hit));
        Assert.Equal(Footman, Record.BattleData.Formation[3]);
        Assert.Equal(soldiers, tile.armys);
    }

    [Fact]
    public void A_drag_released_off_the_window_or_cut_by_a_lost_focus_puts_the_unit_back()
    {
        Ready(record => record.BattleData.Formation[4] = Archer);
        var from = TileOnCanvas(3);
        var to = TileOnCanvas(4);
        var home = Board.GetSlot(3)!.armys.Select(a => a.Transform.Position).ToList();

        Press(from, to);
        // Lets go 2000 units to the right of tile 4, where there is no tile to drop on.
        Pointer.Set(to + new Vector2(2000, 0), false, false);
        Host.Step(2);
        AssertBack(home);

        Press(from, to);
        // The pause cuts the drag while the button is held. The later release over tile 4 must
        // then not swap the two units.
        Host.Loop.SetPaused(true);
        Host.Loop.SetPaused(false);
        Pointer.Set(to, false);
        Host.Step(2);
        AssertBack(home);
    }

    [Fact]
    public void A_tap_on_a_unit_puts_it_back_and_a_tap_during_the_fight_calls_one_support_soldier()
    {
        Ready();
        ClickAt(TileOnCanvas(3));
        Assert.Null(BattleContext.DragSlot);
        // The soldiers stand free again, with no parent, as they do when nothing is dragged.
        Assert.Null(Board.GetSlot(3)!.armys[0].Transform.Parent);

        Click<BattlePanel>("FightButton");
        var charges = Battle.SupportCount;
        ClickAt(new Vector2(375, 600));
        Assert.Equal(charges - 1, Battle.SupportCount);
    }

    /// <summary>The enemies the content's first formation holds.</summary>
    private const int Level1Enemies = 3;

    [Fact]
    public void A_formation_still_loading_at_the_battle_ready_is_spawned_when_it_arrives()
    {
        // Held before the boot, so the formation cannot arrive before the level is readied.
        Source.Hold("level1");
        BootToMain();
        Click<MainPanel>("FightButton");
        Host.Step(30);
        var enemies = EnemySlots.Inst!;
        Assert.Empty(enemies.enemys);

        Source.Resume("level1");
        Assert.True(Host.StepUntil(() => enemies.enemys.Count == Level1Enemies, 300));
        Assert.Equal("level1", enemies.levelRes);
        Assert.Equal(Level1Enemies, enemies.ArmyCount);
    }

    [Fact]
    public void A_formation_that_failed_to_load_is_asked_for_again_and_never_replaced_by_the_last_one()
    {
        Source.Fail("level1");
        BootToMain();
        Click<MainPanel>("FightButton");
        Host.Step(30);
        var enemies = EnemySlots.Inst!;
        Assert.Empty(enemies.enemys);
        // levelRes takes the name only when the formation has arrived; a failed load must not
        // claim it, or the level would pass for loaded.
        Assert.NotEqual("level1", enemies.levelRes);
        Assert.Contains(Log.Errors, e => e.Contains("level1", StringComparison.Ordinal));

        Source.Clear("level1");
        // Goes through a fight and its exit to get back to the main screen, from which the level
        // can be readied a second time.
        Click<BattlePanel>("FightButton");
        Battle.BattleExit(false, 1);
        Assert.True(Host.StepUntil(() => UI.IsOpen<MainPanel>(), 300));
        Click<MainPanel>("FightButton");
        Assert.True(Host.StepUntil(() => enemies.enemys.Count == Level1Enemies, 300));
    }

    [Fact]
    public void A_reserve_preview_is_made_once_per_drag_and_a_discarded_one_leaves_the_registry_as_it_was()
    {
        Ready();
        var before = Battle.CountOf(Camp.Player);
        var root = Board.dragRoot!;

        // A preview still arriving when the drag ends never joins: its soldiers go back to the pool.
        BattleContext.BeenDrag(Shield, root);
        // The second call for the same drag adds nothing: three soldiers are loading, not six.
        BattleContext.BeenDrag(Shield, root);
        Assert.Equal(3, BattleContext.loadingActorCount);
        BattleContext.ClearDragActors(true);
        Host.Step(30);
        Assert.Empty(BattleContext.DragActors);
        // Preview soldiers must not stay in the battle's registry, whether they were dropped
        // before arriving, as here, or after, as below.
        Assert.Equal(before, Battle.CountOf(Camp.Player));

        BattleContext.BeenDrag(Shield, root);
        Assert.True(Host.StepUntil(() => BattleContext.DragActors.Count == 3, 300));
        Assert.All(BattleContext.DragActors, a => Assert.Same(root, a.Transform.Parent));
        BattleContext.ClearDragActors(true);
        Assert.Empty(BattleContext.DragActors);
        Assert.Equal(before, Battle.CountOf(Camp.Player));
    }

    [Fact]
    public void The_board_places_outside_units_on_the_lowest_free_tile_and_lands_jumpers_behind_full_columns()
    {
        Ready(record => record.BattleData.Formation[2] = Archer);
        // Tiles 2 and 3 are taken, so the unit goes to 4. That was the last free one, and the next
        // call returns null and clears extractSlot.
        Assert.Equal(Board.GetSlot(4), Board.AddArmy(Footman, true));
        Assert.Same(Board.GetSlot(4), BattleContext.extractSlot);
        Assert.Null(Board.AddArmy(Footman, true));
        Assert.Null(BattleContext.extractSlot);
        // No support soldier can be called while the battle is only readied.
        Assert.False(Board.AddSupportArmy());

        Board.CalEmptySlots();
        Assert.Equal(7, Board.LastEmptyPosList.Count);
        // The list has one landing spot for each of the seven columns, and tiles are numbered row
        // by row. Tile 3 is taken, so column 3 lands one row behind, on 7 + 3 = 10; tile 0 is
        // empty, so column 0 lands on it.
        Assert.Equal(Board.GetSlot(7 + 3)!.Transform.Position, Board.LastEmptyPosList[3]);
        Assert.Equal(Board.GetSlot(0)!.Transform.Position, Board.LastEmptyPosList[0]);
    }

    [Fact]
    public void A_hero_dropped_on_its_own_tile_stays_and_a_new_hero_replaces_it_only_while_a_battle_is_readied()
    {
        Ready(record => record.BattleData.HeroId = 10101);
        Assert.True(Host.StepUntil(() => Board.heroSlots[1].heroCtl is not null, 300));
        var hero = Board.heroSlots[1].heroCtl!;
        Assert.Same(hero, BattleContext.HeroCtl);

        // Picks the hero up and drops it on the tile it came from, which must change neither the
        // slot nor the hero object.
        DragBetween(CanvasPointOf(hero.Transform.Position), CanvasPointOf(Board.heroSlots[1].Transform.Position));
        Assert.Equal(1, Record.BattleData.HeroSlot);
        Assert.Same(hero, Board.heroSlots[1].heroCtl);

        Board.UpdateHeroSlot(10201);
        // Checked with no step in between, so the old hero has to leave the registry within the
        // call itself.
        Assert.False(Battle.IsRegistered(hero));
        Assert.NotSame(hero, BattleContext.HeroCtl);
        Click<BattlePanel>("FightButton");
        var fighting = BattleContext.HeroCtl;
        // Once the fight runs, the same call must leave the fighting hero in place.
        Board.UpdateHeroSlot(10301);
        Assert.Same(fighting, BattleContext.HeroCtl);
    }

    [Fact]
    public void An_enemy_formation_of_two_lines_spreads_its_rows_along_x_and_keeps_a_spot_behind_each_line()
    {
        Ready();
        var enemies = EnemySlots.Inst!;
        enemies.levelCacheDict["twolines"] = new LevelConfig { LineCount = 2, Formation = new[] { 0, 0, 0, 0, 0, 0, 0, 1, 0, 0 } };
        // Enemies of level 1 stay in the list, so the new one is waited for as one more and read
        // from the end.
        var spawned = enemies.enemys.Count;
        enemies.InitEnemySlots("twolines", true);
        Assert.True(Host.StepUntil(() => enemies.enemys.Count == spawned + 1 && enemies.LoadEnemys(), 300), string.Join("; ", Log.Errors));

        var scale = enemies.scale;
        var origin = enemies.Transform.Position;
        Assert.Equal((5, 2), (enemies.width, enemies.height));
        Assert.Equal(new Vector3(-scale, 0, 0), enemies.offset);
        Assert.True(Vector3.Distance(origin + new Vector3(0, 0, 2 * scale), enemies.enemys[^1].Transform.Position) < 0.01f);
        Assert.Equal(new[] { enemies.GetSlotPos(0, 5), enemies.GetSlotPos(1, 3) }, enemies.LastEmptyPosList);
    }

    [Theory]
    [InlineData(new[] { 1.0f, 3.0f }, 2.0f, 1.0f)]
    [InlineData(new[] { 1.0f, 3.0f }, 2.5f, 3.0f)]
    [InlineData(new float[0], 5.0f, 0.0f)]
    public void The_landing_point_is_the_nearest_in_x_and_the_earlier_one_on_a_tie(float[] xs, float locate, float expected)
    {
        var points = xs.Select(x => new Vector3(x, 0, 7)).ToList();
        // From 2.0 both points are 1 away and the earlier wins; from 2.5 the distances are 1.5 and
        // 0.5, so 3 wins. An empty list gives X = 0, not the point asked about.
        Assert.Equal(expected, Slots.NearestX(points, new Vector3(locate, 0, 0)).X);
    }

    [Fact]
    public void Support_soldiers_called_in_a_fight_each_land_above_the_flag_where_it_stood_when_called()
    {
        Ready();
        // Automatic fighting would spend charges by itself and upset the count at the end.
        BattleContext.AutoFight = false;
        // The reserve must have arrived, since each call below is expected to add its soldier at
        // once.
        Assert.True(Host.StepUntil(() => Battle.Reserve.Arrived, 600));
        Click<BattlePanel>("FightButton");
        Assert.Equal(BattleState.InBattle, Battle.battleState);
        var flag = Board.flagObj!.Transform;
        var charges = Battle.SupportCount;

        var landings = new List<Vector3>();
        foreach (var at in new[] { new Vector3(1, 0, 2), new Vector3(-1, 0, 3) })
        {
            flag.Position = at;
            var before = Supports();
            Assert.True(Board.AddSupportArmy());
            var soldier = Assert.Single(Supports().Except(before));
            // Read before the host steps again, while the soldier is still at its starting height,
            // 1 above the flag.
            landings.Add(soldier.Position);
        }

        Assert.Equal(new[] { new Vector3(1, 1, 2), new Vector3(-1, 1, 3) }, landings);
        Assert.Equal(charges - 2, Battle.SupportCount);
    }

    /// <summary>
    /// Builds a new list on each call, so a result kept from before a call can be compared with one
    /// taken after it.
    /// </summary>
    private static List<ActorCtl> Supports() => Battle.GetList(Camp.Player)!.Where(a => a.Id == Slots.SupportArmyId).ToList();

    /// <summary>
    /// Brings the game to a readied level 1 with three footmen on tile 3, no other unit and no
    /// hero. The arrange callback runs last, so a test can overrule these defaults before the
    /// record is used.
    /// </summary>
    private void Ready(Action<User>? arrange = null)
    {
        BootToMain(record =>
        {
            Array.Clear(record.BattleData.Formation);
            record.BattleData.Formation[3] = Footman;
            record.BattleData.HeroId = 0;
            arrange?.Invoke(record);
        });
        Click<MainPanel>("FightButton");
        Assert.True(Host.StepUntil(() => Battle.battleState == BattleState.Ready && Board.LoadedSlots(), 600));
        Host.Step(3);
    }

    /// <summary>
    /// Drags from one canvas point to another and keeps the button down, so the caller chooses how
    /// the drag ends. The pointer first rests unpressed for a step, then is pressed, then moves in
    /// six steps, so the game sees a press followed by a real movement.
    /// </summary>
    private void Press(Vector2 from, Vector2 to)
    {
        Pointer.Set(from, false);
        Host.Step();
        Pointer.Set(from, true);
        Host.Step();
        for (var i = 1; i <= 6; i++)
        {
            Pointer.Set(Vector2.Lerp(from, to, i / 6f), true);
            Host.Step();
        }

        Assert.NotNull(BattleContext.DragSlot);
    }

    /// <summary>
    /// Expects the drag to be over and tiles 3 and 4 to hold the footman and the archer as before;
    /// the caller must have put the archer on 4.
    /// </summary>
    private void AssertBack(List<Vector3> home)
    {
        Assert.Null(BattleContext.DragSlot);
        Assert.Equal(Footman, Record.BattleData.Formation[3]);
        Assert.Equal(Archer, Record.BattleData.Formation[4]);
        var tile = Board.GetSlot(3)!;
        Assert.All(tile.armys, a => Assert.Null(a.Transform.Parent));
        Assert.Equal(home.Count, tile.armys.Count);
    }

    /// <summary>
    /// Stands for the panel icon being dragged and supplies just the unit id and an object of its
    /// own.
    /// </summary>
    private sealed class FakeIcon(int armyId) : IDragIcon
    {
        public int ArmyId => armyId;

        public GameObject GameObject { get; } = new("FakeIcon");

        public void UpdateIcon(ArmysBean bean)
        {
        }
    }
}
