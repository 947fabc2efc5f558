/*
 * Checks the hero list, the hero detail and the army screens, along with the static helpers that
 * compute neighbours, skill previews and star steps. The constructor lays one set of text, item,
 * hero, skill, army and card tables for all tests. Helper tests pass rows or ids from those tables
 * straight in. Screen tests first change what the user owns, then show a panel, call its handlers
 * and compare both the widgets and the user's data.
 */
using Core;

namespace Game.Tests.Screens;

public sealed class HeroScreensTests : ProgressFixture
{
    public HeroScreensTests()
    {
        // Each tuple holds an id, the English text and the Chinese text; the assertions expect the
        // English one.
        Texts((10000297, "Not enough resources.", "资源不足。"), (20500010, "Not enough gold.", "金币不足。"), (10000245, "HP +", "生命提升："),
            (10000053, "Cooldown (s): ", "冷却（秒）："), (10000054, "Targets: ", "作用数量："), (10000244, "MAX", "已满级"));
        // The content id leads to "Not enough gold.", which is how a shortage of item 1 gets its
        // message.
        EconomyFixture.Table<ItemContainer>(new { id = 1, name = 1, icon = "tb_jb", content = 20500010 });

        // Hero type 1 has three levels, type 2 one, type 3 one; skill 1101 has five levels, 1201 two.
        EconomyFixture.Table<HeroModelContainer>(
            Hero(10101, 1, 2, 10102, 100, 2, 1101, 1201),
            Hero(10102, 2, 2, 10103, 200, 3, 1102, 1202),
            Hero(10103, 3, 2, -1, 0, 0, 1103, 1202),
            Hero(10201, 1, 1, -1, 0, 0, 0, 0),
            Hero(10301, 1, 4, -1, 0, 0, 0, 0));
        EconomyFixture.Table<HeroSkillModelContainer>(
            new { id = 1101, SkillLevel = 1, CoolDown = 20, AffectedNum = 3 },
            new { id = 1102, SkillLevel = 2, CoolDown = 18, AffectedNum = 3 },
            new { id = 1103, SkillLevel = 3, CoolDown = 16, AffectedNum = 4 },
            new { id = 1104, SkillLevel = 4, CoolDown = 14, AffectedNum = 4 },
            new { id = 1105, SkillLevel = 5, CoolDown = 12, AffectedNum = 5 },
            new { id = 1201, SkillLevel = 1, CoolDown = 30, HpUc = 1.25f },
            new { id = 1202, SkillLevel = 2, CoolDown = 30, HpUc = 1.5f });
        EconomyFixture.Table<ArmysContainer>(
            Enumerable.Range(1, 9).Select(q => (object)new { id = 10100 + q, ArmyType = 1, Quality = q, Rarity = 1 })
                .Concat(new object[]
                {
                    new { id = 10201, ArmyType = 2, Quality = 1, Rarity = 2 },
                    new { id = 10301, ArmyType = 3, Quality = 1, Rarity = 3 },
                }).ToArray());
        // The rows are out of rarity order (3, 1, 2), so a sorted list cannot come from table
        // order by chance.
        EconomyFixture.Table<CardModelContainer>(new { armyType = 3, Rarity = 3 }, new { armyType = 1, Rarity = 1 },
            new { armyType = 2, Rarity = 2 });
    }

    /// <summary>
    /// Builds one hero row; "up" is the id of the next level, or -1 at the last. UpItem and
    /// UpItemNum run in parallel: item 1 with the gold, then the fragment item with its count.
    /// Integer division drops the level from the id, so 10101 and 10102 both need fragment 90101.
    /// </summary>
    private static object Hero(int id, int level, int rarity, int up, int gold, int fragments, int active, int passive) => new
    {
        id,
        HeroLevel = level,
        Rarity = rarity,
        HeroUp = up,
        MaxHp = 1000 * level,
        Def = 10 * level,
        Atk = 50 * level,
        Icon = "hero_1",
        ActiveSkill = active,
        PassiveSkill = passive,
        UpItem = new[] { 1, 90000 + (id / 100) },
        UpItemNum = new[] { gold, fragments },
    };

