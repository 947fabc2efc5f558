/*
 * Checks the table containers one by one: the lookups they build from their rows, the values they
 * derive and the state they are left in when a load fails. Most tests feed JSON text straight to
 * LoadText and need no content system; the formation test starts a content folder, because that
 * asset is loaded by name and arrives on a later step. A failed load throws TableLoadException and
 * must leave the container unloaded and its indexes empty.
 */
using Core;

namespace Game.Tests;

public class TableContainerTests : GameFixture
{
    [Fact]
    public void Armies_are_found_by_type_and_star_level()
    {
        var armys = new ArmysContainer();
        // Rows 10302 and 10399 share army type 3 and star level 2, to show which of them a lookup
        // by that pair returns.
        armys.LoadText(ContentFolder.Rows(
            """{"id": 10301, "ArmyType": 3, "Quality": 1}""",
            """{"id": 10302, "ArmyType": 3, "Quality": 2}""",
            """{"id": 10399, "ArmyType": 3, "Quality": 2}""",
            """{"id": 10303, "ArmyType": 3, "Quality": 3}"""));

        // The key packs both numbers into one: 2 * 1024 + 3 = 2051, with the star level above the
        // army type.
        Assert.Equal(2051, ArmysContainer.GetKey(3, 2));
        // The later row wins when two rows have the same key.
        Assert.Equal(10399, armys.GetBeanByKey(3, 2)!.id);
        Assert.Null(armys.GetBeanByKey(4, 1));
        Assert.Equal(3, armys.GetMaxMaxLv(3));
        // A type without rows has maximum level 0, which is why IsArmyMaxLv(4, 0) below is true.
        // Levels above the maximum, such as 4 for type 3, count as the maximum too.
        Assert.Equal(0, armys.GetMaxMaxLv(4));
        Assert.False(armys.IsArmyMaxLv(3, 2));
        Assert.True(armys.IsArmyMaxLv(3, 3));
        Assert.True(armys.IsArmyMaxLv(3, 4));
        Assert.True(armys.IsArmyMaxLv(4, 0));

        // Loading again replaces the index instead of adding to it: type 3 is gone and type 5 is
        // there.
        armys.LoadText(ContentFolder.Rows("""{"id": 10501, "ArmyType": 5, "Quality": 1}"""));
        Assert.Null(armys.GetBeanByKey(3, 1));
        Assert.Equal(1, armys.GetMaxMaxLv(5));
    }

    [Fact]
    public void An_army_row_that_cannot_be_indexed_fails_the_table_and_leaves_no_half_built_index()
    {
        var armys = new ArmysContainer();
        // Type 1025 is too large for the part of the key below 1024, where it would run into the
        // star level. The row is refused, and the valid row before it must not stay behind in the
        // list, the index or the lookup by id.
        var error = Assert.Throws<TableLoadException>(() => armys.LoadText(ContentFolder.Rows(
            """{"id": 10101, "ArmyType": 1, "Quality": 1}""",
            """{"id": 112501, "ArmyType": 1025, "Quality": 1}""")));
        Assert.Contains("112501", error.Message, StringComparison.Ordinal);
        Assert.False(armys.GetState().Loaded);
        Assert.Empty(armys.GetList());
        Assert.Empty(armys.armyTypeDict);
        Assert.Null(armys.GetDataBean(10101));
    }

    [Fact]
    public void The_shop_lists_its_product_ids_once_and_refuses_rows_it_cannot_file()
    {
        var shop = new ShopContainer();
        shop.LoadText(ContentFolder.Rows(
            """{"id": 1, "type": 0, "goodsId": "a", "goodsDiscountId": "c", "pices": 1.5}""",
            """{"id": 2, "type": 2, "goodsId": "b", "goodsDiscountId": "d"}""",
            """{"id": 3, "type": 1, "goodsId": "e"}"""));

        // Ids follow the order of the rows, with goodsId before goodsDiscountId; the third row has
        // no discount id and adds just "e". Sorting by type would have put "e" before "b".
        Assert.Equal("""["a","c","b","d","e"]""", shop.GetProductIdList());
        // Emptying the rows shows that the second call answers from a stored list, though it still
        // writes its log line, which is why two lines are counted below.
        shop.dataList.Clear();
        Assert.Equal("""["a","c","b","d","e"]""", shop.GetProductIdList());
        Assert.Equal(2, Lines.Count(l => l == """--------productIdList=["a","c","b","d","e"]"""));
        // The types 0, 1 and 2 each have a group of their own, with one row in each here.
        Assert.Equal(new[] { 1, 1, 1 }, shop.TypeBeanList.Select(g => g.Count));
        Assert.Equal(2, shop.GetBeanByPayKey("b")!.id);

        var fresh = new ShopContainer();
        fresh.LoadText(ContentFolder.Rows("""{"id": 1, "goodsId": "a", "pices": 1.5}"""));
        Assert.Equal("$ 1.50", fresh.GetShopData("a")!.price);
        // Type 3 has no group and a row without goodsId has no key to be filed under, so both
        // loads throw. The container had loaded well before, and the failure must also clear that
        // earlier state.
        Assert.Throws<TableLoadException>(() => fresh.LoadText(ContentFolder.Rows("""{"id": 1, "type": 3, "goodsId": "a"}""")));
        Assert.Throws<TableLoadException>(() => fresh.LoadText(ContentFolder.Rows("""{"id": 1, "type": 0}""")));
        Assert.False(fresh.GetState().Loaded);
        Assert.Empty(fresh.payBeansDict);
    }

