/*
 * Checks the idle reward screen and the bounty screen, with the rate lookup and the reset
 * countdown behind them. Each screen test lays its level table first, sets the user's level or
 * last collection time or creates and initialises the bounty module, and only then shows the
 * panel. Times are taken relative to Stamp, so accrued amounts come out as exact numbers. The last
 * test also follows the way from the bounty screen to the territory screen and back.
 */
using Core;

namespace Game.Tests.Screens;

public sealed class IdleAndBountyScreensTests : ProgressFixture
{
    /// <summary>Money rates 100 an hour for levels 1-5, 150 for 6-10, 200 from 11 to 15; gems as given.</summary>
    private static object[] RateTable(int gemsPerHour = 36, int levelOneMoney = 100) =>
        Enumerable.Range(1, 15).Select(l => (object)new
        {
            // The money array holds the hourly money first and the hourly gems second. Level 1 can
            // be given its own money rate, which lets a test accrue gems alone. The two ctime
            // values are the stage totals that the bounty screen shows after the slash.
            id = l,
            idel_money = new[] { l == 1 ? levelOneMoney : l <= 5 ? 100 : l <= 10 ? 150 : 200, gemsPerHour },
            Merry1_ctime = 10,
            Merry2_ctime = 3,
        }).ToArray();

    private static List<LevelBean> Rows() => DataManager.Instance.GetContainer<LevelContainer>().GetList();

    public IdleAndBountyScreensTests()
    {
        Texts((10000200, "/hour", "/小时"), (10000202, "Levels {0}-{1}", "第{0}-{1}关"), (10000257, "Runs left today: {0}", "今日剩余轮次：{0}"),
            (601, "Bandit Camp", "强盗营地"), (602, "Frozen Pass", "冰封隘口"), (701, "Gold", "金币"));
    }

    /// <summary>
    /// Level 3 earns 100, so the next rise is the 150 run, levels 6 to 10. Level 12 already has the
    /// top rate and gets its own run, 11 to 15. Level 40 has no row and is answered with that top
    /// run too.
    /// </summary>
    [Theory]
    [InlineData(3, 6, 10, 150)]
    [InlineData(12, 11, 15, 200)]
    [InlineData(15, 11, 15, 200)]
    [InlineData(1, 6, 10, 150)]
    [InlineData(40, 11, 15, 200)]
    public void The_next_rate_names_the_levels_of_the_next_rise_or_the_run_of_the_top_rate(int level, int first, int last, int rate)
    {
        Levels(RateTable());
        var (next, end) = IdleRewardPanel.NextRate(Rows(), level)!.Value;
        Assert.Equal((first, last, rate), (next.id, end.id, next.idel_money![0]));
    }

