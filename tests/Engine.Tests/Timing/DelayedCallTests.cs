/*
 * Checks calls scheduled by method name with Invoke and InvokeRepeating: when they fire, how they
 * are cancelled, and what they cost. A TestWorld advances frames by hand at 60 a second, and
 * probes write an entry such as "P.Ping" to its journal when a method runs. FramesWith runs a
 * number of frames and returns those in which an entry appeared, counted from 1 at the moment of
 * the call. Delays are therefore checked as exact frame numbers.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Core.Fixtures;

namespace Engine.Tests.Timing;

public sealed class DelayedCallTests
{
    /// <summary>
    /// The frame is delay / timeScale * 60: 0.5 s at double speed is 15 frames, at half speed 60. A
    /// 0 in the last column means the call never fires.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(1f, 0.1f, 6)]
    [InlineData(2f, 0.5f, 15)]
    [InlineData(0.5f, 0.5f, 60)]
    [InlineData(0f, 0.5f, 0)]
    public void A_delayed_call_counts_scaled_time(float timeScale, float delay, int firesInFrame)
    {
        using var world = new TestWorld();
        var probe = world.Spawn("P");
        world.Runtime.Time.TimeScale = timeScale;

        probe.Invoke(nameof(Probe.Ping), delay);

        Assert.Equal(firesInFrame == 0 ? [] : [firesInFrame], world.FramesWith("P.Ping", 600));
        // A one-shot call is no longer pending once it has fired; with time frozen it is still
        // waiting after 600 frames.
        Assert.Equal(firesInFrame == 0, probe.IsInvoking(nameof(Probe.Ping)));
    }

    // Fighters and damage numbers made during a match schedule their first calls mid-match.
    [Fact]
    public void A_new_behaviours_first_delayed_call_allocates_nothing_once_its_type_has_had_one()
    {
        using var world = new TestWorld();
        // The objects are made before measuring starts, so that only scheduling and running the
        // calls is counted.
        var counters = Enumerable.Range(0, 20).Select(i => new GameObject("C" + i).AddComponent<Counter>()).ToArray();
        // Warms up the type through one instance. The other 19 have never scheduled anything, so a
        // cost paid per instance would still show up.
        counters[0].Invoke(nameof(Counter.Count), 0f);
        world.Frames(2);

        // This counter only grows, so a garbage collection in between cannot hide an allocation.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var counter in counters)
        {
            counter.Invoke(nameof(Counter.Count), 0f);
            world.Frames(1);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The first counter ran once in the warm-up and once while measured, the others once. This
        // proves that the calls measured did run.
        Assert.Equal([2, 1, 1], counters.Take(3).Select(c => c.Calls));
    }

    [Fact]
    public void A_repeating_call_keeps_its_rate_and_pauses_with_the_time_scale()
    {
        using var world = new TestWorld();
        var probe = world.Spawn("P");

        probe.InvokeRepeating(nameof(Probe.Ping), 0.5f, 0.25f);

        // The first call comes after 0.5 s, frame 30, and the next ones every 0.25 s, which is 15
        // frames.
        Assert.Equal([30, 45, 60, 75], world.FramesWith("P.Ping", 80));
        world.Runtime.Time.TimeScale = 0f;
        Assert.Empty(world.FramesWith("P.Ping", 120));
        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));
        world.Runtime.Time.TimeScale = 1f;
        // The last call was in frame 75 and 80 frames had run, so 10 of the 15 frames were left.
        // The 120 frozen frames used up none of them.
        Assert.Equal([10], world.FramesWith("P.Ping", 20));
    }

    [Fact]
    public void Cancelling_by_name_leaves_the_other_calls_and_cancelling_all_leaves_other_behaviours()
    {
        using var world = new TestWorld();
        var a = world.Spawn("A");
        var b = world.Spawn("B");
        a.Invoke(nameof(Probe.Ping), 0.1f);
        a.InvokeRepeating(nameof(Probe.Pong), 0.1f, 0.1f);
        b.Invoke(nameof(Probe.Ping), 0.1f);

        a.CancelInvoke(nameof(Probe.Ping));

        Assert.False(a.IsInvoking(nameof(Probe.Ping)));
        Assert.True(a.IsInvoking(nameof(Probe.Pong)));
        Assert.True(b.IsInvoking(nameof(Probe.Ping)));
        world.Frames(30);
        // Take also empties the journal, so the second half of the test sees only what happens
        // after this point.
        var entries = world.Journal.Take();
        Assert.DoesNotContain("A.Ping", entries);
        Assert.Contains("A.Pong", entries);
        Assert.Contains("B.Ping", entries);

        // B's one-shot Ping has already run, so B needs a new pending call to show that cancelling
        // everything on A leaves it alone.
        b.InvokeRepeating(nameof(Probe.Pong), 0.1f, 0.1f);
        a.CancelInvoke();

        Assert.False(a.IsInvoking());
        Assert.True(b.IsInvoking());
        world.Frames(30);
        entries = world.Journal.Take();
        Assert.DoesNotContain("A.Pong", entries);
        Assert.Contains("B.Pong", entries);
    }

    [Fact]
    public void A_repeating_call_can_cancel_itself_when_it_runs()
    {
        using var world = new TestWorld();
        var probe = world.Spawn("P");
        // The cancel runs from inside the call being cancelled. Without it, 60 frames would hold
        // about ten calls.
        probe.Once("Ping", () => probe.CancelInvoke(nameof(Probe.Ping)));

        probe.InvokeRepeating(nameof(Probe.Ping), 0.1f, 0.1f);

        Assert.Single(world.FramesWith("P.Ping", 60));
        // Checks the runtime's own count too, so that a cancelled call does not stay behind in the
        // queue.
        Assert.Equal(0, world.Runtime.PendingDelayedCalls);
    }

    [Fact]
    public void Stopping_all_routines_leaves_delayed_calls()
    {
        using var world = new TestWorld();
        var probe = world.Spawn("P");
        probe.StartRoutine(ProbeRoutines.Repeat(probe, "routine"));
        probe.Invoke(nameof(Probe.Ping), 0.1f);

        probe.StopAllRoutines();

        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));
        Assert.Equal([6], world.FramesWith("P.Ping", 10));
        Assert.DoesNotContain("P.routine", world.Journal.Entries);
    }

    [Fact]
    public void A_missing_operation_logs_one_warning_and_the_game_goes_on()
    {
        using var world = new TestWorld();
        var probe = world.Spawn("P");
        var other = world.Spawn("Q");

        // The missing name is asked for three times, by two objects and once repeating, yet one
        // warning is expected in all.
        probe.Invoke("Vanish", 0.1f);
        probe.InvokeRepeating("Vanish", 0f, 0.5f);
        other.Invoke("Vanish", 0f);
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        world.Frames(30);

        Assert.Equal(1, world.LogLines.Count(LogLevel.Warning, "\"Vanish\""));
        Assert.False(probe.IsInvoking("Vanish"));
        Assert.Equal(0, world.Runtime.Log.ExceptionCount);
        Assert.Contains("P.Ping", world.Journal.Entries);
    }

    /// <summary>
    /// Does nothing but add to a number, so that running it allocates nothing that would spoil the
    /// measurement.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Calls { get; private set; }

        public void Count() => Calls++;
    }
}
