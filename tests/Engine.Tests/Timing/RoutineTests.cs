/*
 * Checks when routines resume, how they nest, and how they end by being stopped or by throwing. A
 * probe on a spawned object starts routines that leave marks in the world's journal, and
 * FramesWith runs frames and returns the numbers of those in which a mark appeared, counted from
 * the call. Expected frame numbers therefore depend on whether a routine was started inside a
 * frame or between two.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Facades;
using Engine.Tests.Core.Fixtures;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class RoutineTests
{
    /// <summary>
    /// Start runs in frame 1, so a one-frame wait ends in frame 2, and 0.5 s at 60 frames a second
    /// is 30 frames, ending in frame 31. At time scale 0 the waits on game time and on physics
    /// steps do not end, which the table writes as 0.
    /// </summary>
    [Theory]
    [InlineData("frame", 1f, 2)]
    [InlineData("frame", 0f, 2)]
    [InlineData("seconds", 1f, 31)]
    [InlineData("seconds", 0f, 0)]
    [InlineData("realtime", 1f, 31)]
    [InlineData("realtime", 0f, 31)]
    [InlineData("physics step", 1f, 2)]
    [InlineData("physics step", 0f, 0)]
    public void A_wait_started_in_the_first_frame_resumes_in_its_frame(string wait, float timeScale, int resumesInFrame)
    {
        using var world = new TestWorld();
        world.Runtime.Time.TimeScale = timeScale;
        var probe = world.Spawn("P");
        // "frame" falls through to null, the instruction that waits for the next frame.
        object? instruction = wait switch
        {
            "seconds" => new WaitForSeconds(0.5f),
            "realtime" => new WaitForSecondsRealtime(0.5f),
            "physics step" => WaitForPhysicsStep.Instance,
            _ => null,
        };
        probe.Once("Start", () => probe.StartRoutine(ProbeRoutines.After(probe, instruction, "resumed")));

        // A 0 becomes an empty list: no mark in any of the 120 frames.
        Assert.Equal(resumesInFrame == 0 ? [] : [resumesInFrame], world.FramesWith("P.resumed", 120));
    }

    [Fact]
    public void WaitUntil_checks_once_a_frame_and_goes_on_while_paused()
    {
        using var world = new TestWorld();
        var probe = world.Spawn("P");
        var checks = 0;
        var open = false;
        probe.StartRoutine(ProbeRoutines.After(probe, new WaitUntil(() =>
        {
            checks++;
            return open;
        }), "resumed"));

        Assert.Empty(world.FramesWith("P.resumed", 3));
        // Three frames, three checks: the condition is not polled more often than once a frame.
        Assert.Equal(3, checks);
        world.Runtime.Time.TimeScale = 0f;
        open = true;
        // The first paused frame makes the fourth check and resumes the routine; the two frames
        // after it must not check again.
        Assert.Equal([1], world.FramesWith("P.resumed", 3));
        Assert.Equal(4, checks);
    }

    [Fact]
    public void Waiting_a_frame_from_between_frames_resumes_in_the_next_frame()
    {
        using var world = new TestWorld();
        var probe = world.Spawn("P");
        // Gets past the frame in which the probe starts, so the routine begins between two
        // ordinary frames.
        world.Frames(3);

        probe.StartRoutine(ProbeRoutines.After(probe, null, "resumed"));

        Assert.Equal([1], world.FramesWith("P.resumed", 3));
    }

    [Theory]
    [InlineData("enumerator", 0)]
    [InlineData("enumerator", 2)]
    [InlineData("handle", 0)]
    [InlineData("handle", 2)]
    public void An_outer_routine_goes_on_once_the_nested_one_has_ended(string nesting, int innerFrames)
    {
        using var world = new TestWorld();
        var probe = world.Spawn("P");
        // Both local routines write to this list, so it keeps their order as well as the frame of
        // each event.
        var timeline = new List<(long Frame, string What)>();

        IEnumerator Inner()
        {
            for (var i = 0; i < innerFrames; i++)
            {
                yield return null;
            }
            timeline.Add((Time.FrameCount, "inner end"));
        }

        IEnumerator Outer()
        {
            timeline.Add((Time.FrameCount, "outer begin"));
            // A handle belongs to a routine that was started in its own right, while a bare
            // enumerator is left for the outer routine to run; the outer must wait for either.
            yield return nesting == "handle" ? probe.StartRoutine(Inner()) : Inner();
            timeline.Add((Time.FrameCount, "outer end"));
        }

        probe.StartRoutine(Outer());
        world.Frames(innerFrames + 3);

        Assert.Equal(["outer begin", "inner end", "outer end"], timeline.Select(e => e.What));
        // An inner routine that ends at once lets the outer go straight on; otherwise within a frame.
        Assert.InRange(timeline[2].Frame - timeline[1].Frame, 0, innerFrames == 0 ? 0 : 1);
        // Both routines must have been let go, the nested one included.
        Assert.Equal(0, world.Runtime.RunningRoutines);
    }

    [Fact]
    public void Stopping_one_routine_or_all_of_a_behaviour_leaves_the_rest()
    {
        using var world = new TestWorld();
        var a = world.Spawn("A");
        var b = world.Spawn("B");
        var one = a.StartRoutine(ProbeRoutines.Repeat(a, "one"));
        var two = a.StartRoutine(ProbeRoutines.Repeat(a, "two"));
        var three = b.StartRoutine(ProbeRoutines.Repeat(b, "three"));
        world.Frames(2);

        a.StopRoutine(one);
        // Throws away the marks made before the stop, so the assert sees one frame only.
        world.Journal.Take();
        world.Frames(1);

        Assert.False(one.IsRunning);
        Assert.True(two.IsRunning);
        Assert.Equal(["A.two", "B.three"], RoutineEntries(world));

        // Stops the routines of A alone; B's goes on although it runs in the same world.
        a.StopAllRoutines();
        world.Frames(1);

        Assert.False(two.IsRunning);
        Assert.True(three.IsRunning);
        Assert.Equal(["B.three"], RoutineEntries(world));
    }

    [Fact]
    public void A_stale_handle_never_stops_the_routine_that_reuses_its_record()
    {
        using var world = new TestWorld();
        var probe = world.Spawn("P");
        var first = probe.StartRoutine(ProbeRoutines.After(probe, null, "first"));
        // Lets the first routine end, which frees its record for the next one.
        world.Frames(3);
        Assert.False(first.IsRunning);

        var second = probe.StartRoutine(ProbeRoutines.Repeat(probe, "second"));
        Assert.Same(first.Routine, second.Routine); // the fixture only proves something if the record is reused
        // Both handles point to the same Routine object, so stopping by that object alone would
        // end the second routine. The handles must differ in something else, which the NotEqual
        // below checks.
        probe.StopRoutine(first);

        Assert.True(second.IsRunning);
        Assert.NotEqual(first, second);
        Assert.Equal([1, 2], world.FramesWith("P.second", 2));
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ended_while_others_go_on()
    {
        using var world = new TestWorld();
        var probe = world.Spawn("P");

        static IEnumerator Faulty()
        {
            // Yielding first moves the throw out of StartRoutine and into a frame's routine pass.
            yield return null;
            throw new InvalidOperationException("boom");
        }

        var faulty = probe.StartRoutine(Faulty());
        var steady = probe.StartRoutine(ProbeRoutines.Repeat(probe, "steady"));

        // The faulty routine was started first and throws in frame 1, yet the steady one still
        // leaves its mark in that same frame.
        Assert.Equal([1, 2, 3], world.FramesWith("P.steady", 3));
        Assert.False(faulty.IsRunning);
        Assert.True(steady.IsRunning);
        Assert.Equal(1, world.LogLines.Count(LogLevel.Error, "routine of Probe on P"));
    }

    /// <summary>
    /// Takes the journal, which empties it, and keeps only the routine marks, in the order they
    /// were made; other callbacks write there too.
    /// </summary>
    private static string[] RoutineEntries(TestWorld world) =>
        [.. world.Journal.Take().Where(e => e is "A.one" or "A.two" or "B.three")];
}
