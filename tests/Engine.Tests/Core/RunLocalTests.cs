/*
 * Checks that a RunLocal keeps one value per GameRuntime. Notes is shared by the tests, and each
 * run gets its own list from the factory on first use. Value reads the list of the current
 * runtime, while In names a run directly.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class RunLocalTests
{
    private static readonly RunLocal<List<string>> Notes = new(static () => ["fresh"]);

    [Fact]
    public void Each_run_starts_from_the_initial_value_and_keeps_its_own()
    {
        using var first = new GameRuntime();
        Notes.Value.Add("first");
        using var second = new GameRuntime();

        // The second runtime became current when it was created, so Value now reads its untouched
        // list.
        Assert.Equal(["fresh"], Notes.Value);
        Assert.Equal(["fresh", "first"], Notes.In(first));
        Assert.NotSame(Notes.In(first), Notes.In(second));
    }

    [Fact]
    public void Runs_on_other_threads_never_see_each_others_values()
    {
        var seen = new string[8];
        Parallel.For(0, seen.Length, i =>
        {
            using var run = new GameRuntime();
            Notes.Value.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Yielding between the write and the read gives the other runs a chance to interleave,
            // so a shared list would show up as extra entries.
            Thread.Yield();
            seen[i] = string.Join(",", Notes.Value);
        });

        Assert.All(seen, (line, i) => Assert.Equal("fresh," + i, line));
    }

    [Fact]
    public void Destruction_steps_read_the_values_of_the_run_being_disposed()
    {
        var first = new GameRuntime();
        Notes.Value.Add("first");
        new GameObject("probe").AddComponent<NoteOnDestroy>();
        using var second = new GameRuntime();

        // The second run is current here, so OnDestroy reaches the first list only because
        // disposal makes its own run current for the duration and then puts the second back.
        first.Dispose();

        Assert.Equal(["fresh", "first", "destroyed"], Notes.In(first));
        Assert.Equal(["fresh"], Notes.Value);
        Assert.Same(second, GameRuntime.Current);
    }

    [Fact]
    public void Without_a_runtime_the_value_is_refused()
    {
        new GameRuntime().Dispose();

        Assert.Throws<InvalidOperationException>(() => Notes.Value);
    }

    private sealed class NoteOnDestroy : Behaviour
    {
        protected override void OnDestroy() => Notes.Value.Add("destroyed");
    }
}
