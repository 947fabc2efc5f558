using Core;

namespace Game.Tests.Board;

/// <summary>The game's main road, played through the pointer only: ready, arrange, fight, collect.</summary>
public sealed class RoadTests : RoadFixture
{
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
        Assert.Equal(new[] { Archer, Footman, Footman }, Cells(2, 3, 4));
        Assert.Equal(Archer, Board.GetSlot(2)!.ArmyId);

        // Swap: the archers of cell 2 onto the footmen of cell 3.
        DragBetween(TileOnCanvas(2), TileOnCanvas(3));
        Assert.Equal(new[] { Footman, Archer, Footman }, Cells(2, 3, 4));
        Assert.Equal(Archer, Board.GetSlot(3)!.ArmyId);

        // Merge: the footmen of cell 2 onto the footmen of cell 4.
        DragBetween(TileOnCanvas(2), TileOnCanvas(4));
        Host.Step(3);
        Assert.Equal(new[] { 0, Archer, Footman + 1 }, Cells(2, 3, 4));
        Assert.Equal(Footman + 1, Board.GetSlot(4)!.ArmyId);
        Assert.True(Board.GetSlot(2)!.IsEmpty);
        Assert.True(Board.GetSlot(2)!.addRender!.GameObject.ActiveInHierarchy, "the emptied tile shows its add hint");

        // The hero, from hero tile 1 to hero tile 0.
        Assert.True(Host.StepUntil(() => Board.heroSlots[1].heroCtl is not null, 300), "the hero never arrived");
        Host.StepSeconds(1.5f);
        DragBetween(CanvasPointOf(Board.heroSlots[1].Transform.Position), CanvasPointOf(Board.heroSlots[0].Transform.Position));
        Assert.Equal(0, Record.BattleData.HeroSlot);
        Assert.NotNull(Board.heroSlots[0].heroCtl);

        Click<BattlePanel>("FightButton");
        Assert.Equal(BattleState.InBattle, Battle.battleState);
        var players = Battle.CountOf(Camp.Player);
        var charges = Battle.SupportCount;
        Click<BattlePanel>("SupportButton");
        Host.Step(3);
        Assert.Equal(charges - 1, Battle.SupportCount);
        Assert.True(Battle.CountOf(Camp.Player) > players);

        Host.StepSeconds(2.2f);
        var skills = 0;
        Events.Inst.AddListener(EventType.PerformSkill, _ => skills++);
        Click<BattlePanel>("SkillButton");
        Assert.Equal(1, skills);

        Assert.True(Host.StepUntil(() => UI.IsOpen<SuccessPanel>(), 60 * 180), "the level was not won");
        Host.Step(30);
        Click<SuccessPanel>("CollectButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<MainPanel>(), 600));

        Assert.Equal(2, Record.BattleData.Level);
        Assert.True(Record.Currency.Get(CurrencyType.Money) > moneyBefore);
        Assert.Equal(new[] { 0, Archer, Footman + 1 }, Cells(2, 3, 4));
        Assert.Equal(0, Record.BattleData.HeroSlot);
        Assert.Equal(2, UI.GetPanel<MainPanel>()!.items.Single(i => i.level == 2).level);
    }

    [Fact]
    public void A_lost_battle_pays_nothing_but_the_kill_money()
    {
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
        Events.Inst.AddListener(EventType.OnActorDie, arg => killMoney = ((ThreeValue<int, int, int>)arg!).Value3);

        Click<MainPanel>("FightButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<BattlePanel>() && Board.LoadedSlots(), 600));
        Host.Step(3);
        Click<BattlePanel>("FightButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<FailPanel>(), 60 * 180), "the battle was not lost");
        Host.Step(30);
        Click<FailPanel>("CollectButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<MainPanel>(), 600));

        Assert.Equal(60, Record.BattleData.Level);
        Assert.Equal(moneyBefore + killMoney, Record.Currency.Get(CurrencyType.Money));
        Assert.Equal(gemsBefore, Record.Currency.Get(CurrencyType.Gems));
    }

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

    private static int[] Cells(params int[] cells) => cells.Select(c => Record.BattleData.Formation[c]).ToArray();
}
