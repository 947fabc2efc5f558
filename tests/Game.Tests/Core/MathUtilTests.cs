/*
 * Pins down the exact results of the MathUtil helpers: weighted and rate-based chance, ranges and
 * rectangles on the ground, line geometry, bit slots in an int, and lookups in arrays. The chance
 * tests first replace the static MathUtil.Random, either with scripted draws, so that a given roll
 * has one right answer, or with a seeded source for the statistical check. The other tests pass
 * plain values and compare results, with many rows placed right on a boundary to fix whether it
 * counts as inside.
 */
using System.Numerics;
using Core;

namespace Game.Tests.Core;

public sealed class MathUtilTests : GameFixture
{
    /// <summary>
    /// Each row holds the weights, the roll and the expected index. For { 3, 0, 3 } and roll 4 the
    /// running sums are 3, 3 and 6, so index 2 is the first to reach 4. In { -2, 1 } the negative
    /// weight is skipped and not subtracted, so the sum is 1 and roll 1 gives index 1.
    /// </summary>
    public static TheoryData<int[], int, int> WeightedPicks => new()
    {
        { new[] { 0, 5 }, 1, 1 },
        { new[] { 0, 5 }, 5, 1 },
        { new[] { 7 }, 1, 0 },
        { new[] { 7 }, 7, 0 },
        { new[] { 3, 3, 3 }, 3, 0 },
        { new[] { 3, 3, 3 }, 4, 1 },
        { new[] { 3, 3, 3 }, 9, 2 },
        { new[] { 3, 0, 3 }, 4, 2 },
        { new[] { -2, 1 }, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(WeightedPicks))]
    public void A_weighted_pick_rolls_from_1_to_the_sum_and_takes_the_first_positive_entry_reaching_it(int[] weights, int roll,
        int expected)
    {
        var random = new ScriptedRandom(roll);
        MathUtil.Random = random;

        Assert.Equal(expected, MathUtil.GetTableRandomIndex(weights));
        Assert.Equal(1, random.Draws);
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 0, 0, -1 })]
    public void Without_a_positive_weight_nothing_is_drawn(int[] weights)
    {
        var random = new ScriptedRandom();
        MathUtil.Random = random;

        // With nothing to choose from the result is -1, so a caller must check it before using it
        // as an index.
        Assert.Equal(-1, MathUtil.GetTableRandomIndex(weights));
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void With_a_seeded_source_each_entry_is_drawn_in_proportion_to_its_weight()
    {
        // The fixed seed makes the run repeatable. The weights 0, 1, 1, 2 sum to 4, so the
        // expected shares are 0, 0.25, 0.25 and 0.5; over 40,000 draws the allowed 0.01 is about
        // four standard deviations or more.
        MathUtil.Random = new SystemRandomSource(20240601);
        var counts = new int[4];

        for (var i = 0; i < 40_000; i++)
        {
            counts[MathUtil.GetTableRandomIndex(new[] { 0, 1, 1, 2 })]++;
        }

        Assert.Equal(0, counts[0]);
        Assert.InRange(counts[1] / 40_000.0, 0.24, 0.26);
        Assert.InRange(counts[2] / 40_000.0, 0.24, 0.26);
        Assert.InRange(counts[3] / 40_000.0, 0.49, 0.51);
        Assert.False(MathUtil.IsInRandomRange(new[] { 5 }));
    }

    /// <summary>
    /// The comparison is rate &gt;= draw, so a draw equal to the rate succeeds; even a rate of 0
    /// holds when the draw is exactly 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.5f, 0.51f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(1f, 1f, true)]
    public void A_rate_holds_when_it_reaches_the_draw(float rate, float draw, bool expected)
    {
        MathUtil.Random = new ScriptedRandom().WithValues(draw);

        Assert.Equal(expected, MathUtil.IsInRate(rate));
    }

    /// <summary>
    /// The last number is compared with the squared distance, despite the name sqrtRange: (1, 5, 1)
    /// lies at 1 + 25 + 1 = 27, and a reach of 2 is passed as 4. The boundary itself is inside.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 5, 1, 27, true)]
    [InlineData(0, 0, 0, 1, 5, 1, 26.9f, false)]
    [InlineData(0, 0, 0, 2, 0, 0, 4, true)]
    [InlineData(1, 0, 1, 1, 0, 1, 0, true)]
    public void A_range_is_a_squared_distance_in_which_height_counts(float cx, float cy, float cz, float px, float py, float pz,
        float sqrtRange, bool expected) =>
        Assert.Equal(expected, MathUtil.IsInRange(new Vector3(cx, cy, cz), new Vector3(px, py, pz), sqrtRange));

    /// <summary>
    /// Columns are start, direction, width, height, target and result. Height is the length along
    /// the direction and width the reach to each side, so width 1 covers x from -1 to 1, edges
    /// included, and the target's y of 9 is ignored. On the diagonal, (4, 0, 2) lies about 1.41 to
    /// the side of the line, beyond 0.5.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, float, Vector3, bool> Rectangles => new()
    {
        { Vector3.Zero, Vector3.UnitZ, 1, 5, new Vector3(1, 9, 5), true },
        { Vector3.Zero, Vector3.UnitZ, 1, 5, new Vector3(0, 0, -0.1f), false },
        { Vector3.Zero, Vector3.UnitZ, 1, 5, new Vector3(1.1f, 0, 2), false },
        { Vector3.Zero, Vector3.UnitZ, 1, 5, new Vector3(-1, 0, 0), true },
        { Vector3.Zero, Vector3.UnitZ, 1, 5, new Vector3(0, 0, 5.1f), false },
        { new Vector3(2, 0, 2), Vector3.Normalize(new Vector3(1, 0, 1)), 0.5f, 4, new Vector3(4, 0, 4), true },
        { new Vector3(2, 0, 2), Vector3.Normalize(new Vector3(1, 0, 1)), 0.5f, 4, new Vector3(4, 0, 2), false },
        { new Vector3(2, 0, 2), Vector3.Normalize(new Vector3(1, 0, 1)), 0.5f, 4, new Vector3(1.9f, 0, 1.9f), false },
    };

    [Theory]
    [MemberData(nameof(Rectangles))]
    public void A_ground_rectangle_runs_height_along_the_direction_and_width_to_each_side(Vector3 start, Vector3 direction, float width,
        float height, Vector3 target, bool expected) =>
        Assert.Equal(expected, MathUtil.IsInRectangle(start, direction, width, height, target));

    [Fact]
    public void Line_geometry_keeps_the_start_height_and_tells_sides_apart()
    {
        // The line is 5 long and the end point stops 1 short of the target: 4 units along (0.6, 0,
        // 0.8) gives (2.4, 1, 3.2).
        Assert.True(Vector3.Distance(new Vector3(2.4f, 1, 3.2f),
            MathUtil.GetLineEndPos(new Vector3(0, 1, 0), new Vector3(3, 1, 4), 1)) < 1e-5f);

        // The offset runs along the slope, then loses its height: the point stays at the start's height.
        var up = MathUtil.GetLineEndPos(new Vector3(0, 1, 0), new Vector3(0, 5, 10), 0);
        Assert.Equal(1, up.Y);
        Assert.Equal(10, up.Z, 4);
        // A stop distance longer than the line is not clamped: 3 - 5 = -2 puts the point behind
        // the start.
        Assert.Equal(new Vector3(0, 0, -2), MathUtil.GetLineEndPos(Vector3.Zero, new Vector3(0, 0, 3), 5));
        // Equal points give no direction to follow, so the start comes back and no NaN.
        Assert.Equal(new Vector3(4, 2, 4), MathUtil.GetLineEndPos(new Vector3(4, 2, 4), new Vector3(4, 2, 4), 1));
        // The sign tells the side: positive towards +X for a line along +Z, negative on the other
        // side, and 0 on the line whatever the height.
        Assert.True(MathUtil.GetCrossLine(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX) > 0);
        Assert.True(MathUtil.GetCrossLine(Vector3.Zero, Vector3.UnitZ, -Vector3.UnitX) < 0);
        Assert.Equal(0, MathUtil.GetCrossLine(Vector3.Zero, Vector3.UnitZ, new Vector3(0, 3, 7)));
        Assert.Equal(2.5f, MathUtil.GetDistTime(Vector3.Zero, new Vector3(3, 0, 4), 2));
        // Zero speed gives infinity even over zero distance, where a plain 0 / 0 would be NaN.
        Assert.Equal(float.PositiveInfinity, MathUtil.GetDistTime(Vector3.Zero, Vector3.Zero, 0));
    }

    /// <summary>
    /// A C# shift of an int uses just the low five bits of the count, so slot 33 lands on slot 1
    /// (bit value 2) and slot -1 on slot 31, the sign bit, which reads as int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(33, 2)]
    [InlineData(31, int.MinValue)]
    [InlineData(-1, int.MinValue)]
    public void State_slots_wrap_at_32(int slot, int bit)
    {
        var state = 0;

        MathUtil.AddState(ref state, slot);
        Assert.Equal(bit, state);
        Assert.True(MathUtil.IsState(ref state, slot));
        MathUtil.RemoveState(ref state, slot);
        Assert.Equal(0, state);
        Assert.False(MathUtil.IsState(ref state, slot));
    }

    /// <summary>
    /// The running sums are 3, 7 and 10, and reaching one is enough: 3 stays at index 0, 4 moves on
    /// to 1, and 11 lies past the total and gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(10, 2)]
    [InlineData(11, -1)]
    public void The_totalizer_index_is_where_the_running_sum_reaches_the_value(int value, int expected) =>
        Assert.Equal(expected, MathUtil.GetTotalizerIndex(new[] { 3, 4, 3 }, value));

    /// <summary>
    /// Here the bound must be strictly greater, unlike the totalizer: 30 is not below the last
    /// bound 30, so the result is -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 1)]
    [InlineData(20, 2)]
    [InlineData(30, -1)]
    public void The_array_index_is_the_first_bound_above_the_value(int value, int expected) =>
        Assert.Equal(expected, MathUtil.GetArrayIndex(new[] { 5, 10, 30 }, value));

    [Fact]
    public void Grid_cells_are_stored_row_by_row()
    {
        var grid = new int[49];

        MathUtil.SetArray(grid, 7, 2, 3, 42);

        // With a row width of 7, the cell is 3 * 7 + 2 = 23: the first coordinate is the column
        // and the second the row. Swapped, it would be 17.
        Assert.Equal(42, grid[23]);
        Assert.Equal(42, MathUtil.GetArray(grid, 7, 2, 3));
    }
}
