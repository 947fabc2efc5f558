/*
 * Runs the screens around a battle against small tables and a user record kept in memory, without
 * playing a battle. The constructor registers templates, fills the reward and level tables and
 * installs the record; the panels read these when opened, so a test changes the player before
 * opening one. Checks then step the host until animations have passed, and read texts, colours and
 * active flags. One test merely measures the lucky meter's layout in its two places.
 */
using Core;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Game.Tests.Screens;

/// <summary>The main screen's level strip and currency bar, and the pause and result screens, on their own.</summary>
public sealed class BattleScreensTests : ScreensFixture
{
    public BattleScreensTests()
    {
        ScreenTemplates.RegisterAll(ContentSystem.Instance);
        EconomyFixture.Table<RewardsContainer>(new { id = 1001, type1 = 1, value1 = 100 });
        // Level 2 has a row without a reward and levels 13 to 20 have no row, so the strip meets
        // paying levels as well as missing ones.
        EconomyFixture.Table<LevelContainer>(
            new { id = 1, successReward = 1001 },
            new { id = 2, successReward = 0 },
            new { id = 11, successReward = 1001 },
            new { id = 12, successReward = 1001 });
        UserModule.UseRecordInMemory(new User());
    }

    /// <summary>
    /// Pages start at 1, 11 and 21. Levels 10 and 20 are the last of their pages, so the strip
    /// moves on at 11 and 21, not at the round numbers.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 11)]
    [InlineData(20, 11)]
    [InlineData(21, 21)]
    public void The_level_strip_moves_by_whole_pages_of_ten(int current, int first) =>
        Assert.Equal(first, MainPanel.FirstLevelOf(current, 10));

    [Fact]
    public void The_strip_shows_past_current_and_future_levels_and_arrows_only_ahead_where_a_level_pays()
    {
        // Level 12 lies on the page from 11 to 20, so items[0] is level 11 and items[1] the
        // current one.
        Player.BattleData.Level = 12;
        var main = Opened<MainPanel>();
        Host.Step(2);

        Assert.Equal(10, main.items.Count);
        Assert.Equal(Enumerable.Range(11, 10), main.items.Select(i => i.level));
        var past = main.items[0];
        var current = main.items[1];
        var future = main.items[2];
        Assert.Equal(LevelItem.enableColor, past.levelOutline!.EffectColor);
        Assert.Equal(LevelItem.curColor, current.levelOutline!.EffectColor);
        Assert.Equal(LevelItem.disableColor, future.levelOutline!.EffectColor);
        Assert.Equal("11", past.levelText!.Content);

        // Level 11 pays but is behind the player; 12 is current and pays; 13 has no row.
        Assert.False(past.arrow!.ActiveSelf);
        Assert.True(current.arrow!.ActiveSelf);
        Assert.False(future.arrow!.ActiveSelf);
        Assert.Same(current, main.GetLevelItem(12));
        // Level 40 is not on this page: the lookup returns null and logs an error instead of
        // throwing.
        Assert.Null(main.GetLevelItem(40));
        Assert.Contains(Log.Errors, e => e.Contains("can't find levelItem=40", StringComparison.Ordinal));
    }

    [Fact]
    public void The_money_bar_counts_to_the_new_balance_after_the_coins_have_flown()
    {
        var bars = MainTemplates.BuildBars(Canvas.Transform);
        var money = bars[0];
        money.GameObject.SetActive(true);
        Host.Step();
        // Adding to the record directly leaves the bar to be told by the event, which is sent by
        // hand. The gems event that follows must not disturb the money bar.
        Player.Currency.Add(CurrencyType.Money, 500);
        Events.Inst.Dispatch(EventType.CurrencyChange, new GameEvent<CurrencyType, int, bool>(CurrencyType.Money, 500, true));
        Events.Inst.Dispatch(EventType.CurrencyChange, new GameEvent<CurrencyType, int, bool>(CurrencyType.Gems, 9, true));

        // After 1.2 s the coins are still flying and the old 0 stands; 2 s after the event the
        // count has reached 500.
        Host.StepSeconds(1.2f);
        Assert.Equal("0", money.tweenText!.GetText()!.Content);
        Host.StepSeconds(0.8f);
        Assert.Equal("500", money.tweenText.GetText()!.Content);
        Assert.Equal("CoinEff", ResBar.EffectOf(CurrencyType.Money));
        Assert.Equal("GermEff", ResBar.EffectOf(CurrencyType.Gems));
        Assert.Null(ResBar.EffectOf(CurrencyType.ArmyBox));
    }

