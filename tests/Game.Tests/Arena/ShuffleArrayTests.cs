/*
 * Checks that `Utility.ShuffleArray` reorders the array it is given, loses nothing and depends on
 * the seed alone. The map layout tests rely on this to rebuild a generator's candidate order.
 */
namespace Game.Tests.Arena;

public sealed class ShuffleArrayTests
{
    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, -100)]
    [InlineData(2, 99)]
    [InlineData(165, 0)]
    [InlineData(3600, -37)]
    public void The_same_seed_gives_the_same_permutation_in_place(int length, int seed)
    {
        var array = Enumerable.Range(0, length).ToArray();

        var shuffled = Utility.ShuffleArray(array, seed);

        Assert.Same(array, shuffled);
        // Sorting back to 0, 1, 2 and so on shows that no element was lost or doubled; the lengths
        // 0 and 1 cover arrays with nothing to swap.
        Assert.Equal(Enumerable.Range(0, length), shuffled.Order());
        Assert.Equal(shuffled, Utility.ShuffleArray(Enumerable.Range(0, length).ToArray(), seed));
    }

    [Fact]
    public void Seeds_of_the_layout_range_give_different_orders()
    {
        // The second argument is a count, so the seeds run from -100 to 99, the range the map
        // generator's seed is held to.
        var orders = Enumerable.Range(-100, 200)
            .Select(seed => string.Join(',', Utility.ShuffleArray(Enumerable.Range(0, 20).ToArray(), seed)))
            .ToHashSet();

        Assert.Equal(200, orders.Count);
    }
}
