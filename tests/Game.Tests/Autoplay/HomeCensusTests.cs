/*
 * Takes a HomeCensus four times, twice at match numbers below HomeCensus.HeapFromMatch and twice
 * from it on, and checks the object counts and heap figures it keeps.
 */
using Engine.Core;
using Game.Tests.Fixtures;

namespace Game.Tests.Autoplay;

public sealed class HomeCensusTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_return_home_counts_what_lives_and_the_heap_is_weighed_from_the_fiftieth_on()
    {
        var census = new HomeCensus();
        var baseline = game.Runtime.CountLiveObjects();
        census.Take(game.Runtime, matches: 1, last: false);
        var leftOver = new GameObject("left over from a match");
        census.Take(game.Runtime, matches: 2, last: false);
        Assert.Null(census.HeapAtMatch50Mb);

        census.Take(game.Runtime, matches: HomeCensus.HeapFromMatch, last: false);
        census.Take(game.Runtime, matches: HomeCensus.HeapFromMatch + 1, last: true);

        // The baseline was counted before the leftover object was made, so that one object sets
        // the maximum one above the minimum.
        Assert.Equal((baseline, baseline + 1), (census.MinObjects, census.MaxObjects));
        Assert.True(census.HeapAtMatch50Mb > 0 && census.HeapAtEndMb > 0);
        Assert.False(leftOver.IsDestroyed);
    }
}
