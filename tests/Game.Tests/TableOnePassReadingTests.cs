/*
 * Compares the two ways of reading a table, TableText.ParseRows and TableText.ParseRowsChecked,
 * over the shipped tables and over odd or broken texts. Results are turned into strings first,
 * rows as JSON and load errors as their message, so that one equality check covers success and
 * failure alike. The checked reading serves as the reference, and a change to either reading must
 * keep both in step.
 */
using System.Text;
using System.Text.Json;

namespace Game.Tests;

/// <summary>
/// The tables are read in one pass straight from their UTF-8 bytes; whatever that reading does not take as it is goes
/// to the careful whole-document reading. Both must give the same rows, and a broken table the same error.
/// </summary>
public class TableOnePassReadingTests : GameFixture
{
    [Fact]
    public void Every_shipped_table_reads_to_the_same_rows_both_ways()
    {
        var tables = Path.Combine(AppContext.BaseDirectory, "content", "tables");
        // Each call returns 1, so the sum counts the calls written here; a new table needs its own
        // term and a higher total. CardModel and Global pass another key because their rows are
        // not identified by "id".
        Assert.Equal(18, Same<ArmysBean>("Armys") + Same<ArmySkillBean>("ArmySkill") + Same<BuffBean>("Buff")
            + Same<CardModelBean>("CardModel", "armyType") + Same<CircleQuestBean>("CircleQuest") + Same<EffectConfigBean>("EffectConfig")
            + Same<Global>("Global", "CoupleEnmeys") + Same<HeroModelBean>("HeroModel") + Same<HeroSkillModelBean>("HeroSkillModel")
            + Same<I18nCommonsBean>("I18nCommons") + Same<ItemBean>("Item") + Same<LevelBean>("Level") + Same<MerryLevelBean>("MerryLevel")
            + Same<RandBean>("Rand") + Same<RewardsBean>("Rewards") + Same<ShopBean>("Shop") + Same<SystemOpenBean>("SystemOpen")
            + Same<TaskRewardBean>("TaskReward"));

        int Same<T>(string name, string key = "id")
            where T : class
        {
            var bytes = File.ReadAllBytes(Path.Combine(tables, name + ".json"));
            var careful = TableText.ParseRowsChecked<T>(name, Encoding.UTF8.GetString(bytes), key);
            // Two empty lists would be equal, so an empty result must not pass as agreement.
            Assert.NotEmpty(careful);
            // Serializing compares the contents of the rows; the two readings create separate
            // objects.
            Assert.Equal(Json(careful), Json(TableText.ParseRows<T>(name, bytes, key)));
            return 1;
        }
    }

    /// <summary>Texts out of the ordinary: the one-pass reading hands them on, and the outcome is the careful reading's.</summary>
    [Theory]
    [InlineData("""{"dataList": [{"id": 1}], "dataList": [{"id": 2}, {"id": 3}]}""")]
    [InlineData("""{"dataList": [{"id": 1}]} {}""")]
    [InlineData("""{"dataList": [{"id": 1}]} // done""")]
    [InlineData("""{"dataList": [{"Name": 4, "id": 1}, {"Name": 5}]}""")]
    [InlineData("""{"dataList": [{"id": 1, "Icon": "a\u00e9"}, {"id": 2, "Icon": "\ud83d\ude00"}], "rest": {"a": [1, {"b": null}]}}""")]
    [InlineData("""{"dataList": [{"id": 1, "Icon": "\ud800"}]}""")]
    [InlineData("""{"dataList": [{"id": 1}, null]}""")]
    [InlineData("""{"dataList": [{"id": 1}""")]
    [InlineData("""{"dataList": [{"id": 1, "MaxHp": 1e2}]}""")]
    [InlineData("""{"dataList": [{"\u0069d": 1}]}""")]
    public void An_unusual_text_gives_what_the_careful_reading_gives(string text)
    {
        Assert.Equal(Outcome(() => TableText.ParseRowsChecked<ArmysBean>("Armys", text, "id")),
            Outcome(() => TableText.ParseRows<ArmysBean>("Armys", Encoding.UTF8.GetBytes(text), "id")));
        // The overload that takes a string must agree as well as the one that takes bytes.
        Assert.Equal(Outcome(() => TableText.ParseRowsChecked<ArmysBean>("Armys", text, "id")),
            Outcome(() => TableText.ParseRows<ArmysBean>("Armys", text, "id")));
    }

    [Fact]
    public void Bytes_that_are_not_UTF8_read_as_their_decoded_text_and_a_row_limit_still_needs_a_whole_table()
    {
        var bytes = Encoding.UTF8.GetBytes("""{"dataList": [{"id": 1, "Icon": "a?b"}]}""");
        // 0xFF cannot occur in UTF-8, so decoding replaces it with U+FFFD. The question mark just
        // marks the position to overwrite.
        bytes[Array.IndexOf(bytes, (byte)'?')] = 0xFF;
        var row = Assert.Single(TableText.ParseRows<ArmysBean>("Armys", bytes, "id"));
        Assert.Equal("a\uFFFDb", row.Icon);

        // With a limit of 1 the entries after the first are not checked as rows, so 5 and the
        // object without an id do no harm.
        Assert.Single(TableText.ParseRows<ArmysBean>("Armys", """{"dataList": [{"id": 1}, 5, {"x": 1}]}""", "id", limit: 1));
        var cut = """{"dataList": [{"id": 1}, {"x": ]}""";
        // The text must still be well-formed JSON to its end: the first row is complete, but the
        // later damage fails the read.
        Assert.Contains("not JSON", Outcome(() => TableText.ParseRows<ArmysBean>("Armys", cut, "id", limit: 1)), StringComparison.Ordinal);
    }

    private static string Json<T>(List<T> rows) => JsonSerializer.Serialize(rows, TableText.RowJson);

    private static string Outcome(Func<List<ArmysBean>> read)
    {
        // Just TableLoadException becomes text; another exception type escapes and fails the test.
        try
        {
            return Json(read());
        }
        catch (TableLoadException e)
        {
            return "error: " + e.Message;
        }
    }
}