    /// <summary>
    /// The id must be one of the rows laid in the constructor; the null-forgiving operator checks
    /// nothing at run time.
    /// </summary>
    private HeroModelBean Row(int id) => DataManager.Instance.GetContainer<HeroModelContainer>().GetDataBean(id)!;

    /// <summary>
    /// With 10101 owned and the other two locked the ring runs 10101, 10201, 10301 and back to
    /// 10101. So the step back from the first owned hero lands on the last locked one, and the step
    /// on from 10301 returns to 10101. The isHave flag says which of the two lists holds the shown
    /// hero.
    /// </summary>
    [Theory]
    [InlineData(10101, true, false, 10301)]
    [InlineData(10101, true, true, 10201)]
    [InlineData(10301, false, true, 10101)]
    [InlineData(10201, false, true, 10301)]
    [InlineData(10301, false, false, 10201)]
    public void Previous_and_next_walk_the_owned_list_then_the_others_as_one_ring(int shown, bool isHave, bool next, int expected)
    {
        var owned = new List<HeroModelBean> { Row(10101) };
        var locked = new List<HeroModelBean> { Row(10201), Row(10301) };
        var found = next ? HeroRing.Next(Row(shown), isHave, owned, locked) : HeroRing.Last(Row(shown), isHave, owned, locked);
        Assert.Equal(expected, found.id);
    }

    [Fact]
    public void With_every_hero_owned_back_from_the_first_is_the_last_and_an_unknown_hero_is_its_own_neighbour()
    {
        var owned = new List<HeroModelBean> { Row(10101), Row(10201) };
        // The list holds 10101, not 10102, yet the hero is found, so the match is by type and
        // survives a promotion. It stands first, and with nothing locked the step back wraps to
        // 10201.
        Assert.Equal(10201, HeroRing.Last(Row(10102), true, owned, new List<HeroModelBean>()).id);
        // No hero of type 3 is in either list, so the hero itself comes back.
        Assert.Equal(10301, HeroRing.Next(Row(10301), true, owned, new List<HeroModelBean>()).id);
    }

    [Fact]
    public void The_skill_preview_lists_every_level_with_the_heros_highlighted_and_one_number_for_a_steady_cooldown()
    {
        var skills = DataManager.Instance.GetContainer<HeroSkillModelContainer>();
        // A multiplier of 1.25 shows as 25% and 1.5 as 50%, with level 2 coloured. The cooldown is
        // 30 at both levels, so it is folded into the label as one number and the value stays
        // empty.
        var passive = SetAttpreview.Preview(skills.GetDataBean(1201)!, id => skills.GetDataBean(id, false), 2);
        Assert.Equal(
            new[] { ("HP +", "25%/<color=#006bd8>50%</color>"), ("Cooldown (s): <color=#006bd8>30</color>", string.Empty) },
            passive.ToArray());

        // Without a hero level the colour falls on level 1, which is also the level of the skill
        // passed in. The cooldown differs between levels here, so every level is listed.
        var active = SetAttpreview.Preview(skills.GetDataBean(1101)!, id => skills.GetDataBean(id, false), null);
        Assert.Equal(("Targets: ", "<color=#006bd8>3</color>/3/4/4/5"), active[0]);
        Assert.Equal(("Cooldown (s): ", "<color=#006bd8>20</color>/18/16/14/12"), active[1]);
    }

