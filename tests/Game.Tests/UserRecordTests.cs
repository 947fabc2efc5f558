/*
 * Pins the exact JSON text of a player record and the reading, repairing and copying built around
 * it. Two golden strings are compared with the output of UserJson.Serialize as plain text, so
 * member order, number form and null handling all count. The tests of damaged input run
 * Deserialize first, then Repair, and then look at the same object, because Repair changes the
 * record in place and returns notes of what it changed. The tests share just the read-only
 * strings; each one builds its own records.
 */
using Core;

namespace Game.Tests;

public class UserRecordTests
{
    /// <summary>
    /// The 49 cells of an empty formation, comma separated. The filled record reaches the same
    /// length with 4 written cells and 45 zeros.
    /// </summary>
    private static readonly string Zeros49 = string.Join(",", Enumerable.Repeat("0", 49));

    // Written by hand from the record's layout: member order, int-keyed maps, null strings, UserName last.
    private static readonly string NewRecordGolden =
        "{\"Uid\":null,\"Token\":null,\"Reported\":false,\"ABType\":0,\"IsA\":false," +
        "\"Currency\":{\"curDict\":{}},\"CreateTime\":0,\"LastLoginTime\":0,\"FirstLogin\":false,\"DownLoadedUser\":false," +
        "\"BattleData\":{\"Formation\":[" + Zeros49 + "],\"Level\":1,\"HeroId\":0,\"HeroSlot\":1,\"SortByStar\":true," +
        "\"BattleCardIndex\":0,\"LuckyTimeValue\":0,\"Star1ExtractCount\":0}," +
        "\"ArmyDict\":{},\"HeroDic\":{},\"NextOpenArmyBoxTime\":0,\"NextOpenHeroBoxTime\":0,\"LastIdleRewardTime\":0," +
        "\"HaveHeroFragment\":{},\"QuestData\":{\"QuestGear\":[false,false,false],\"RefreshQuestsTime\":0,\"Quests\":{}}," +
        "\"AttackInfo\":{},\"GuideData\":{\"GuidedId\":0,\"curGuidId\":1,\"remainData\":{},\"HeroGuided\":false," +
        "\"LingdiGuided\":false,\"RewardBoxGuided\":false,\"CurGuidId\":1},\"RefreshHeadTime\":0," +
        "\"ReceivedRewardIds\":[],\"UserName\":\"\"}";

    /// <summary>
    /// Sets nearly every member away from its default, so a member that is dropped, swapped or not
    /// read back changes the text. Map keys appear as quoted integers, the enum as a number (NoAB
    /// is -1), and the ü unescaped. The quest's OldValue has no place in this text.
    /// </summary>
    private static readonly string FilledRecordGolden =
        "{\"Uid\":\"0f8fad5b-d9cb-469f-a165-70867728950e\",\"Token\":\"T0K\",\"Reported\":true,\"ABType\":-1,\"IsA\":true," +
        "\"Currency\":{\"curDict\":{\"1\":5000,\"2\":40}},\"CreateTime\":1700000000123,\"LastLoginTime\":1700000999000," +
        "\"FirstLogin\":true,\"DownLoadedUser\":true," +
        "\"BattleData\":{\"Formation\":[0,0,0,10101," + string.Join(",", Enumerable.Repeat("0", 45))
            + "],\"Level\":7,\"HeroId\":10102,\"HeroSlot\":2,\"SortByStar\":false," +
        "\"BattleCardIndex\":1,\"LuckyTimeValue\":30,\"Star1ExtractCount\":4}," +
        "\"ArmyDict\":{\"3\":[10301,10302]},\"HeroDic\":{\"1\":10102},\"NextOpenArmyBoxTime\":100,\"NextOpenHeroBoxTime\":200," +
        "\"LastIdleRewardTime\":300," +
        "\"HaveHeroFragment\":{\"501\":2},\"QuestData\":{\"QuestGear\":[true,false,false],\"RefreshQuestsTime\":400," +
        "\"Quests\":{\"11\":{\"Id\":11,\"CurValue\":1,\"TarValue\":3,\"Condition\":2,\"Receive\":false}}}," +
        "\"AttackInfo\":{\"1\":{\"Value1\":1,\"Value2\":0},\"2\":{\"Value1\":3,\"Value2\":2}}," +
        "\"GuideData\":{\"GuidedId\":4,\"curGuidId\":5,\"remainData\":{\"4\":1},\"HeroGuided\":true," +
        "\"LingdiGuided\":false,\"RewardBoxGuided\":true,\"CurGuidId\":5},\"RefreshHeadTime\":500," +
        "\"ReceivedRewardIds\":[\"g-1\"],\"UserName\":\"Jürgen\"}";

    /// <summary>
    /// Fails when a default value or the member order changes. A fresh record has a null Uid:
    /// creating a User makes up no id, while Repair does.
    /// </summary>
    [Fact]
    public void A_new_record_is_written_exactly_as_laid_out()
    {
        Assert.Equal(NewRecordGolden, UserJson.Serialize(new User()));
    }

