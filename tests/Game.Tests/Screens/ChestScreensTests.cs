/*
 * Tests the chest screen and the main screen's chest button against a clock the tests control.
 * Stamp is the present time in seconds, and free-opening times are stored in the user record as
 * absolute stamps. Wait advances the frames and the clock together, whereas changing Now moves the
 * clock alone. Rows and button read chest counts, times, pools and unlocked armies when shown,
 * then refresh on a one-second tick or on events. The constructor therefore fills the tables
 * before it unlocks the starting armies.
 */
using Core;

namespace Game.Tests.Screens;

public sealed class ChestScreensTests : ProgressFixture
{
    public ChestScreensTests()
    {
        // An army chest waits 3600 s and costs 120 to open at once, a hero chest 7200 s and 60.
        // The price falls with the time left: with 1800 s to go, the army chest costs 60.
        Levels(new { id = 1, armys_box = 3600, open_armys_box = 120, hero_box = 7200, open_hero_box = 60, idel_money = new[] { 1, 3 } });
        Texts((10000296, "Not enough gold", "金币不足"), (20300010, "Aldric", "阿尔德里克"), (20300020, "Morwen", "莫文"), (501, "Footman", "步兵"),
            (502, "Archer", "弓箭手"), (503, "Knight", "骑士"));
        EconomyFixture.Table<ArmysContainer>(
            new { id = 10101, ArmyType = 1, Quality = 1, Rarity = 1, NameId = 501 },
            new { id = 10201, ArmyType = 2, Quality = 1, Rarity = 1, NameId = 502 },
            new { id = 10301, ArmyType = 3, Quality = 1, Rarity = 3, NameId = 503 });
        // Army type 3 needs level 5, so the knight stays locked for the player in these tests,
        // although the pool offers it.
        EconomyFixture.Table<CardModelContainer>(new { armyType = 1, unlockLevel = 0 }, new { armyType = 2, unlockLevel = 0 },
            new { armyType = 3, unlockLevel = 5 });
        EconomyFixture.Table<HeroModelContainer>(
            new { id = 10101, HeroLevel = 1, Rarity = 2, SimpleName = 20300010, HeroUp = -1 },
            new { id = 10201, HeroLevel = 1, Rarity = 4, SimpleName = 20300020, HeroUp = -1 });
        // The last array holds the chances by rarity, not by id: slot one is rarity 1. Id 19901
        // has no army row on purpose, and -1 marks a rarity that is not offered.
        EconomyFixture.Table<RandContainer>(
            Pool(UserModule.ArmyBoxPool, new[] { 10101, 10201, 10301, 19901 }, new[] { 70, 0, 30, -1 }),
            Pool(UserModule.HeroBoxPool, new[] { 10101, 10201 }, new[] { 0, 60, 0, 40 }));
        EconomyFixture.Table<ItemContainer>(new { id = 3, icon = "tb_armybox" }, new { id = 4, icon = "tb_herobox" });
        Users.InitUnLockArmys();
    }

    /// <summary>
    /// Gives each id the same weight of 1, so the chances per rarity are what sets the pools apart.
    /// Hero pools use the same columns as army pools.
    /// </summary>
    private static object Pool(int id, int[] ids, int[] rarityChances) =>
        new { id, armys_id = ids, armys_rand = ids.Select(_ => 1).ToArray(), rand_rewel = rarityChances };

    [Fact]
    public void The_preview_names_unlocked_armies_by_rarity_from_the_last_pool_id_and_hides_a_rarity_not_offered()
    {
        var panel = Shown<ChestsPanel>();
        var row = panel.army;
        // The rate text shows the raw number, so even the -1 of a rarity not offered becomes
        // "-1%"; that text is not seen because its row is hidden below.
        Assert.Equal(new[] { "70%", "0%", "30%", "-1%" }, row.RateTexts.Select(t => t.Content));

        // The knight is locked at level 1 and 19901 has no row: neither is named.
        Assert.Equal(new[] { "Archer/Footman", string.Empty, string.Empty }, row.ContentTexts.Take(3).Select(t => t.Content));
        // A chance of 0 keeps its row visible and just -1 hides it.
        Assert.Equal(new[] { true, true, true, false }, row.ContentTexts.Select(t => t.Transform.Parent!.GameObject.ActiveSelf));
        // Aldric has rarity 2 and Morwen rarity 4, so the names land in the second and fourth
        // places.
        Assert.Equal(new[] { string.Empty, "Aldric", string.Empty, "Morwen" }, panel.hero.ContentTexts.Select(t => t.Content));
    }

