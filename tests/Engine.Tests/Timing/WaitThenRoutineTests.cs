/*
 * Checks the short form of StartRoutine that takes a wait and an action and runs the action once
 * when the wait is over. The tests stop it in several ways, let the action throw, and measure its
 * allocations. Bodies are reused between such routines, so a handle or action left from an earlier
 * one must not affect the next. One TestWorld per test advances the frames.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Core.Fixtures;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class WaitThenRoutineTests : IDisposable
{
    /// <summary>
    /// One wait object serves all the routines here, so the allocation test does not pay for a new
    /// one each time.
    /// </summary>
    private static readonly WaitForSeconds HalfSecond = new(0.5f);

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("runs", new[] { 30 })]
    [InlineData("stopped", new int[0])]
    [InlineData("all stopped", new int[0])]
    [InlineData("owner hidden", new int[0])]
    public void The_action_runs_once_after_the_wait_unless_the_routine_is_stopped_first(string what, int[] pingFrames)
    {
        var probe = world.Spawn("P");
        var handle = probe.StartRoutine(HalfSecond, probe.Ping);
        world.Frames(10);

        // "runs" matches no case, so that routine is left to finish.
        switch (what)
        {
            case "stopped": probe.StopRoutine(handle); break;
            case "all stopped": probe.StopAllRoutines(); break;
            case "owner hidden": probe.GameObject.SetActive(false); break;
        }

        // FramesWith counts from its own start, 10 frames in, so a ping in its frame 20 is frame
        // 30 overall.
        Assert.Equal(pingFrames, world.FramesWith("P.Ping", 60).Select(f => f + 10));
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void A_stale_handle_never_stops_the_next_routine_that_reuses_the_body()
    {
        var probe = world.Spawn("P");
        // A null wait means one frame, so the routine is over within the two frames below.
        var first = probe.StartRoutine(null, probe.Ping);
        world.Frames(2);
        Assert.False(first.IsRunning);
        // Removes the first routine's own Ping, so a Ping found at the end could only come from
        // the reused body.
        world.Journal.Take();

        var second = probe.StartRoutine(null, probe.Pong);
        probe.StopRoutine(first);

        Assert.True(second.IsRunning);
        Assert.Equal([1], world.FramesWith("P.Pong", 2));
        Assert.DoesNotContain("P.Ping", world.Journal.Take());
    }

    [Fact]
    public void A_throwing_action_is_logged_and_the_next_routine_still_runs()
    {
        var probe = world.Spawn("P");
        probe.StartRoutine(null, () => throw new InvalidOperationException("boom"));
        // Lets the action throw and the routine end before the next one starts.
        world.Frames(2);

        probe.StartRoutine(null, probe.Ping);

        Assert.Equal([1], world.FramesWith("P.Ping", 2));
        Assert.Equal(1, world.LogLines.Count(LogLevel.Error, "boom"));
    }

    [Fact]
    public void Starting_and_finishing_them_allocates_nothing_once_warm()
    {
        // Not a probe: it journals every frame.
        var owner = new GameObject("Q").AddComponent<Quiet>();
        var calls = 0;
        // Created once and passed in, because a capturing lambda made on each call would itself
        // allocate.
        Action count = () => calls++;
        for (var i = 0; i < 5; i++)
        {
            RunOne(owner, count);
        }

        // The runtime may allocate once while it recompiles hot code; steady state is a window with nothing.
        var fewest = long.MaxValue;
        // Declared outside the loop because the last check needs the number of windows run: a
        // clean first window makes 5 + 20 = 25 calls, three windows make 65.
        var windows = 0;
        for (; windows < 3 && fewest > 0; windows++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
            {
                RunOne(owner, count);
            }
            // Keeps the lowest window, and the loop stops as soon as one allocates nothing.
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
        Assert.Equal(5 + (20 * windows), calls);
    }

    private void RunOne(Behaviour owner, Action action)
    {
        owner.StartRoutine(HalfSecond, action);
        // Half a second is 30 frames; one more makes sure the routine has ended before the next
        // starts.
        world.Frames(31);
    }

    private sealed class Quiet : Behaviour
    {
    }
}
