/*
 * Pins that PairValue is a reference type without value equality: a change made through one
 * variable is seen through a list that holds the pair.
 */
using Core;

namespace Game.Tests;

public class ValueTypesTests
{
    [Fact]
    public void Pairs_are_shared_by_reference_and_compared_by_identity()
    {
        var empty = new PairValue<int, int>();
        Assert.Equal((0, 0), (empty.Value1, empty.Value2));
        Assert.Null(new PairValue<string, int>().Value1);

        var pair = new PairValue<int, int>(1, 2);
        var list = new List<PairValue<int, int>> { pair };
        pair.Value2 = 5;
        Assert.Equal(5, list[0].Value2);

        // The key now holds (1, 5), yet a new pair with equal values misses it.
        var map = new Dictionary<PairValue<int, int>, string> { [pair] = "x" };
        Assert.False(map.ContainsKey(new PairValue<int, int>(1, 5)));
        Assert.True(map.ContainsKey(pair));
    }
}