    [Fact]
    public void The_screen_shows_what_accrued_the_rates_and_the_next_rise_and_hides_the_gem_line_without_gems()
    {
        Levels(RateTable(gemsPerHour: 0));
        User.BattleData.Level = 3;
        // One hour back, so exactly one hourly rate of 100 money has accrued.
        User.LastIdleRewardTime = Stamp - 3600;
        var panel = Shown<IdleRewardPanel>();
        Assert.Equal(("100", "0"), (panel.currentCoinText!.Content, panel.currentGemsText!.Content));
        Assert.Equal(("100/hour", "Levels 6-10", "150/H"), (panel.coinText!.Content, panel.nextLevelText!.Content,
            panel.nextCoinText!.Content));
        Assert.False(panel.GemsText!.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Gems_collected_without_money_restart_the_idle_clock_so_a_second_collection_pays_nothing()
    {
        Levels(RateTable(gemsPerHour: 36, levelOneMoney: 0));
        // Two hours at 36 gems make 72, while the money rate of level 1 is 0.
        User.LastIdleRewardTime = Stamp - 7200;
        var panel = Shown<IdleRewardPanel>();
        Assert.Equal(("0", "72"), (panel.currentCoinText!.Content, panel.currentGemsText!.Content));
        panel.CollectClick();
        // The clock must restart even though no money was paid. Otherwise the second collection
        // would pay the same two hours again and end at 144.
        Assert.Equal((72, Stamp), (User.Currency.Get(CurrencyType.Gems), User.LastIdleRewardTime));
        Host.StepSeconds(0.5f);
        Assert.False(panel.IsOpen());

        Shown<IdleRewardPanel>().CollectClick();
        Assert.Equal(72, User.Currency.Get(CurrencyType.Gems));
    }

    [Theory]
    [InlineData(0, "24:00:00")]
    [InlineData(1, "23:59:59")]
    [InlineData(86399, "00:00:01")]
    public void The_daily_reset_counts_to_local_midnight(int secondsIntoDay, string shown)
    {
        // The base is a whole number of days, so only the seconds into the day count: 86400 minus
        // 1 gives 23:59:59. At midnight itself a full day is shown, not zero.
        Assert.Equal(shown, TimeUtil.GetShortTime2(HeadhuntPanel.ResetSeconds((86400 * 20000) + secondsIntoDay)));
    }

    [Fact]
    public void Each_bounty_kind_shows_its_next_stage_runs_left_and_progress_and_reuses_its_reward_rows()
    {
        Levels(RateTable());
        // Stages point to these rows through successMerryReward. The first fills four slots and
        // the second only one, so moving on a stage has to shrink the list.
        EconomyFixture.Table<RewardsContainer>(
            new { id = 1, type1 = 1, value1 = 100, type2 = 2, value2 = 5, type3 = 3, value3 = 1, type4 = 5, value4 = 1 },
            new { id = 2, type1 = 1, value1 = 300 },
            new { id = 3, type1 = 2, value1 = 9, type2 = 4, value2 = 1 });
        EconomyFixture.Table<ItemContainer>(new { id = 1, name = 701, icon = "tb_jb" });
        // level_from separates the kinds: two normal stages under 1 and one hard stage under 2.
        EconomyFixture.Table<MerryLevelContainer>(
            new { id = 101, level_from = 1, level_name = 601, level_picture = "merry_bg_1", successMerryReward = 1 },
            new { id = 102, level_from = 1, level_name = 601, level_picture = "merry_bg_1", successMerryReward = 2 },
            new { id = 201, level_from = 2, level_name = 602, level_picture = "merry_bg_6", level_scme = 1, successMerryReward = 3 });
        // Created and initialised after the tables are laid and before the panel, which shows this
        // module's progress.
        var hunts = Modules.Instance.HeadhuntModule = new HeadhuntModule();
        hunts.Init();
        UI.PanelBtn = new Engine.GameObject("TabBar");

        var panel = Shown<HeadhuntPanel>();
        Assert.Equal(2, panel.HeadhuntItems.Count);
        var (normal, hard) = (panel.HeadhuntItems[0], panel.HeadhuntItems[1]);
        Assert.Equal(("Bandit Camp", "Runs left today: 4", "1/10", false), (normal.TitleText!.Content, normal.CtimeText!.Content,
            normal.LevelText!.Content, normal.scmeObj!.ActiveSelf));
        Assert.Equal(("Frozen Pass", "1/3", true), (hard.TitleText!.Content, hard.LevelText!.Content, hard.scmeObj!.ActiveSelf));
        Assert.Equal(4, normal.RewardItems.Count(r => r.GameObject.ActiveSelf));
        Assert.Equal(("X100", "Gold"), (normal.RewardItems[0].ValueText!.Content, normal.RewardItems[0].NameText!.Content));
        Assert.False(UI.PanelBtn.ActiveSelf);

        // One normal stage won: the next stage, with one reward, hides three rows and destroys none.
        hunts.AddLevel(BattleType.ShangJinNormal);
        // A win changes only the module, so the open panel has to be told to redraw.
        panel.UpdateItem();
        Assert.Equal(("2/10", 4, 1), (normal.LevelText.Content, normal.RewardItems.Count,
            normal.RewardItems.Count(r => r.GameObject.ActiveSelf)));
        Assert.Equal("X300", normal.RewardItems[0].ValueText!.Content);

        // Won out (more wins than stages): the last stage shows instead of nothing.
        hunts.AddLevel(BattleType.ShangJinNormal);
        // Two wins have used up both normal stages. The counter still moves on to 3 of 10 although
        // no third row exists.
        panel.UpdateItem();
        Assert.Equal("3/10", normal.LevelText.Content);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_back_button_goes_to_the_territory_screen_and_a_refused_battle_keeps_the_bounty_screen()
    {
        Levels(RateTable());
        EconomyFixture.Table<MerryLevelContainer>(new { id = 101, level_from = 1, level_name = 601, successMerryReward = 0 });
        Modules.Instance.HeadhuntModule = new HeadhuntModule();
        Modules.Instance.HeadhuntModule.Init();
        UI.PanelBtn = new Engine.GameObject("TabBar");
        var panel = Shown<HeadhuntPanel>();
        var asked = new List<bool>();
        // The delegate is static and decides whether the battle may start. This one records the
        // hard flag it is given and refuses.
        HeadhuntItem.ReadyBattle = hard =>
        {
            asked.Add(hard);
            return false;
        };
        panel.HeadhuntItems[0].EnterHunt();
        Assert.Equal(new[] { false }, asked);
        Assert.True(panel.IsOpen());

        panel.ClosePanel();
        // The territory screen may open some frames later, so it is polled for and the result
        // asserted.
        Assert.True(Host.StepUntil(() => UI.IsOpen<TerritoryPanel>(), 30));
        Assert.False(panel.IsOpen());
        Assert.Null(panel.timer);
        Assert.True(UI.PanelBtn.ActiveSelf);

        HeadhuntItem.ReadyBattle = _ => true;
        Panel<TerritoryPanel>().OpenHeadHuntPanel();
        Host.StepSeconds(0.5f);
        // Looked up again, because the bounty screen has been closed and reopened since.
        Panel<HeadhuntPanel>().HeadhuntItems[0].EnterHunt();
        Host.StepSeconds(0.5f);
        // An accepted battle leaves neither screen open, unlike the refusal above.
        Assert.False(UI.IsOpen<HeadhuntPanel>() || UI.IsOpen<TerritoryPanel>());
    }
}