    [Fact]
    public void Without_chests_the_row_still_shows_its_price_and_runs_no_countdown()
    {
        // The record has a time ahead but no chest. The price is still worked out from that time,
        // 60 for 1800 s, while no timer is started.
        User.NextOpenArmyBoxTime = Stamp + 1800;
        var panel = Shown<ChestsPanel>();
        Assert.Equal(("0", "60"), (panel.army.BoxCountText!.Content, panel.army.CoinValueText!.Content));
        Assert.True(panel.army.NotHaveBox!.ActiveSelf);
        Assert.False(panel.army.HaveBox!.ActiveSelf);
        Assert.Null(panel.army.timer);
    }

    [Fact]
    public void A_countdown_ending_while_open_switches_to_the_free_button_within_a_second_and_stops_its_tick()
    {
        // Receiving the first chest starts the full wait of 3600 s. The test then shortens it to 3
        // s, which has to happen before the panel opens and reads it.
        Users.AddCurrency(CurrencyType.ArmyBox, 1, Reason.None);
        Assert.Equal(Stamp + 3600, User.NextOpenArmyBoxTime);
        User.NextOpenArmyBoxTime = Stamp + 3;
        var panel = Shown<ChestsPanel>();
        var row = panel.army;
        Assert.True(row.OpenNewBtn!.ActiveSelf);
        Assert.False(row.OpenBtn!.ActiveSelf);
        Assert.Equal("00:00:03", row.BoxTimeText!.Content);

        Wait(1.1f);
        Assert.Equal("00:00:02", row.BoxTimeText.Content);
        // In all 3.1 s have passed, just beyond the 3 s wait. The tick that finds the time reached
        // swaps the buttons and clears the timer.
        Wait(2f);
        Assert.True(row.OpenBtn.ActiveSelf);
        Assert.False(row.OpenNewBtn.ActiveSelf);
        Assert.Null(row.timer);
    }

    [Fact]
    public void A_countdown_is_read_from_the_clock_so_time_that_passed_without_frames_shows_at_the_next_tick()
    {
        Users.AddCurrency(CurrencyType.ArmyBox, 1, Reason.None);
        var panel = Shown<ChestsPanel>();
        Assert.Equal("01:00:00", panel.army.BoxTimeText!.Content);

        // Minimised for twenty minutes: no frame ran, the clock went on.
        Now = Now.AddMinutes(20);
        // One tick is enough to catch up: 3600 s less the 1200 s skipped and 1 s waited leaves
        // 2399 s, shown as 00:39:59. A counter lowered once per tick would show 00:59:59.
        Wait(1.05f);
        Assert.Equal("00:39:59", panel.army.BoxTimeText.Content);
    }

    [Fact]
    public void An_opening_short_of_the_price_shows_the_toast_and_changes_nothing_and_a_key_opens_and_restarts_the_countdown()
    {
        Users.AddCurrency(CurrencyType.ArmyBox, 2, Reason.None);
        User.NextOpenArmyBoxTime = Stamp + 1800;
        var panel = Shown<ChestsPanel>();
        // With 1800 s left the opening costs 60 and the player has neither gold nor a key. The
        // refusal must leave the chest count and the countdown as they were.
        panel.OnArmyOpenBox();
        Assert.True(Host.StepUntil(() => UI.IsOpen<AlertTipsPanel>(), 60));
        Assert.Equal("Not enough gold", UI.GetPanel<AlertTipsPanel>()!.content!.Content);
        Assert.Equal((2, Stamp + 1800), (Users.GetCurrency(CurrencyType.ArmyBox), User.NextOpenArmyBoxTime));

        // A key pays for the opening in place of gold, so the same call now succeeds although the
        // wait is not over.
        Users.AddCurrency(CurrencyType.ArmyBoxKey, 1, Reason.None);

        // A pool of one army, so that the draw gives a row (the preview's pool also names an id without one), and scripted
        // rolls, so that no draw of the opening depends on the clock's seed.
        EconomyFixture.Table<RandContainer>(Pool(UserModule.ArmyBoxPool, new[] { 10201 }, new[] { 100 }));
        var saved = MathUtil.Random;
        // The random source is static and shared, so it is put back in the finally block even if
        // the opening throws.
        MathUtil.Random = new ScriptedRandom();
        try
        {
            panel.OnArmyOpenBox();
        }
        finally
        {
            MathUtil.Random = saved;
        }

        // One chest and the key are used up. A chest remains, and the wait starts again at the
        // full 3600 s from now, not from the 1800 s that were left.
        Assert.Equal((1, 0, Stamp + 3600), (Users.GetCurrency(CurrencyType.ArmyBox), Users.GetCurrency(CurrencyType.ArmyBoxKey),
            User.NextOpenArmyBoxTime));
        // The reveal panel may still be loading at this point, so either state is accepted. The
        // drawn army is already in the record and does not wait for the reveal.
        Assert.True(UI.IsLoading("ArmysRewardPanel") || UI.IsOpen<ChestsPanel>());
        Assert.Single(User.ArmyDict.Values.SelectMany(v => v));
    }

