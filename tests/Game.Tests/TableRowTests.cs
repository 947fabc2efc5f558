/*
 * Feeds literal JSON to the table containers through LoadText and reads the rows back with
 * GetDataBean, GetList and GetState, to pin down how text becomes rows. The tests cover binding by
 * exact member name, the TableLoadException raised for a value or a text that does not fit, a
 * table without rows, and the log line for an absent row. The tests make their own containers, so
 * rows loaded by one never reach another.
 */
namespace Game.Tests;

public class TableRowTests : GameFixture
{
    [Fact]
    public void Members_bind_letter_for_letter_unknown_ones_are_ignored_and_missing_ones_default()
    {
        var armys = new ArmysContainer();
        // IsCloseCombat and armytype come after the members spelled like the fields, so a binder
        // that ignored case would overwrite true with false and 1 with 9, and the asserts below
        // would fail.
        armys.LoadText("""
            {"other": 1, "dataList": [
              {"id": 10101, "ArmyType": 1, "Quality": 1, "isCloseCombat": true, "PrefabEnemyFX": "fx", "ShootSpeed": 1,
               "AttackType": [1, 2], "IsCloseCombat": false, "armytype": 9, "Unknown": {"a": [1]}}
            ]}
            """);
        var row = armys.GetDataBean(10101)!;
        Assert.True(row.isCloseCombat);
        Assert.Equal("fx", row.PrefabEnemyFX);
        Assert.Equal(1, row.ArmyType);
        Assert.Equal(1f, row.ShootSpeed);
        Assert.Equal(new[] { 1, 2 }, row.AttackType);
        Assert.Equal(0, row.MaxHp);
        Assert.Null(row.Icon);
        Assert.Null(row.PrefabFX);
        Assert.True(armys.GetState().Loaded);

        var skills = new ArmySkillContainer();
        skills.LoadText("""{"dataList": [{"id": 5, "dmgPosType": 1, "BeconArmyId": 10301, "BuffIds": [7], "BeatBackDistance": 0.5}]}""");
        var skill = skills.GetDataBean(5)!;
        Assert.Equal((1, 10301, 7, 0.5f), (skill.dmgPosType, skill.BeconArmyId, skill.BuffIds![0], skill.BeatBackDistance));

        var heroSkills = new HeroSkillModelContainer();
        heroSkills.LoadText("""{"dataList": [{"id": 1, "SkillName2": 10000050, "WidthArray": [1.5], "DmgArray": [30]}]}""");
        Assert.Equal(10000050, heroSkills.GetDataBean(1)!.SkillName2);

        var levels = new LevelContainer();
        levels.LoadText("""{"dataList": [{"id": 1, "idel_money": [60, 1], "exta_atkhp": 1.25, "Merry1_ctime": 3}]}""");
        var level = levels.GetDataBean(1)!;
        // successReward is not in the text and so reads 0. The other names must keep their odd
        // spelling here, since binding goes letter by letter.
        Assert.Equal((60, 1.25f, 3, 0), (level.idel_money![0], level.exta_atkhp, level.Merry1_ctime, level.successReward));
    }

    /// <summary>
    /// The messages count rows from 1, so the single row of each case is row 1. MaxHp takes whole
    /// numbers written as such: 3.0 is refused although its value is whole, and 3000000000 because
    /// it exceeds the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("""{"id": 1, "MaxHp": "10"}""", "row 1 (id 1): member 'MaxHp' is \"10\"")]
    [InlineData("""{"id": 1, "MaxHp": 3.5}""", "member 'MaxHp' is 3.5")]
    [InlineData("""{"id": 1, "MaxHp": 3.0}""", "member 'MaxHp' is 3.0")]
    [InlineData("""{"id": 1, "MaxHp": null}""", "member 'MaxHp' is null")]
    [InlineData("""{"id": 1, "isCloseCombat": 1}""", "member 'isCloseCombat' is 1, which does not fit its field (bool)")]
    [InlineData("""{"id": 1, "AttackType": [1, "x"]}""", "member 'AttackType'")]
    [InlineData("""{"id": 1, "Icon": 5}""", "member 'Icon' is 5, which does not fit its field (text)")]
    [InlineData("""{"id": 1, "MaxHp": 3000000000}""", "member 'MaxHp'")]
    [InlineData("""null""", "row 1 is null, not a row object")]
    [InlineData("""[1]""", "row 1 is [1], not a row object")]
    public void A_member_that_does_not_fit_fails_the_table_naming_the_table_the_row_and_the_member(string row, string expected)
    {
        var armys = new ArmysContainer();
        // A good row is loaded first so that the last assert can show that a failed load leaves
        // the earlier rows in place.
        armys.LoadText(ContentFolder.Rows("""{"id": 7}"""));

        var error = Assert.Throws<TableLoadException>(() => armys.LoadText(ContentFolder.Rows(row)));
        Assert.Equal("Armys", error.Table);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        Assert.Equal(7, Assert.Single(armys.GetList()).id);
    }

    /// <summary>
    /// A repeated id is reported at the second row that has it, hence row 2. A trailing comma makes
    /// the text no JSON at all, while a member written twice is reported against its row.
    /// </summary>
    [Theory]
    [InlineData("""{"dataList": [{"id": 1}, {"id": 1}]}""", "row 2 repeats the id 1")]
    [InlineData("""{"dataList": null}""", "no \"dataList\" array")]
    [InlineData("""{"rows": []}""", "no \"dataList\" array")]
    [InlineData("""[]""", "not a JSON object")]
    [InlineData("""{"dataList": [{"id": 1},]}""", "not JSON")]
    [InlineData("""{"dataList": [{"id": 1, "id": 2}]}""", "row 1")]
    public void A_text_that_is_no_table_fails_the_load(string text, string expected)
    {
        var error = Assert.Throws<TableLoadException>(() => new ItemContainer().LoadText(text));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_table_loads_without_rows_and_CardModel_is_keyed_by_army_type()
    {
        var items = new ItemContainer();
        items.LoadText("""{"dataList": []}""");
        Assert.True(items.GetState().Loaded);
        Assert.Empty(items.GetList());

        var cards = new CardModelContainer();
        // These rows have no id: lookups go by armyType, so 3 finds unlockLevel 5 and 1 finds
        // nothing. A repeated armyType fails the load just as a repeated id does.
        cards.LoadText("""{"dataList": [{"armyType": 3, "Rarity": 2, "unlockLevel": 5}, {"armyType": 4}]}""");
        Assert.Equal(5, cards.GetDataBean(3)!.unlockLevel);
        Assert.Same(cards.GetDataBean(4), cards.GetById(4));
        Assert.Null(cards.GetDataBean(1));
        Assert.Throws<TableLoadException>(() => cards.LoadText("""{"dataList": [{"armyType": 3}, {"armyType": 3}]}"""));
    }

    [Fact]
    public void A_missing_row_is_logged_only_when_asked()
    {
        var armys = new ArmysContainer();
        armys.LoadText("""{"dataList": []}""");
        // Loading may have logged lines already, so only those added after this count are judged.
        var before = Lines.Count;
        Assert.Null(armys.GetDataBean(10101, false));
        Assert.Equal(before, Lines.Count);
        Assert.Null(armys.GetDataBean(10101, true));
        Assert.Equal("ArmysContainernon-existent Bean ,Id=10101", Assert.Single(Lines.Skip(before)));
        Assert.False(armys.HasDataBean(10101));
    }

    /// <summary>
    /// Rebuilt from the log at each read, so a count taken earlier marks where the newer lines
    /// begin.
    /// </summary>
    private List<string> Lines => Log.Lines.Select(l => l.Text).ToList();
}