    [Fact]
    public void A_result_screen_adds_rows_as_a_list_needs_them_and_hides_those_a_shorter_list_leaves()
    {
        var rewards = new List<PairValue<CurrencyType, int>> { new(CurrencyType.Money, 120), new(CurrencyType.Gems, 1),
            new(CurrencyType.ArmyBox, 2) };
        var success = Opened<SuccessPanel>(rewards);
        Host.Step();
        Assert.Equal(3, success.items.Count);
        Assert.Equal(new[] { "X120", "X1", "X2" }, success.items.Select(i => i.text!.Content));

        // The screen is closed and opened again with one reward. The same panel is reused, so its
        // three rows remain: the first is refilled and the other two are hidden, not removed.
        success.BattleExit();
        Host.StepSeconds(1);
        UI.OpenPanel<SuccessPanel>(new List<PairValue<CurrencyType, int>> { new(CurrencyType.Money, 7) });
        Host.Step();
        Assert.Equal(new[] { true, false, false }, success.items.Select(i => i.GameObject.ActiveSelf));
        Assert.Equal("X7", success.items[0].text!.Content);
    }

    [Fact]
    public void With_no_video_ready_the_video_button_says_so_and_the_screen_stays_with_nothing_paid()
    {
        // A reward of zero still gets its row, shown as X0, which gives the test a text to check
        // after the failed video request.
        var fail = Opened<FailPanel>(new List<PairValue<CurrencyType, int>> { new(CurrencyType.Money, 0) });
        Host.Step();
        fail.OpenRewardVideo();
        Host.StepSeconds(1);

        Assert.True(fail.IsOpen());
        Assert.Equal(0, Player.Currency.Get(CurrencyType.Money));
        Assert.Equal("X0", fail.items[0].text!.Content);
    }

    [Fact]
    public void The_pause_screen_stops_time_while_open_and_opens_and_closes_without_it()
    {
        // Opening must work although it sets the time scale to 0, so the panel's animation cannot
        // depend on scaled time.
        var pause = Opened<global::PausePanel>();
        Assert.Equal(0, Time.TimeScale);
        pause.Resume();
        Host.StepSeconds(1);
        Assert.False(pause.IsOpen());
        Assert.Equal(1, Time.TimeScale);

        UI.OpenPanel<global::PausePanel>(null);
        pause.BackToMain();
        // Checked before any frame runs: BackToMain restores time at once, not when the closing
        // animation ends.
        Assert.Equal(1, Time.TimeScale);
        Host.StepSeconds(1);
        Assert.False(pause.IsOpen());
    }

    /// <summary>
    /// Reads the current record on each use. It is not null here because the constructor has
    /// installed one.
    /// </summary>
    private static User Player => UserModule.GetUser()!;

    [Fact]
    public void The_lucky_meters_points_and_their_outline_fit_inside_the_bars_fill_on_the_board_and_the_reveal()
    {
        var board = BattleTemplates.BuildBattle().GetComponent<BattlePanel>()!;
        var reveal = CardTemplates.Meter(Canvas.Transform, System.Numerics.Vector2.Zero, Engine.Rendering.Color.White);

        foreach (var (bar, points) in new[] { (board.luckySlider!, board.luckyPerText!), (reveal.Bar, reveal.Points) })
        {
            // The fill's parent is the area the points must fit into, on the battle board as well
            // as on the card reveal.
            var fill = (RectTransform)bar.FillRect!.Parent!;
            var outline = MathF.Abs(points.GameObject.GetComponent<Outline>()!.EffectDistance.Y);
            // The outline reaches out above and below the text, so it counts twice: size 20 with
            // an outline of 2 needs a fill at least 24 high.
            Assert.True(points.FontSize + (2 * outline) <= fill.Height,
                $"{points.GameObject.Name}: {points.FontSize} with a {outline} outline in a fill {fill.Height} high");
        }
    }
}