    [Fact]
    public void Skipping_the_countdown_sets_it_to_now_and_tells_the_chest_button()
    {
        Users.AddCurrency(CurrencyType.HeroBox, 1, Reason.None);
        // Recording starts after the chest is added, so the single event counted below comes from
        // skipping the countdown.
        Record(EventType.ShowChestsAd);
        var panel = Shown<ChestsPanel>();
        panel.delHeroTime();
        Assert.Equal(Stamp, User.NextOpenHeroBoxTime);
        Assert.Single(Dispatched);
        // The record changes at once, but the row switches to the free button at its next tick, so
        // a little over a second must pass.
        Wait(1.05f);
        Assert.True(panel.hero.OpenBtn!.ActiveSelf);
    }

    /// <summary>
    /// The cases cover the earlier time winning, a tie going to the army, and a chest the player
    /// does not own being passed over even if its time is earlier, as with 0 armies due in 5 s
    /// against a hero chest due in 10 s.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10, 5, false)]
    [InlineData(1, 1, 5, 10, true)]
    [InlineData(1, 1, 7, 7, true)]
    [InlineData(0, 1, 5, 10, false)]
    [InlineData(1, 0, 10, 5, true)]
    public void The_chest_button_counts_down_for_the_chest_that_opens_free_first_the_army_on_a_tie(int armies, int heroes, int armyIn,
        int heroIn, bool army)
    {
        // The counts are written straight into the record, because AddCurrency would also start a
        // countdown.
        User.Currency.curDict[CurrencyType.ArmyBox.TypeValue] = armies;
        User.Currency.curDict[CurrencyType.HeroBox.TypeValue] = heroes;
        User.NextOpenArmyBoxTime = Stamp + armyIn;
        User.NextOpenHeroBoxTime = Stamp + heroIn;
        var button = ChestsTemplates.BuildMainChestsButton(Canvas.Transform, UIBuild.Center, default, () => { });
        // The icon comes from an atlas that loads over some frames, so the sprite is awaited
        // before its name is compared.
        Host.StepUntil(() => button.BoxImg!.Sprite is not null, 30);
        Assert.Equal(army, button.isArmy);
        Assert.Equal(army ? User.NextOpenArmyBoxTime : User.NextOpenHeroBoxTime, button.BoxTime);
        Assert.Equal(army ? "tb_armybox" : "tb_herobox", button.BoxImg!.Sprite?.Name);

        // The second at which the time is reached still shows 00:00:00; the next tick shows the marker.
        Wait((army ? armyIn : heroIn) + 2.05f);
        Assert.True(button.NewOpenBox!.ActiveSelf);
        Assert.Equal((army, !army), (button.armyBox!.ActiveSelf, button.heroBox!.ActiveSelf));
        Assert.Null(button.Tick);
    }

    [Fact]
    public void The_chest_button_without_chests_shows_the_empty_chest_and_holds_still_during_the_reward_flight()
    {
        var button = ChestsTemplates.BuildMainChestsButton(Canvas.Transform, UIBuild.Center, default, () => { });
        Host.Step();
        Assert.Equal((false, true), (button.haveObj!.ActiveSelf, button.NoHaveObj!.ActiveSelf));

        // While the guide state holds, the button ignores the new chest and stays as it was. The
        // GuideStepFinish event makes it read the record again, so the state must be cleared
        // before the event is sent.
        MainChestsBtnCtl.IsGuideState = () => true;
        Users.AddCurrency(CurrencyType.ArmyBox, 1, Reason.None);
        Assert.False(button.haveObj.ActiveSelf);
        MainChestsBtnCtl.IsGuideState = () => false;
        Events.Inst.Dispatch(EventType.GuideStepFinish, null);
        Assert.True(button.haveObj.ActiveSelf);
        Assert.NotNull(button.Tick);

        // Deactivating the button stops its tick, so no timer keeps running for a hidden object.
        button.GameObject.SetActive(false);
        Assert.Null(button.Tick);
        // A hero chest arriving while the button is hidden does not change the choice: its wait of
        // 7200 s ends after the army chest's 3600 s.
        Users.AddCurrency(CurrencyType.HeroBox, 1, Reason.None);
        Assert.True(button.isArmy);
    }
}
