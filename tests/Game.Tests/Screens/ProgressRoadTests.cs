using Core;
using Engine;

namespace Game.Tests.Screens;

/// <summary>
/// The progression road through its screens, headless: an army chest and a hero chest opened, the idle
/// reward collected, a bounty stage won through the battle module, and a hero promoted from its detail,
/// the record checked after each.
/// </summary>
public sealed class ProgressRoadTests : ProgressFixture
{
    public ProgressRoadTests()
    {
        Levels(new
        {
            id = 1,
            armys_box = 3600,
            open_armys_box = 120,
            hero_box = 7200,
            open_hero_box = 60,
            idel_money = new[] { 600, 12 },
            Merry1_ctime = 3,
            max_attackpos = new[] { 5, 5 },
        });
        EconomyFixture.Table<ArmysContainer>(new { id = 10201, ArmyType = 2, Quality = 1, Rarity = 2 });
        EconomyFixture.Table<CardModelContainer>(new { armyType = 2, unlockLevel = 0 });
        EconomyFixture.Table<HeroModelContainer>(
            new { id = 10101, HeroLevel = 1, Rarity = 3, HeroUp = 10102, UpItem = new[] { 1, 90101 }, UpItemNum = new[] { 300, 1 } },
            new { id = 10102, HeroLevel = 2, Rarity = 3, HeroUp = -1, UpItem = new[] { 1, 90101 }, UpItemNum = new[] { 0, 0 } });
        EconomyFixture.Table<RandContainer>(
            new { id = UserModule.ArmyBoxPool, armys_id = new[] { 10201 }, armys_rand = new[] { 1 }, rand_rewel = new[] { 0, 100 } },
            new { id = UserModule.HeroBoxPool, armys_id = new[] { 10101 }, armys_rand = new[] { 1 }, rand_rewel = new[] { 0, 0, 100 } });
        EconomyFixture.Table<RewardsContainer>(new { id = 1, type1 = 1, value1 = 250, type2 = 2, value2 = 5 });
        EconomyFixture.Table<MerryLevelContainer>(
            new { id = 101, level_from = 1, level_name = 1, successMerryReward = 1, formationRes = "merry101" },
            new { id = 102, level_from = 1, level_name = 1, successMerryReward = 1, formationRes = "merry102" });
        Users.InitUnLockArmys();
        Engine.Content.ContentSystem.Instance.RegisterTemplate(BattleModule.BattlePanelName, () =>
        {
            var root = UIBuild.Root(BattleModule.BattlePanelName);
            root.GameObject.AddComponent<BattleStandIn>();
            return root.GameObject;
        });
        Modules.Instance.HeadhuntModule = new HeadhuntModule();
        Modules.Instance.HeadhuntModule.Init();
        Modules.Instance.BattleModule = new BattleModule();
        new GameObject("BountyGround");
        Modules.Instance.BattleModule.AddRule(new global::Battle.BattleRule.ShangJinRule(BattleType.ShangJinNormal, "BountyGround"));
    }

    [Fact]
    public void Chests_idle_reward_bounty_and_promotion_each_leave_the_record_as_they_should()
    {
        // Army chest, opened early with its key: the unit joins the reserve and the countdown restarts.
        Users.AddCurrency(CurrencyType.ArmyBox, 1, Reason.None);
        Users.AddCurrency(CurrencyType.ArmyBoxKey, 1, Reason.None);
        var chests = Shown<ChestsPanel>();
        chests.OnArmyOpenBox();
        Assert.Equal(new[] { 10201 }, User.ArmyDict[2]);
        Assert.Equal((0, 0, Stamp + 3600), (Users.GetCurrency(CurrencyType.ArmyBox), Users.GetCurrency(CurrencyType.ArmyBoxKey),
            User.NextOpenArmyBoxTime));
        Assert.True(Host.StepUntil(() => UI.IsOpen<ArmysRewardPanel>(), 30));
        Assert.Equal(10201, Panel<ArmysRewardPanel>().bean!.id);
        UI.ClosePanel<ArmysRewardPanel>();

        // Hero chest, free once its countdown is over: the hero joins the collection.
        Users.AddCurrency(CurrencyType.HeroBox, 1, Reason.None);
        Wait(2);
        User.NextOpenHeroBoxTime = Stamp;
        chests.OnHeroOpenBox();
        Assert.Equal(10101, User.HeroDic[1]);
        Assert.Equal(0, Users.GetCurrency(CurrencyType.HeroBox));
        Assert.True(Host.StepUntil(() => UI.IsOpen<HeroRewardPanel>(), 30));
        UI.ClosePanel<HeroRewardPanel>();
        UI.ClosePanel<ChestsPanel>();

        // Idle reward after an hour away.
        User.LastIdleRewardTime = Stamp - 3600;
        Shown<IdleRewardPanel>().CollectClick();
        var paid = (Users.GetCurrency(CurrencyType.Money), Users.GetCurrency(CurrencyType.Gems), User.LastIdleRewardTime);
        Assert.Equal((600, 12, Stamp), paid);

        // A bounty stage: readied from its entry, won, left with its rewards; the bounty screen comes back.
        var hunt = Shown<HeadhuntPanel>();
        hunt.HeadhuntItems[0].EnterHunt();
        var battle = Modules.Instance.BattleModule;
        Assert.Equal(BattleState.Ready, battle.battleState);
        Assert.Equal("merry101", battle.GetResLevel());
        Host.StepSeconds(0.5f);
        Assert.False(UI.IsOpen<HeadhuntPanel>());
        battle.BattleEnd(true);
        battle.BattleExit(true, 1);
        Assert.True(Host.StepUntil(() => UI.IsOpen<HeadhuntPanel>(), 30));
        Assert.Equal((1, 1), (Modules.Instance.HeadhuntModule.GetLevel(HeadhuntModule.NormalType).Value1,
            Modules.Instance.HeadhuntModule.GetLevel(HeadhuntModule.NormalType).Value2));
        Assert.Equal((850, 17), (Users.GetCurrency(CurrencyType.Money), Users.GetCurrency(CurrencyType.Gems)));
        Assert.Equal("2/3", hunt.HeadhuntItems[0].LevelText!.Content);
        hunt.ClosePanel();

        // A duplicate from a second chest gives the fragment; the detail promotes the hero.
        Users.AddHero(10101);
        var detail = Shown<HeroInfoPanel>(Users.GetHaveHero(10101));
        detail.HeroUpLevel();
        Assert.Equal((10102, 550, 0), (User.HeroDic[1], Users.GetCurrency(CurrencyType.Money), User.HaveHeroFragment[90101]));
        Assert.Equal("lv.2", detail.LevelText!.Content);
        Assert.Empty(Log.Errors);
    }

    /// <summary>Stands for the battle's own screens (the battle, the result), which this road does not look at.</summary>
    private sealed class BattleStandIn : BasePanel
    {
        public override void Init()
        {
        }

        public override void OnOpen(object? arg)
        {
        }

        public override void OnCLose()
        {
        }

        public override string GetPanelType() => "BattlePanel";
    }
}