    /// <summary>
    /// Checks both directions against one text: object to text, then text to object to text.
    /// Comparing texts needs no equality on User, and a member that was written but not read would
    /// come back as its default and show up here.
    /// </summary>
    [Fact]
    public void A_filled_record_is_written_exactly_and_reads_back_to_the_same_text()
    {
        var user = new User
        {
            Uid = "0f8fad5b-d9cb-469f-a165-70867728950e",
            Token = "T0K",
            Reported = true,
            ABType = ABType.NoAB,
            IsA = true,
            CreateTime = 1700000000123,
            LastLoginTime = 1700000999000,
            FirstLogin = true,
            DownLoadedUser = true,
            NextOpenArmyBoxTime = 100,
            NextOpenHeroBoxTime = 200,
            LastIdleRewardTime = 300,
            RefreshHeadTime = 500,
            UserName = "Jürgen",
        };
        user.Currency.curDict[1] = 5000;
        user.Currency.curDict[2] = 40;
        // Index 3 is the fourth cell, which is why the golden text has three zeros before 10101.
        user.BattleData.Formation[3] = 10101;
        user.BattleData.Level = 7;
        user.BattleData.HeroId = 10102;
        user.BattleData.HeroSlot = 2;
        user.BattleData.SortByStar = false;
        user.BattleData.BattleCardIndex = 1;
        user.BattleData.LuckyTimeValue = 30;
        user.BattleData.Star1ExtractCount = 4;
        user.ArmyDict[3] = new List<int> { 10301, 10302 };
        user.HeroDic[1] = 10102;
        user.HaveHeroFragment[501] = 2;
        user.QuestData.QuestGear[0] = true;
        user.QuestData.RefreshQuestsTime = 400;
        // OldValue is set to 9 although the golden text lacks it. The exact comparison proves it
        // is not written, and the last assertion finds it at 0 after reading.
        user.QuestData.Quests[11] = new Quest { Id = 11, CurValue = 1, TarValue = 3, Condition = 2, OldValue = 9 };
        user.AttackInfo[1] = new HeadHuntData(1, 0);
        user.AttackInfo[2] = new HeadHuntData(3, 2);
        user.GuideData.GuidedId = 4;
        // This one assignment accounts for two members of the text, curGuidId and CurGuidId, both
        // 5.
        user.GuideData.CurGuidId = 5;
        // Ends up as the entry "4":1 in remainData.
        user.GuideData.AddGuideCount(4, 1);
        user.GuideData.HeroGuided = true;
        user.GuideData.RewardBoxGuided = true;
        user.ReceivedRewardIds.Add("g-1");

        Assert.Equal(FilledRecordGolden, UserJson.Serialize(user));
        var back = UserJson.Deserialize(FilledRecordGolden)!;
        Assert.Equal(FilledRecordGolden, UserJson.Serialize(back));
        Assert.Equal(0, back.QuestData.Quests[11].OldValue);
    }

    [Fact]
    public void Reading_keeps_defaults_for_absent_members_and_ignores_unknown_ones()
    {
        // "Extra" holds an object with an array inside, so the reader has to skip a whole nested
        // value. BattleData is absent altogether; its Level 1, HeroSlot 1 and SortByStar true must
        // therefore come from the new object and not fall to zero or false.
        var user = UserJson.Deserialize("{\"Uid\":\"u\",\"Extra\":{\"a\":[1,2]},\"Currency\":{\"curDict\":{\"1\":9}}}")!;
        Assert.Equal("u", user.Uid);
        Assert.Equal(9, user.Currency.curDict[1]);
        Assert.Equal(1, user.BattleData.Level);
        Assert.Equal(1, user.BattleData.HeroSlot);
        Assert.True(user.BattleData.SortByStar);
        Assert.Equal(49, user.BattleData.Formation.Length);
        Assert.Equal(string.Empty, user.UserName);
    }

    /// <summary>
    /// The cases are a JSON null, empty text, text cut off in the middle, text that is not JSON, an
    /// array at the root, a map key that is not an integer, and a fraction in an integer member.
    /// All of them give null and not an exception, so a caller has to test for null before using
    /// the result.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("{\"Uid\":")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ArmyDict\":{\"x\":[1]}}")]
    [InlineData("{\"BattleData\":{\"Level\":1.5}}")]
    public void A_text_that_is_not_a_record_gives_no_record(string text)
    {
        Assert.Null(UserJson.Deserialize(text));
    }

    [Fact]
    public void A_short_formation_reads_as_written_and_the_repair_makes_it_49_cells()
    {
        // Reading does not pad: the array has the 4 cells of the text until Repair runs. Code that
        // counts on 49 cells must come after the repair.
        var user = UserJson.Deserialize("{\"BattleData\":{\"Formation\":[0,0,0,10101]}}")!;
        Assert.Equal(4, user.BattleData.Formation.Length);
        Assert.NotEmpty(UserJson.Repair(user));
        Assert.Equal(49, user.BattleData.Formation.Length);
        Assert.Equal(10101, user.BattleData.Formation[3]);
        // A second repair reports nothing, so the first one left a record that already meets its
        // rules.
        Assert.Empty(UserJson.Repair(user));
    }