    [Fact]
    public void Reward_rows_become_pairs_and_an_unknown_currency_is_left_out_with_an_error()
    {
        var rewards = new RewardsContainer();
        // The rows cover an empty middle slot, a zero first value, no slots at all and an unknown
        // currency number.
        rewards.LoadText(ContentFolder.Rows(
            """{"id": 1, "type1": 1, "value1": 500, "type2": 0, "value2": 9, "type3": 2, "value3": 10}""",
            """{"id": 2, "type1": 1, "value1": 0, "type2": 2, "value2": 10}""",
            """{"id": 3}""",
            """{"id": 4, "type1": 8, "value1": 5, "type2": 20, "value2": 30}"""));

        // Slot 2 has type 0, so its value 9 is dropped without an error and slot 3 is still read.
        Assert.Equal(new[] { (CurrencyType.Money, 500), (CurrencyType.Gems, 10) }, Pairs(rewards.GetDataBean(1)!.RewardList));
        // A zero value in the first slot leaves the whole list empty, even though the second slot
        // holds 10 gems.
        Assert.Empty(rewards.GetDataBean(2)!.RewardList);
        Assert.Empty(rewards.GetDataBean(3)!.RewardList);
        // Currency 8 is unknown, so its slot is skipped with one logged error, and the 30 of
        // currency 20 is kept.
        Assert.Equal(new[] { (CurrencyType.QuestActiveValue, 30) }, Pairs(rewards.GetDataBean(4)!.RewardList));
        var error = Assert.Single(Log.Errors);
        Assert.Contains("Rewards row 4", error, StringComparison.Ordinal);
        Assert.Contains("currency number 8", error, StringComparison.Ordinal);

        // The copy has pair objects of its own, so a caller can change amounts, as with 1500 here,
        // without altering the table's row.
        var copy = rewards.GetDataBean(1)!.GetCopyRewardList();
        copy[0].Value2 = 1500;
        Assert.Equal(500, rewards.GetDataBean(1)!.RewardList[0].Value2);
        Assert.NotSame(rewards.GetDataBean(1)!.RewardList[0], copy[0]);
    }

