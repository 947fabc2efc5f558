/*
 * Checks the ways units and heroes change while the board is in its ready state, comparing the
 * saved record with what the board and panels show. A test calls ReadyWith to boot the game with a
 * prepared record and stop on the ready board. It then notes free tiles, money or offers before
 * acting, because the action changes them. Pointer input goes through Click and ClickAt for taps
 * and LongPressDrag for drawer icons, which move only after a long press. Assertions follow
 * stepped frames, since panels, models and tips need time to appear.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Input;
using Engine.UI;
using UI.Tips;

namespace Game.Tests.Board;

/// <summary>
/// The card draw, the lucky choice, the compose drawer and the hero's tips and selection, played on the
/// readied board with the pointer only.
/// </summary>
public class CardRoadTests : RoadFixture
{
    /// <summary>
    /// Two equal units merge into the id one higher, so Archer + 1 (10202) and Footman + 1 (10102)
    /// in the assertions are the merged units.
    /// </summary>
    private const int Archer = 10201;
    private const int Footman = 10101;

    private static CardModule Cards => Modules.Instance.CardModule;

    /// <summary>
    /// Leaves the game on the ready board with one archer on cell 3, hero 10101 on hero tile 1,
    /// 50000 money and 500 gems. The changes go in through BootToMain, before the main screen is
    /// awaited, and arrange runs last, so a test can override any of these defaults.
    /// </summary>
    private void ReadyWith(Action<User>? arrange = null)
    {
        BootToMain(record =>
        {
            var cells = record.BattleData.Formation;
            Array.Clear(cells);
            cells[3] = Archer;
            record.BattleData.HeroId = 10101;
            record.BattleData.HeroSlot = 1;
            record.HeroDic[1] = 10101;
            record.Currency.Set(CurrencyType.Money, 50000);
            record.Currency.Set(CurrencyType.Gems, 500);
            arrange?.Invoke(record);
        });
        Click<MainPanel>("FightButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<BattlePanel>() && Battle.battleState == BattleState.Ready && Board.LoadedSlots(), 600));
        Host.Step(3);
    }

    [Fact]
    public void A_draw_in_battle_ready_puts_the_unit_on_the_lowest_free_tile_and_charges_its_price_once()
    {
        ReadyWith();
        // The free tile, the price and the money are read before the click, because the draw fills
        // that tile and spends that money.
        var free = Board.GetFreeSlot()!.Index;
        var price = Cards.GetExtractCost(-1);
        var money = Record.Currency.Get(CurrencyType.Money);
        var draws = new List<PairValue<int, int>>();
        // The listener has to be in place before the click, or the draw's event would be missed.
        Events.Inst.AddListener(EventType.BattleExtractCard, a => draws.Add((PairValue<int, int>)a!));

        Click<BattlePanel>("CardButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<BattleRewardCardPanel>(), 120));

        // Single throws on no event and on two, so it also proves that one click makes one draw.
        var unit = draws.Single().Value1;
        Assert.Equal(unit, Record.BattleData.Formation[free]);
        Assert.Equal(unit, Board.GetSlot(free)!.ArmyId);
        Assert.Equal(money - price, Record.Currency.Get(CurrencyType.Money));
        Assert.Equal(1, Record.BattleData.Star1ExtractCount);
        Host.StepSeconds(2f);
        Assert.NotNull(UI.GetPanel<BattleRewardCardPanel>()!.card!.effObj);

        Click<BattleRewardCardPanel>("CloseButton");
        Assert.True(Host.StepUntil(() => !UI.IsOpen<BattleRewardCardPanel>(), 240));
        // The money is compared again after closing, so a second charge made by the close would
        // show up here.
        Assert.Equal(money - price, Record.Currency.Get(CurrencyType.Money));
    }

    [Fact]
    public void A_full_lucky_meter_turns_the_card_button_into_a_lucky_choice_whose_first_card_is_free()
    {
        // The meter starts above its full mark so that the overflow can be followed: 230 falls to
        // 30 below, which means 200 is spent and the rest is kept.
        ReadyWith(record => record.BattleData.LuckyTimeValue = 230);
        var money = Record.Currency.Get(CurrencyType.Money);

        Click<BattlePanel>("CardButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<LuckyRewardCardPanel>(), 120));
        Host.StepSeconds(0.5f);
        Assert.Equal(30, Record.BattleData.LuckyTimeValue);
        // The offer is copied and the free tile noted before the first pick, which may change
        // both. Card0 and Card1 correspond to indexes 0 and 1 of this array.
        var offered = Cards.GetLuckyCards().ToArray();
        var free = Board.GetFreeSlot()!.Index;

        Click<LuckyRewardCardPanel>("Card1");
        Assert.Equal(offered[1], Record.BattleData.Formation[free]);
        // Gems still stand at the 500 set by ReadyWith, so the first pick cost nothing.
        Assert.Equal(500, Record.Currency.Get(CurrencyType.Gems));
        Host.StepSeconds(1.2f);

        // The second card is paid in gems by its rarity, so its data row is looked up to work out
        // the expected price.
        var second = DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(offered[0], false)!;
        Click<LuckyRewardCardPanel>("Card0");
        Assert.Equal(500 - Cards.GetLuckyRarityCost(second), Record.Currency.Get(CurrencyType.Gems));
        // Lucky picks leave the money and the count of ordinary draws alone, even after the paid
        // second card.
        Assert.Equal(money, Record.Currency.Get(CurrencyType.Money));
        Assert.Equal(0, Record.BattleData.Star1ExtractCount);
    }

    /// <summary>Presses at <paramref name="from"/>, holds past the long press, moves to <paramref name="to"/> and releases there.</summary>
    private void LongPressDrag(Vector2 from, Vector2 to)
    {
        // A frame with the pointer up comes first, so that the press that follows is a new one at
        // this point.
        Pointer.Set(from, false);
        Host.Step();
        Hold(from, SmallIcon.LongPressSeconds + 0.1f);
        // Steps run from 1/12 to 12/12, so the last move lands exactly on the target.
        for (var i = 1; i <= 12; i++)
        {
            Pointer.Set(Vector2.Lerp(from, to, i / 12f), true);
            Host.Step();
        }

        // The wait comes before the release, so the drop is judged with the pointer already
        // resting on the target.
        Host.StepSeconds(0.3f);
        Pointer.Set(to, false);
        Host.Step(3);
    }

    /// <summary>Keeps the pointer pressed at <paramref name="at"/> for <paramref name="seconds"/> (the pointer reports the press
    /// once).</summary>
    private void Hold(Vector2 at, float seconds)
    {
        // Runs for the given time rounded up to whole frames; zero seconds steps no frame at all.
        for (var t = 0f; t < seconds; t += Host.FrameSeconds)
        {
            Pointer.Set(at, true);
            Host.Step();
        }
    }

    /// <summary>
    /// Hidden icons are filtered out, so the count matches what the player sees. The list is a
    /// snapshot: call this again after a drag or tap that changes the drawer.
    /// </summary>
    private static List<SmallIcon> Icons(int armyId) =>
        UI.GetPanel<BattleComposePanel>()!.iconList.Where(i => i.GameObject.ActiveInHierarchy && i.armyId == armyId).ToList();

    /// <summary>
    /// Works for UI parts, whose transform is a RectTransform. Board objects have to go through the
    /// world-position overload of CanvasPointOf instead.
    /// </summary>
    private static Vector2 OnCanvas(Behaviour part) => CanvasPointOf((RectTransform)part.Transform);

    [Fact]
    public void A_reserve_unit_dragged_from_the_drawer_takes_a_tile_and_two_equal_units_merge_inside_the_drawer()
    {
        // Three are needed: one leaves for the board and the other two remain to be merged.
        // Reserves are listed under a key per unit kind, here 1 for 10101 and 2 for 10201.
        ReadyWith(record => record.ArmyDict[1] = new List<int> { Footman, Footman, Footman });
        Click<BattlePanel>("ComposeButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<BattleComposePanel>(), 120));
        Host.StepSeconds(1.5f);
        Assert.Equal(3, Icons(Footman).Count);
        Assert.All(Icons(Footman), i => Assert.True(i.upArrow!.GameObject.ActiveSelf));
        var free = Board.GetFreeSlot()!.Index;

        LongPressDrag(OnCanvas(Icons(Footman)[0]), TileOnCanvas(free));

        Assert.Equal(Footman, Record.BattleData.Formation[free]);
        Assert.Equal(Footman, Board.GetSlot(free)!.ArmyId);
        Assert.Equal(new[] { Footman, Footman }, Record.ArmyDict[1]);
        Assert.False(BattleContext.DragIcon!.GameObject.ActiveSelf);

        // The icons are looked up afresh because the first drag took one unit out of the drawer.
        var icons = Icons(Footman);
        LongPressDrag(OnCanvas(icons[0]), OnCanvas(icons[1]));

        // Two 10101 become one 10102 in the same list. Left without an equal, it shows no arrow.
        Assert.Equal(new[] { Footman + 1 }, Record.ArmyDict[1]);
        Assert.Single(Icons(Footman + 1));
        Assert.False(Icons(Footman + 1)[0].upArrow!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_unit_released_over_the_delete_area_is_sold_and_a_short_press_then_slide_off_picks_nothing_up()
    {
        ReadyWith(record => record.ArmyDict[2] = new List<int> { Archer });
        Click<BattlePanel>("ComposeButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<BattleComposePanel>(), 120));
        Host.StepSeconds(1.5f);
        var drawer = UI.GetPanel<BattleComposePanel>()!;
        var icon = Icons(Archer).Single();

        Pointer.Set(OnCanvas(icon), false);
        Host.Step();
        // The press lasts 0.8 s in all, but just 0.2 s of it is over the icon. Time spent after
        // sliding 200 units away must not count towards the long press, or the icon would be
        // selected here. This relies on LongPressSeconds being longer than 0.2.
        Hold(OnCanvas(icon), 0.2f);
        Hold(OnCanvas(icon) + new Vector2(0, 200), 0.6f);
        Pointer.Set(OnCanvas(icon) + new Vector2(0, 200), false);
        Host.Step(2);
        Assert.False(icon.selected);
        Assert.Equal(new[] { Archer }, Record.ArmyDict[2]);

        // Read after the failed pick-up, so the difference below comes from the sale alone.
        var money = Record.Currency.Get(CurrencyType.Money);
        var deleteArea = CanvasPointOf(drawer.delTrans!);
        LongPressDrag(OnCanvas(icon), deleteArea);
        Assert.Empty(Record.ArmyDict[2]);
        Assert.Equal(money + UserModule.SellPrice, Record.Currency.Get(CurrencyType.Money));
        // The delete area needs time to shrink away after the drop; its scale is checked once that
        // is over.
        Host.StepSeconds(0.6f);
        Assert.Equal(Vector3.Zero, drawer.delTrans!.LocalScale);
    }

    [Fact]
    public void A_tapped_icon_goes_to_the_lowest_free_tile_and_one_dropped_on_its_equal_merges_on_the_board()
    {
        // With the archer already on cell 3 there are three equal units: one is tapped onto a free
        // tile and one is dropped on cell 3.
        ReadyWith(record => record.ArmyDict[2] = new List<int> { Archer, Archer });
        Click<BattlePanel>("ComposeButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<BattleComposePanel>(), 120));
        Host.StepSeconds(1.5f);
        var free = Board.GetFreeSlot()!.Index;

        ClickAt(OnCanvas(Icons(Archer)[0]));
        Host.Step(3);
        Assert.Equal(Archer, Record.BattleData.Formation[free]);
        Assert.Equal(new[] { Archer }, Record.ArmyDict[2]);
        Assert.Single(Icons(Archer));

        LongPressDrag(OnCanvas(Icons(Archer)[0]), TileOnCanvas(3));
        Assert.Equal(Archer + 1, Record.BattleData.Formation[3]);
        Assert.Empty(Record.ArmyDict[2]);
        // The archer placed by the tap is untouched, so the merge used the tile under the pointer
        // and not another tile with an equal unit.
        Assert.Equal(Archer, Record.BattleData.Formation[free]);
    }

    /// <summary>
    /// Taps the hero tile named in the record, waits for open hero tips and steps 15 more frames
    /// before handing them back, so that button positions are read after the opening. Call it again
    /// once the tips have closed.
    /// </summary>
    private ITips TapHeroTile()
    {
        ClickAt(CanvasPointOf(Board.heroSlots[Record.BattleData.HeroSlot].Transform.Position));
        Assert.True(Host.StepUntil(() => UI.CurTips is HeroTips { open: true }, 120), "the hero tips did not open");
        Host.Step(15);
        return UI.CurTips!;
    }

    /// <summary>
    /// Looks the button up by name under the tips. A wrong name ends in a null reference, without
    /// the descriptive error that Click gives for panels.
    /// </summary>
    private void ClickTipsButton(ITips tips, string name) => ClickAt(CanvasPointOf((RectTransform)tips.Transform.Find(name)!));

    [Fact]
    public void The_hero_is_swapped_from_the_selection_screen_opened_from_its_tips()
    {
        // A second owned hero is needed to have something to swap to; 10601 is stored under key 6
        // as 10101 is under key 1.
        ReadyWith(record => record.HeroDic[6] = 10601);
        ClickTipsButton(TapHeroTile(), "ChangeHero");
        Assert.True(Host.StepUntil(() => UI.IsOpen<BattleHeroSelectPanel>(), 120));
        Host.StepSeconds(0.5f);
        // Inactive cards are dropped first, so index 1 below is the second visible card, hero
        // 10601.
        var cards = UI.GetPanel<BattleHeroSelectPanel>()!.cards.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal(new[] { 10101, 10601 }, cards.Select(c => c.HeroId));

        ClickAt(OnCanvas(cards[1]));
        Assert.Equal(10601, Record.BattleData.HeroId);
        Assert.True(cards[1].selectObj!.ActiveSelf);
        // The record changes with the click, but the new hero's model reaches the board later, so
        // this part is awaited.
        Assert.True(Host.StepUntil(() => Board.GetHeroSlot()?.heroCtl?.Id == 10601, 300), "the board kept the old hero");
    }

    [Fact]
    public void The_hero_is_promoted_from_its_tips_with_the_fragments_and_money_taken_once()
    {
        // Three fragments let the cost show: the promotion takes two and leaves one, along with
        // 1500 money.
        ReadyWith(record => record.HaveHeroFragment[10101] = 3);
        var money = Record.Currency.Get(CurrencyType.Money);
        ClickTipsButton(TapHeroTile(), "Promote");

        Assert.Equal(10102, Record.HeroDic[1]);
        // The promoted id has to reach both the owned heroes and the hero chosen for battle, or
        // the two would disagree.
        Assert.Equal(10102, Record.BattleData.HeroId);
        Assert.Equal(money - 1500, Record.Currency.Get(CurrencyType.Money));
        Assert.Equal(1, Record.HaveHeroFragment[10101]);
        Assert.Null(UI.CurTips);

        Host.Step(30);
        // The first promotion closed the tips, so they are opened again. This second press must
        // leave hero, money and fragments as they were.
        ClickTipsButton(TapHeroTile(), "Promote");
        Assert.Equal(10102, Record.HeroDic[1]);
        Assert.Equal(money - 1500, Record.Currency.Get(CurrencyType.Money));
        Assert.Equal(1, Record.HaveHeroFragment[10101]);
    }
}
