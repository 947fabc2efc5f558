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
        Ready(record => record.ArmyDict[UserModule.GetArmyType(Archer)] = new List<int> { Archer });
        var before = Battle.CountOf(Camp.Player);

        Assert.True(Board.DropOnFreeSlot(Archer));
        Assert.True(Host.StepUntil(() => Board.LoadedSlots(), 300));
        Host.Step(3);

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
        tile.ClearActors();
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
        var soldiers = tile.armys.ToList();
        BattleContext.DragIcon = new FakeIcon(Archer);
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
        Pointer.Set(to + new Vector2(2000, 0), false, false);
        Host.Step(2);
        AssertBack(home);

        Press(from, to);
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
        Assert.Null(Board.GetSlot(3)!.armys[0].Transform.Parent);

        Click<BattlePanel>("FightButton");
        var charges = Battle.SupportCount;
        ClickAt(new Vector2(375, 600));
        Assert.Equal(charges - 1, Battle.SupportCount);
    }

    /// <summary>The enemies the content's first formation holds.</summary>
    private const int Level1Enemies = 5;

    [Fact]
    public void A_formation_still_loading_at_the_battle_ready_is_spawned_when_it_arrives()
    {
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
        Assert.NotEqual("level1", enemies.levelRes);
        Assert.Contains(Log.Errors, e => e.Contains("level1", StringComparison.Ordinal));

        Source.Clear("level1");
        Click<BattlePanel>("FightButton");
        Battle.BattleExit(false, 1);
        Assert.True(Host.StepUntil(() => UI.IsOpen<MainPanel>(), 300));
        Click<MainPanel>("FightButton");
        Assert.True(Host.StepUntil(() => enemies.enemys.Count == Level1Enemies, 300));
    }

    [Theory]
    [InlineData(new[] { 1.0f, 3.0f }, 2.0f, 1.0f)]
    [InlineData(new[] { 1.0f, 3.0f }, 2.5f, 3.0f)]
    [InlineData(new float[0], 5.0f, 0.0f)]
    public void The_landing_point_is_the_nearest_in_x_and_the_earlier_one_on_a_tie(float[] xs, float locate, float expected)
    {
        var points = xs.Select(x => new Vector3(x, 0, 7)).ToList();
        Assert.Equal(expected, Slots.NearestX(points, new Vector3(locate, 0, 0)).X);
    }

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

    private void AssertBack(List<Vector3> home)
    {
        Assert.Null(BattleContext.DragSlot);
        Assert.Equal(Footman, Record.BattleData.Formation[3]);
        Assert.Equal(Archer, Record.BattleData.Formation[4]);
        var tile = Board.GetSlot(3)!;
        Assert.All(tile.armys, a => Assert.Null(a.Transform.Parent));
        Assert.Equal(home.Count, tile.armys.Count);
    }

    private sealed class FakeIcon(int armyId) : IDragIcon
    {
        public int ArmyId => armyId;

        public GameObject GameObject { get; } = new("FakeIcon");

        public void UpdateIcon(ArmysBean bean)
        {
        }
    }
}
