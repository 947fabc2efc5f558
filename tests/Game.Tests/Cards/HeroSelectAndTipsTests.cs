/*
 * Tests the hero selection panel and the tips for heroes and units against the record of owned
 * heroes. Own sets the heroes, the panel or tips are opened through the UI, and their buttons are
 * then called as methods. Equipping writes BattleData.HeroId, and promoting replaces the entry in
 * HeroDic and charges money and fragments. The tips act on the hero now owned of the given type,
 * so the id they are opened with may be out of date.
 */
using System.Numerics;
using Core;
using Engine.Rendering;
using UI.Tips;

namespace Game.Tests.Cards;

public class HeroSelectAndTipsTests : CardScreensFixture
{
    /// <summary>
    /// All levels of a hero draw on one fragment stock, keyed by id - level + 1: both 10101 at
    /// level 1 and 10102 at level 2 use 10101. A HeroUp of -1 marks the last level.
    /// </summary>
    public HeroSelectAndTipsTests()
    {
        // Types 1, 6, 7, 17 of rarities 2, 3, 1, 4; hero 10101 promotes to 10102 for 1500 money and 2 fragments.
        EconomyFixture.Table<HeroModelContainer>(
            Hero(10101, 1, 2, 10102, 1500, 2),
            Hero(10102, 2, 2, 10103, 2300, 2),
            Hero(10103, 3, 2, -1, 0, 0),
            Hero(10601, 1, 3, -1, 1, 1),
            Hero(10701, 1, 1, -1, 1, 1),
            Hero(11701, 1, 4, -1, 1, 1),
            Hero(11801, 1, 1, -1, 1, 1));
    }

    /// <summary>A hero row whose promotion costs money and its type's level-1 fragments.</summary>
    private static object Hero(int id, int level, int rarity, int up, int money, int fragments) => new
    {
        id,
        HeroLevel = level,
        Rarity = rarity,
        Icon = "hero_1",
        HeroUp = up,
        UpItem = new[] { 1, id - level + 1 },
        UpItemNum = new[] { money, fragments },
    };

    /// <summary>
    /// HeroDic is keyed by type, so it holds one hero per type and a second id of the same type
    /// replaces the first. Calling this without arguments leaves the player with no heroes.
    /// </summary>
    private void Own(params int[] heroes)
    {
        User.HeroDic.Clear();
        foreach (var hero in heroes)
        {
            User.HeroDic[GameUtil.GetArmyType(hero)] = hero;
        }
    }

    private List<int> Shown(BattleHeroSelectPanel panel) =>
        panel.cards.Where(c => c.GameObject.ActiveSelf).Select(c => c.HeroId).ToList();

    /// <summary>
    /// 11701 has the highest rarity and leads only because it is equipped. The rest go by rarity 1,
    /// 1, 2, 3, and the tie at rarity 1 is settled by id, 10701 before 11801.
    /// </summary>
    [Fact]
    public void The_equipped_hero_comes_first_then_lower_rarity_then_lower_id()
    {
        Own(10101, 10701, 11701, 11801, 10601);
        User.BattleData.HeroId = 11701;
        var panel = Opened<BattleHeroSelectPanel>();
        Assert.Equal(new[] { 11701, 10701, 11801, 10101, 10601 }, Shown(panel));
        Assert.True(panel.cards[0].selectObj!.ActiveSelf);
        Assert.Equal(SelectHeroCard.selectColor, panel.cards[0].armyIcon!.Color);
        Assert.False(panel.cards[1].selectObj!.ActiveSelf);
        Assert.Equal(LanUtil.GetLanStr(SelectHeroCard.LevelTextId, 1), panel.cards[1].nameText!.Content);
    }

    [Fact]
    public void Equipping_from_a_card_moves_the_mark_without_reordering_and_fewer_heroes_hide_the_extra_cards()
    {
        Own(10101, 10701, 11701, 11801, 10601);
        User.BattleData.HeroId = 11701;
        var panel = Opened<BattleHeroSelectPanel>();
        var changes = new List<object?>();
        Events.Inst.AddListener(EventType.HeroChange, changes.Add);

        // Card 3 shows 10101. Only the mark moves, so cards do not jump while the player is
        // choosing; the new hero comes to the front at the next opening.
        panel.cards[3].SelectHero();

        Assert.Equal(10101, User.BattleData.HeroId);
        Assert.Single(changes);
        Assert.Equal(new[] { 11701, 10701, 11801, 10101, 10601 }, Shown(panel));
        Assert.Equal(new[] { false, false, false, true, false }, panel.cards.Select(c => c.selectObj!.ActiveSelf));

        panel.CloseSelf();
        Host.StepSeconds(1f);
        Own(10101, 10601, 10701);
        UI.OpenPanel<BattleHeroSelectPanel>(null);
        Host.Step();
        Assert.Equal(new[] { 10101, 10701, 10601 }, Shown(panel));
        // The panel is reused with its five cards, two of them now hidden.
        Assert.Equal(5, panel.cards.Count);
    }

    /// <summary>
    /// Waits for the open flag as well as the type, because the tips can be current before they
    /// have finished opening.
    /// </summary>
    private HeroTips OpenHeroTips(int heroId)
    {
        UI.OpenTips<HeroTips>(null, heroId);
        Assert.True(Host.StepUntil(() => UI.CurTips is HeroTips { open: true }, 60));
        return (HeroTips)UI.CurTips!;
    }