    [Fact]
    public void The_detail_screen_promotes_an_owned_hero_and_a_refusal_names_what_is_short()
    {
        Users.AddHero(10101);
        var panel = Shown<HeroInfoPanel>(Row(10101));
        // The middle text is fragments held against fragments needed, the last one the gold price.
        Assert.Equal(("lv.1", "0/2", "100"), (panel.LevelText!.Content, panel.HaveIndexText!.Content, panel.UpItemValue!.Content));
        Assert.Equal((true, true, false), (panel.UpBtnObj!.ActiveSelf, panel.selectBtn!.ActiveSelf, panel.RecallBtn!.ActiveSelf));
        Assert.False(panel.UpImg!.ActiveSelf);

        // Fragments short, then gold short: each says so, nothing changes.
        panel.HeroUpLevel();
        // Both are short at this point, 0 of 100 gold and 0 of 2 fragments, and the message names
        // the gold.
        Assert.Equal("Not enough gold.", HeroInfoPanel.ShortageText(Row(10101)));
        User.HaveHeroFragment[90101] = 2;
        Users.AddCurrency(CurrencyType.Money, 150, Reason.None);
        // The fragments and gold were given behind the panel's back, so it has to be refreshed
        // before the upgrade mark can appear.
        panel.UpdatePanel();
        Assert.True(panel.UpImg.ActiveSelf);
        panel.HeroUpLevel();
        // The promotion takes 100 of the 150 gold and both fragments, and replaces the id stored
        // under type 1.
        Assert.Equal((10102, 50, 0), (User.HeroDic[1], User.Currency.Get(CurrencyType.Money), User.HaveHeroFragment[90101]));
        Assert.Equal(("lv.2", 10102), (panel.LevelText.Content, panel.HeroBean!.id));
        Assert.Equal("Lv.2", panel.SkillBtns[0].LevelText!.Content);
        // Only the refused attempt may log; the successful promotion must add no second error.
        Assert.Contains("物品不足", Log.Errors.Single());

        // Stepping away and back shows the promoted level.
        panel.NextHero();
        // The switch takes some time, so the new hero is read only after waiting.
        Host.StepSeconds(0.4f);
        Assert.Equal(10201, panel.HeroBean!.id);
        panel.LastHero();
        Host.StepSeconds(0.4f);
        Assert.Equal(10102, panel.HeroBean!.id);
    }

    [Fact]
    public void At_the_last_level_the_promotion_is_refused_with_not_enough_resources()
    {
        Users.AddHero(10101);
        // Writes the last level straight into the user's data, skipping the two promotions that
        // lead there.
        User.HeroDic[1] = 10103;
        var panel = Shown<HeroInfoPanel>(Row(10103));
        Assert.Equal("MAX", panel.UpItemValue!.Content);
        panel.HeroUpLevel();
        // This row has no next level and its costs are zero, so no single item is short and the
        // general message is expected.
        Assert.Equal("Not enough resources.", HeroInfoPanel.ShortageText(Row(10103)));
        Assert.Equal(10103, User.HeroDic[1]);
    }

    [Fact]
    public void Equipping_from_the_detail_moves_the_marker_of_the_list_at_once()
    {
        Users.AddHero(10101);
        Users.AddHero(10201);
        // The list stays open beneath the detail and is not shown again, so its marker can only
        // move if equipping updates it.
        var list = Shown<global::HeroPanel>();
        var detail = Shown<HeroInfoPanel>(Row(10201));
        detail.SwitchEquipHero();
        Assert.Equal(10201, User.BattleData.HeroId);
        Assert.Equal((false, true), (detail.selectBtn!.ActiveSelf, detail.RecallBtn!.ActiveSelf));
        Assert.Equal(new[] { 10201 }, list.HeroItems.Where(i => i.currentObj!.ActiveSelf).Select(i => i.HeroBean!.id));

        // The same call works as a switch: on the hero already equipped it takes the hero off, and
        // an id of 0 means none.
        detail.SwitchEquipHero();
        Assert.Equal(0, User.BattleData.HeroId);
        Assert.DoesNotContain(list.HeroItems, i => i.currentObj!.ActiveSelf);
    }