    [Fact]
    public void Currency_types_are_the_nine_fixed_instances()
    {
        Assert.Same(CurrencyType.None, CurrencyType.GetCurrncyType(0));
        Assert.Same(CurrencyType.QuestActiveValue, CurrencyType.GetCurrncyType(20));
        // The numbers run from 0 to 7 and then jump to 20; a number in the gap gives null, not
        // None.
        Assert.Null(CurrencyType.GetCurrncyType(8));
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 20 }, CurrencyType.Types.Select(t => t.TypeValue));
        Assert.Equal(new[] { 1, 2 }, CurrencyType.Types.Where(t => t.IsLog).Select(t => t.TypeValue));
        // A new object with the same number is a different instance, so code that compares by
        // reference must use the fixed ones.
        Assert.NotSame(CurrencyType.Money, new CurrencyType(1, true));
    }

    [Fact]
    public void The_global_row_publishes_itself_with_its_companion_map()
    {
        var container = new GlobalContainer();
        container.LoadText(
            """{"dataList": [{"CoupleEnmeys": "{\"10301\": 10501}", "OwnResLevel": 50, "CircleStartLevel": 20, "InitArmy": 10101}]}""");

        Assert.True(container.GetState().Loaded);
        Assert.Equal(10101, Global.Instance!.InitArmy);
        // The map holds just 10301 to 10501, yet 10304 is answered: it lies 3 above the mapped id,
        // and 10501 + 3 = 10504. An army without a mapped base, such as 10404, gives 0.
        Assert.Equal(10504, Global.GetCoupleEnmeyId(10304));
        Assert.Equal(10501, Global.GetCoupleEnmeyId(10301));
        Assert.Equal(0, Global.GetCoupleEnmeyId(10404));
        // Levels below OwnResLevel 50 use their own formation. From 50 on the numbering restarts
        // at CircleStartLevel 20: 75 gives 20 + (75 - 50) = 45, and 80 gives 50.
        Assert.Equal(
            new[] { "level1", "level49", "level20", "level45", "level50" },
            new[] { 1, 49, 50, 75, 80 }.Select(Global.Instance.GetLevelFormationRes));
    }

    [Theory]
    [InlineData("""{"dataList": []}""", "no row")]
    [InlineData("""{"dataList": [{"OwnResLevel": 50}]}""", "has no \"CoupleEnmeys\"")]
    [InlineData("""{"dataList": [{"CoupleEnmeys": "[1]"}]}""", "not a JSON object")]
    [InlineData("""{"dataList": [{"CoupleEnmeys": "{\"a\": 1}"}]}""", "not an army id")]
    [InlineData("""{"dataList": [{"CoupleEnmeys": "{"}]}""", "not JSON")]
    public void A_global_table_without_a_readable_row_fails_and_publishes_nothing(string text, string expected)
    {
        var container = new GlobalContainer();
        var error = Assert.Throws<TableLoadException>(() => container.LoadText(text));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        Assert.False(container.GetState().Loaded);
        // The row is published through a static, so a failure must be found before Instance is
        // set.
        Assert.Null(Global.Instance);
    }

    [Fact]
    public void A_formation_asset_loads_by_name_and_maps_its_entries_to_cells()
    {
        using var content = new ContentFolder()
            .Data("level7", """{"LineCount": 3, "Formation": [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14]}""")
            .Start();
        LevelConfig? formation = null;
        ResManager.Instance!.LoadPrefabAsync<LevelConfig>("level7", f => formation = f, null);
        // The callback sets formation during this step; without it the variable would still be
        // null.
        Host.Step();

        Assert.Equal(5, formation!.Width);
        Assert.True(formation.IsValid);
        Assert.Equal((1, 2), formation.GetCell(7));
        // 15 entries cannot be split into 4 equal lines. A config without a formation has no width
        // to divide by, so GetCell throws.
        Assert.False(new LevelConfig { LineCount = 4, Formation = new int[15] }.IsValid);
        Assert.Throws<InvalidOperationException>(() => new LevelConfig().GetCell(0));
    }

    [Fact]
    public void Text_ids_are_the_326_named_constants()
    {
        // GetRawConstantValue throws for a field that is not a constant, and the cast demands an
        // int, so this line also checks the kind of each public field.
        var ids = typeof(LanID).GetFields().Select(f => (f.Name, Value: (int)f.GetRawConstantValue()!)).ToList();
        Assert.Equal(326, ids.Count);
        Assert.All(ids, id => Assert.Equal("ID_" + id.Value, id.Name));
        Assert.Contains(ids, id => id.Value == 10000209);
        Assert.DoesNotContain(ids, id => id.Value == 10000210);
    }

    [Fact]
    public void The_untyped_container_and_value_row_read_what_they_hold()
    {
        var common = new CommonContainer("Advert");
        common.LoadText("""{"dataList": [{"Id": 3, "name": "banner", "count": 12, "list": [1, 2]}]}""");
        var row = common.GetDataBean(3, false)!;
        // GetString gives a plain string for text and compact JSON for an array, so [1, 2] comes
        // back as [1,2].
        Assert.Equal(("banner", 12, "[1,2]"), (row.GetString("name"), row.GetInt("count"), row.GetString("list")));
        Assert.Equal(new[] { 1, 2 }, row.GetObj<int[]>("list"));
        Assert.Null(row.GetString("missing"));
        Assert.Throws<FormatException>(() => row.GetInt("name"));
        // Two rows with the same Id fail the load instead of one replacing the other.
        Assert.Throws<TableLoadException>(() => common.LoadText("""{"dataList": [{"Id": 1}, {"Id": 1}]}"""));

        var values = new TableObject(1);
        // The slot is given a JSON node and read back as a typed list. AddListVal then appends to
        // those values, making three.
        values.SetValue(0, System.Text.Json.Nodes.JsonNode.Parse("[4, 5]"));
        Assert.Equal(new List<int> { 4, 5 }, values.GetValue<List<int>>(0));
        values.AddListVal(0, 6);
        Assert.Equal(3, values.GetValue<List<int>>(0)!.Count);
        values.EnsureCapacity(1);
        // Slot 1 has held nothing so far, so AddDictVal has to create the dictionary itself.
        values.AddDictVal(1, "a", 1);
        Assert.Equal(1, values.GetValue<Dictionary<string, int>>(1)!["a"]);
    }

    /// <summary>
    /// Tuples compare by their values, so the expected lists can be written inline.
    /// </summary>
    private static IEnumerable<(CurrencyType, int)> Pairs(List<PairValue<CurrencyType, int>> list) =>
        list.Select(p => (p.Value1, p.Value2));

    /// <summary>
    /// Builds a new list from the log on each read, so a result taken earlier does not show later
    /// lines.
    /// </summary>
    private List<string> Lines => Log.Lines.Select(l => l.Text).ToList();
}