    /// <summary>
    /// The promotion needs 1500 money and 2 fragments, and the first two rows are each one short of
    /// one of them. The click closes the tips either way, so the hero and the money show whether a
    /// promotion took place.
    /// </summary>
    [Theory]
    [InlineData(1499, 2, false)]
    [InlineData(1500, 1, false)]
    [InlineData(1500, 2, true)]
    public void The_promote_button_is_grey_unless_the_currency_and_fragments_cover_the_promotion(int money, int fragments, bool usable)
    {
        Own(10101);
        User.Currency.curDict[CurrencyType.Money.TypeValue] = money;
        User.HaveHeroFragment[10101] = fragments;
        var tips = OpenHeroTips(10101);
        Assert.Equal(usable ? Color.White : tips.selectColor, tips.upgradeImg!.Color);
        Assert.Equal(Color.White, tips.changeHeroImg!.Color);

        tips.HeroLevelUp();
        Assert.Null(UI.CurTips);
        Assert.Equal(usable ? 10102 : 10101, User.HeroDic[1]);
        Assert.Equal(usable ? money - 1500 : money, User.Currency.curDict[CurrencyType.Money.TypeValue]);
    }

    [Fact]
    public void The_hero_tips_check_and_promote_the_hero_owned_now_and_charge_each_promotion_once()
    {
        // The tile's fighter still carries 10101 while the player already owns its promotion 10102.
        Own(10102);
        User.BattleData.HeroId = 10102;
        User.Currency.curDict[CurrencyType.Money.TypeValue] = 5000;
        User.HaveHeroFragment[10101] = 4;
        var tips = OpenHeroTips(10101);
        Assert.Equal(Color.White, tips.upgradeImg!.Color);

        // The charge is that of 10102, 2300 money and 2 of the 4 fragments, not the 1500 of the id
        // passed in.
        tips.HeroLevelUp();
        Assert.Equal(10103, User.HeroDic[1]);
        Assert.Equal(5000 - 2300, User.Currency.curDict[CurrencyType.Money.TypeValue]);
        Assert.Equal(2, User.HaveHeroFragment[10101]);

        // Opening with the same old id now finds 10103, which has no further level, so a click
        // charges nothing although 2700 money and 2 fragments remain.
        tips = OpenHeroTips(10101);
        Assert.Equal(tips.selectColor, tips.upgradeImg!.Color);
        tips.HeroLevelUp();
        Assert.Equal(10103, User.HeroDic[1]);
        Assert.Equal(5000 - 2300, User.Currency.curDict[CurrencyType.Money.TypeValue]);
        Assert.Equal(2, User.HaveHeroFragment[10101]);
    }

    /// <summary>
    /// The change button depends on owning a hero at all, while the promote button stays grey at
    /// the last level whether or not the hero is owned.
    /// </summary>
    [Fact]
    public void The_hero_tips_grey_the_change_button_without_heroes_and_the_promotion_at_the_last_level()
    {
        Own();
        var tips = OpenHeroTips(10103);
        Assert.Equal(tips.selectColor, tips.changeHeroImg!.Color);
        Assert.Equal(tips.selectColor, tips.upgradeImg!.Color);
        UI.CloseTips();

        Own(10103);
        tips = OpenHeroTips(10103);
        Assert.Equal(tips.selectColor, tips.upgradeImg!.Color);
        tips.OpenSelecHerotPanel();
        Assert.Null(UI.CurTips);
        Assert.True(Host.StepUntil(() => UI.IsOpen<BattleHeroSelectPanel>(), 60));
    }

    /// <summary>
    /// Five stars fill the marks exactly, so 10305 still uses them and 7 stars need the big one.
    /// The title moves to titleRoot for the big star and has to return to its first position, or
    /// reused tips would keep it displaced.
    /// </summary>
    [Fact]
    public void The_unit_tips_switch_to_the_big_star_past_their_marks_and_back()
    {
        UI.OpenTips<ActorTips>(null, 10305);
        Assert.True(Host.StepUntil(() => UI.CurTips is ActorTips { open: true }, 60));
        var tips = (ActorTips)UI.CurTips!;
        var titleParent = tips.title!.Transform.Parent!;
        var home = titleParent.LocalPosition;
        Assert.Equal(5, tips.normalStars.Count(s => s.ActiveSelf));
        Assert.False(tips.highStarObj!.ActiveSelf);

        var fighter = new Engine.GameObject("Fighter").AddComponent<ActorCtl>(c =>
        {
            c.Id = 10107;
            c.actorName = 20100010;
        });
        // OnOpen takes either a fighter or a plain army id, and calling it on tips that are
        // already open must fully reset the previous unit's display.
        tips.OnOpen(fighter);
        Assert.True(tips.highStarObj.ActiveSelf);
        Assert.Equal("7", tips.highStarText!.Content);
        Assert.All(tips.normalStars, s => Assert.False(s.ActiveSelf));
        Assert.Equal(tips.titleRoot!.LocalPosition, titleParent.LocalPosition);

        tips.OnOpen(10102);
        Assert.False(tips.highStarObj.ActiveSelf);
        Assert.Equal(2, tips.normalStars.Count(s => s.ActiveSelf));
        Assert.Equal(home, titleParent.LocalPosition);
        Assert.Equal(LanUtil.GetLanStr(20100010), tips.title.Content);

        Host.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, tips.Transform.LocalScale);
        tips.CloseTween();
        Host.StepSeconds(0.3f);
        Assert.Equal(0f, tips.canvasGroup!.Alpha);
    }
}