    [Fact]
    public void Hero_entries_are_reused_between_the_two_areas_and_fragments_at_the_need_turn_the_bar_green()
    {
        Users.AddHero(10101);
        var panel = Shown<global::HeroPanel>();
        // Counts types, not rows: the table has five rows, but the three levels of type 1 count
        // once.
        Assert.Equal("1/3", panel.heroIndex!.Content);
        // Copied, so that the entries of the first showing can still be compared after the panel
        // has been closed and shown again.
        var entries = panel.HeroItems.ToList();
        Assert.Equal(3, entries.Count);
        Assert.Equal(new[] { false, true, true }, entries.Select(e => e.Transform.Parent == panel.HeroLock));
        Assert.Equal("jidu_tiao", Sprite(entries[0]));
        Assert.False(entries[0].arrow!.ActiveSelf);

        UI.ClosePanel<global::HeroPanel>();
        Host.StepSeconds(0.3f);
        Users.AddHero(10301);
        User.HaveHeroFragment[90101] = 2;
        panel = Shown<global::HeroPanel>();
        // The same entries in the same order are expected, although one of them now belongs to the
        // other area.
        Assert.Equal(entries, panel.HeroItems);
        Assert.Equal("2/3", panel.heroIndex!.Content);
        Assert.Equal(new[] { false, false, true }, panel.HeroItems.Select(e => e.Transform.Parent == panel.HeroLock));
        // Found by hero id, because a reused entry may show a different hero than before.
        var first = panel.HeroItems.Single(e => e.HeroBean!.id == 10101);
        Assert.Equal(("2/2", 1f), (first.HaveIndexText!.Content, first.slider!.Value));
        Assert.True(first.arrow!.ActiveSelf);
        // The sprite may change some frames later, so it is polled for. The result is not used;
        // the next assertion reports the actual name if the wait runs out.
        Host.StepUntil(() => Sprite(first) == "djt_lvse", 20);
        Assert.Equal("djt_lvse", Sprite(first));
    }

    [Fact]
    public void A_troop_type_held_only_on_the_board_counts_as_unlocked_and_the_list_is_ordered_by_rarity()
    {
        // Type 2 is the one unlocked below, so the type comes from the id 10202 and not from the
        // key 3. No star-2 row for it is laid in the constructor, and the type must count all the
        // same.
        User.BattleData.Formation[3] = 10202;
        var panel = Shown<global::HeroPanel>();
        Assert.Equal("1/3", panel.armyIndex!.Content);
        Assert.Equal(new[] { 1, 2, 3 }, panel.armyItems.Select(i => i.Cardbean!.armyType));
        Assert.Equal(new[] { true, false, true }, panel.armyItems.Select(i => i.Transform.Parent == panel.ArmyLock));
    }

    /// <summary>
    /// Type 1 wraps at both ends, 10109 to 10101 and back. Type 2 has a single star, so either step
    /// returns the id it started from.
    /// </summary>
    [Theory]
    [InlineData(10101, 1, 10102)]
    [InlineData(10109, 1, 10101)]
    [InlineData(10101, -1, 10109)]
    [InlineData(10201, 1, 10201)]
    [InlineData(10201, -1, 10201)]
    public void Army_star_steps_wrap_between_star_one_and_the_types_highest(int from, int step, int expected)
    {
        Assert.Equal(expected, ArmysInfoPanel.SteppedId(from, step));
    }

    [Fact]
    public void The_army_detail_steps_back_from_star_one_to_the_types_ninth_and_never_to_a_missing_row()
    {
        // The screen is opened with a card row, which names only a type, and starts at that type's
        // first star.
        var panel = Shown<ArmysInfoPanel>(DataManager.Instance.GetContainer<CardModelContainer>().GetList().Single(r => r.armyType == 1));
        Assert.Equal(10101, panel.currId);
        // Despite its name this steps one star back, so from star 1 it wraps to 9.
        panel.upLevelInfo();
        Assert.Equal((10109, 9), (panel.currId, panel.armysBean!.Quality));
        panel.NextLevelInfo();
        Assert.Equal(10101, panel.armysBean!.id);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Yields null while the image or its sprite is missing, which lets the polling above compare
    /// names without throwing.
    /// </summary>
    private static string? Sprite(HeroItem item) => item.sliderImg?.Sprite?.Name;
}