    [Fact]
    public void A_long_formation_is_cut_to_49_cells_and_the_units_beyond_go_to_the_reserve()
    {
        // The valid indexes end at 48, so the unit at index 50 lies outside. Its id 10305 is of
        // type 3, and it is appended to ArmyDict[3] behind 10301. The zeros beyond the end are
        // empty cells and add nothing to the reserve.
        var cells = new int[52];
        cells[0] = 10201;
        cells[50] = 10305;
        var user = UserJson.Deserialize("{\"BattleData\":{\"Formation\":[" + string.Join(",", cells) + "]},\"ArmyDict\":{\"3\":[10301]}}")!;
        UserJson.Repair(user);
        Assert.Equal(49, user.BattleData.Formation.Length);
        Assert.Equal(10201, user.BattleData.Formation[0]);
        Assert.Equal(new[] { 10301, 10305 }, user.ArmyDict[3]);
    }

    [Fact]
    public void Null_parts_in_a_saved_text_are_replaced_by_empty_ones()
    {
        // Two kinds of null entry end differently: the null list under ArmyDict key 2 becomes an
        // empty list and keeps its key, while the null entry under AttackInfo key 1 is removed.
        var user =
            UserJson.Deserialize("{\"Currency\":null,\"BattleData\":null,\"ArmyDict\":{\"2\":null},\"HeroDic\":null," +
                "\"QuestData\":{\"QuestGear\":null,\"Quests\":null},\"AttackInfo\":{\"1\":null},\"GuideData\":null," +
                "\"UserName\":null,\"ReceivedRewardIds\":null}")!;
        UserJson.Repair(user);
        Assert.True(Guid.TryParse(user.Uid, out _));
        // Repair has put a new Guid here, but the golden text has a null Uid, so it is cleared
        // again before the texts are compared.
        user.Uid = null;
        Assert.Equal(NewRecordGolden.Replace("\"ArmyDict\":{}", "\"ArmyDict\":{\"2\":[]}", StringComparison.Ordinal),
            UserJson.Serialize(user));
    }

    [Fact]
    public void A_record_without_a_uid_keeps_its_progress_under_a_new_one_and_balances_come_into_range()
    {
        // Balance -40 rises to 0, 2147483647 falls to Global.MAX_CURRENCY, and 12 is within range
        // and stays.
        var user = UserJson.Deserialize("""{"Currency":{"curDict":{"1":-40,"2":2147483647,"3":12}},"BattleData":{"Level":37}}""")!;

        var fixes = UserJson.Repair(user);

        Assert.True(Guid.TryParse(user.Uid, out _));
        Assert.Equal(37, user.BattleData.Level);
        Assert.Equal(new Dictionary<int, int> { [1] = 0, [2] = Global.MAX_CURRENCY, [3] = 12 }, user.Currency.curDict);
        Assert.Contains(fixes, f => f.StartsWith("Uid", StringComparison.Ordinal));
        // One note for each balance that changed, those of keys 1 and 2; the untouched third gives
        // none.
        Assert.Equal(2, fixes.Count(f => f.StartsWith("balance", StringComparison.Ordinal)));
    }

    /// <summary>
    /// For 10305 the type is 3 and the star is the last digit, 5. Types may have two digits (11501
    /// gives 15), and an id below 10000 still gives type 0, not a negative one.
    /// </summary>
    [Theory]
    [InlineData(10305, 3, 5)]
    [InlineData(10001, 0, 1)]
    [InlineData(9999, 0, 9)]
    [InlineData(11501, 15, 1)]
    public void Army_ids_give_their_type_and_star_level(int id, int type, int star)
    {
        Assert.Equal(type, GameUtil.GetArmyType(id));
        Assert.Equal(star, ArmyIds.StarOf(id));
    }

    [Fact]
    public void Taking_another_records_contents_keeps_every_object_of_the_target()
    {
        var target = new User { Uid = "local" };
        // Army type 9 does not occur in the copied record, so it has to be gone afterwards: the
        // copy replaces map contents and does not merge them.
        target.ArmyDict[9] = new List<int> { 10901 };
        target.Currency.curDict[1] = 1;
        // These references are taken before the copy. Code that holds on to such a part must go on
        // seeing the live data, so CopyInto has to fill the existing objects, array and map and
        // not swap them for new ones.
        var battle = target.BattleData;
        var cells = target.BattleData.Formation;
        var guide = target.GuideData;
        var quests = target.QuestData;
        var balances = target.Currency.curDict;

        UserContents.CopyInto(target, UserJson.Deserialize(FilledRecordGolden)!);

        Assert.Equal(FilledRecordGolden, UserJson.Serialize(target));
        Assert.Same(battle, target.BattleData);
        Assert.Same(cells, target.BattleData.Formation);
        Assert.Same(guide, target.GuideData);
        Assert.Same(quests, target.QuestData);
        Assert.Same(balances, target.Currency.curDict);
    }
}
