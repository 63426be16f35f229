/*
 * Checks that GameRandom is repeatable from its seed, and where its ranges begin and end. Float
 * ranges include both ends, while integer ranges leave out the upper one. Extreme draws are too
 * rare to wait for, so two known seeds produce them at once, and the remaining range tests use
 * fixed seeds and therefore give the same result on each run.
 */
using Engine.Facades;
using Engine.Hosts;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public sealed class GameRandomTests
{
    // Found by search: the first draw of these seeds has its top 24 bits all clear / all set.
    private const ulong FirstDrawLowest = 9078256;
    /// <summary>
    /// Both seeds hold only for the present generator and seeding; changing either means searching
    /// for new ones.
    /// </summary>
    private const ulong FirstDrawHighest = 10234613;

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_reseeding_starts_it_again()
    {
        var first = Draw(new GameRandom(42));
        var reseeded = new GameRandom(7);
        reseeded.Seed(42);

        Assert.Equal(first, Draw(new GameRandom(42)));
        Assert.Equal(first, Draw(reseeded));
        Assert.NotEqual(first, Draw(new GameRandom(43)));
    }

    [Fact]
    public void The_running_game_draws_from_the_hosts_seed()
    {
        using var host = new HeadlessHost(seed: 99);
        var expected = new GameRandom(99);

        // Both generators must make the same draws in the same order, because each draw advances
        // the sequence for the next comparison.
        Assert.Equal(expected.Value, Rng.Value);
        Assert.Equal(expected.Range(0, 1000), Rng.Range(0, 1000));
        Assert.Equal(expected.Range(-5f, 5f), Rng.Range(-5f, 5f));
    }

    [Fact]
    public void Value_reaches_exactly_0_and_1()
    {
        Assert.Equal(0f, new GameRandom(FirstDrawLowest).Value);
        Assert.Equal(1f, new GameRandom(FirstDrawHighest).Value);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3.7f, 12.1f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-100f, -99.99f)]
    public void Both_ends_of_a_float_range_can_come_out(float min, float max)
    {
        Assert.Equal(min, new GameRandom(FirstDrawLowest).Range(min, max));
        Assert.Equal(max, new GameRandom(FirstDrawHighest).Range(min, max));
    }

    [Fact]
    public void A_tiny_float_range_gives_both_ends_and_nothing_outside()
    {
        var random = new GameRandom(5);
        const float min = 1f;
        // Two steps above 1, so only three floats lie in the range and 10,000 draws should meet
        // both ends.
        var max = MathF.BitIncrement(MathF.BitIncrement(min));
        var seen = new HashSet<float>();

        for (var i = 0; i < 10_000; i++)
        {
            var value = random.Range(min, max);
            Assert.InRange(value, min, max);
            seen.Add(value);
        }

        Assert.Contains(min, seen);
        Assert.Contains(max, seen);
        Assert.Equal(3f, new GameRandom(5).Range(3f, 3f));
    }

    /// <summary>
    /// The rows at the limits of int catch arithmetic that overflows near them, and the range from
    /// 5 to 6 can only give 5.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    public void An_integer_range_covers_its_lower_end_evenly_and_never_its_upper_end(int min, int max)
    {
        var random = new GameRandom(11);
        var counts = new Dictionary<int, int>();
        const int draws = 30_000;

        for (var i = 0; i < draws; i++)
        {
            var value = random.Range(min, max);
            counts[value] = counts.GetValueOrDefault(value) + 1;
        }

        var span = max - min;
        Assert.Equal(Enumerable.Range(0, span).Select(k => min + k), counts.Keys.Order());
        // A span of 3 expects 10,000 draws of each value and accepts 9,000 to 11,000; a span of 4
        // expects 7,500 and accepts 6,750 to 8,250.
        Assert.All(counts.Values, n => Assert.InRange(n, draws / span * 0.9, draws / span * 1.1));
    }

    [Theory]
    [InlineData(7, 7)]
    [InlineData(9, 3)]
    public void An_empty_integer_range_gives_its_lower_end(int min, int max) =>
        Assert.Equal(min, new GameRandom(3).Range(min, max));

    /// <summary>
    /// Drawing advances the generator passed in, so sequences are comparable only when each
    /// generator is fresh or just reseeded.
    /// </summary>
    private static uint[] Draw(GameRandom random) => [.. Enumerable.Range(0, 16).Select(_ => random.NextUInt())];
}
