/*
 * Checks the game's helpers for army ids, weighted draws, item sums, object layers and screen
 * scaling. Draw tests replace MathUtil.Random with a scripted roll, so each weighted pick has one
 * predictable answer. The rand row lookup and the screen size are static too, and the tests that
 * change them restore them in a finally block so later tests are unaffected.
 */
using System.Numerics;
using Core;
using Engine;

namespace Game.Tests.Core;

public sealed class GameUtilTests : GameFixture
{
    private static readonly int[] Ids = { 10101, 10201, 10301 };
    private static readonly int[] Weights = { 5, 3, 2 };

    /// <summary>
    /// The type is (id - 10000) / 100 in whole numbers: 10305 gives 3, 10001 gives 0 and 20109
    /// gives 101.
    /// </summary>
    [Theory]
    [InlineData(10305, 3)]
    [InlineData(10001, 0)]
    [InlineData(11501, 15)]
    [InlineData(20109, 101)]
    public void The_army_type_is_the_hundreds_above_10000(int armyId, int type) =>
        Assert.Equal(type, GameUtil.GetArmyType(armyId));

    /// <summary>
    /// Rolls start at 1 and run through the kept weights in order: 1-5 is 10101, 6-8 is 10201, 9-10
    /// is 10301. Without 10101 the total falls to 5, so 1-3 is 10201 and 4 reaches 10301.
    /// </summary>
    public static TheoryData<int, Func<int, bool>?, int> Picks => new()
    {
        { 1, null, 10101 },
        { 5, null, 10101 },
        { 6, null, 10201 },
        { 10, null, 10301 },
        { 1, id => id != 10101, 10201 },
        { 4, id => id != 10101, 10301 },
        { 3, id => GameUtil.GetArmyType(id) == 2, 10201 },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void An_army_is_picked_by_weight_among_the_ids_the_condition_keeps(int roll, Func<int, bool>? condition, int expected)
    {
        var random = new ScriptedRandom(roll);
        MathUtil.Random = random;
        // Copies go in so that the last two assertions can detect a pick that alters its input
        // arrays.
        var ids = (int[])Ids.Clone();
        var weights = (int[])Weights.Clone();

        Assert.Equal(expected, GameUtil.PickArmyId(ids, weights, condition));
        Assert.Equal(expected < 0 ? 0 : 1, random.Draws);
        Assert.Equal(Ids, ids);
        Assert.Equal(Weights, weights);
    }

    [Fact]
    public void Rows_of_uneven_lengths_are_read_up_to_the_shorter_with_an_error()
    {
        MathUtil.Random = new ScriptedRandom(9);

        // Only the first two weights have an id; roll 9 lies past the first 5 and within 10,
        // giving the second id.
        Assert.Equal(10201, GameUtil.PickArmyId(new[] { 10101, 10201 }, new[] { 5, 5, 5 }, null));
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void A_draw_goes_through_the_rand_row_lookup_and_a_missing_row_gives_no_army()
    {
        var saved = GameUtil.RandRowLookup;
        try
        {
            GameUtil.RandRowLookup = null;
            Assert.Equal(-1, GameUtil.GetRandArmyId(1));

            // Roll 7 falls in 6-8, hence 10201; an id without a row, or a condition that rejects
            // every army, gives -1.
            GameUtil.RandRowLookup = id => id == 7 ? (Ids, Weights) : null;
            MathUtil.Random = new ScriptedRandom(7);
            Assert.Equal(10201, GameUtil.GetRandArmyId(7));
            Assert.Equal(-1, GameUtil.GetRandArmyId(8));
            Assert.Equal(-1, GameUtil.GetRandArmyId(7, _ => false));
        }
        finally
        {
            GameUtil.RandRowLookup = saved;
        }
    }

    [Fact]
    public void Merged_items_sum_per_currency_object()
    {
        var money = new object();
        var gems = new object();
        var lists = new List<List<PairValue<object, int>>?>
        {
            new() { new(money, 10), new(gems, 1) },
            null,
            new() { new(money, 5) },
        };

        var sums = GameUtil.MergeItems(lists);

        Assert.Equal(2, sums.Count);
        Assert.Equal(15, sums[money]);
        Assert.Equal(1, sums[gems]);
    }

    [Fact]
    public void Changing_the_layer_of_an_object_changes_its_children_too()
    {
        var obj = new GameObject("fx");
        var child = new GameObject("part", obj.Transform);
        MonoUtil.ChangeLayer(obj, 8);
        Assert.Equal((8, 8), (obj.Layer, child.Layer));
    }

    [Fact]
    public void Adapted_sizes_scale_the_750_by_1330_design_to_the_screen()
    {
        // Twice the design size on both axes, so 100 becomes 200 and (10, 20) becomes (20, 40),
        // with z dropped.
        AdapterUtil.ScreenPixels = new Vector2(1500, 2660);
        try
        {
            Assert.Equal(200, AdapterUtil.GetAdaptWidth(100));
            Assert.Equal(new Vector2(20, 40), AdapterUtil.GetAdaptVector2(new Vector3(10, 20, 99)));
        }
        finally
        {
            AdapterUtil.ScreenPixels = new Vector2(750, 1334);
        }
    }
}
