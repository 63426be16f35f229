/*
 * Runs a test world frame by frame and checks how frame time turns into game time, real time and
 * fixed physics steps. Each test compares the step counter or the delta times with what the frame
 * time and time scale should give, and some also count the FixedUpdate entries a probe leaves in
 * the journal. The static Time facade and world.Runtime.Time show the same clock, so a scale set
 * through one is seen through the other.
 */
using Engine.Facades;
using Engine.Tests.Core.Fixtures;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class GameTimeTests
{
    [Fact]
    public void Time_scale_0_freezes_game_time_and_physics_while_real_time_goes_on()
    {
        using var world = new TestWorld();
        world.Spawn("P");
        var time = world.Runtime.Time;
        world.Frames(60);
        var elapsed = time.Elapsed;
        var steps = time.PhysicsStepCount;
        // Drops the entries of the running second, so the next Take shows only the paused frames.
        world.Journal.Take();

        Time.TimeScale = 0f;
        world.Frames(60);

        Assert.Equal(elapsed, time.Elapsed);
        Assert.Equal(steps, time.PhysicsStepCount);
        Assert.DoesNotContain("P.FixedUpdate", world.Journal.Take());
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime);
        // Sixty frames before the pause and sixty during it, at 1/60 s each, make 2 s of real
        // time.
        Assert.Equal(2.0, time.UnscaledElapsed, 1e-5);

        Time.TimeScale = 1f;
        world.Frames(60);
        Assert.Equal(elapsed + 1.0, time.Elapsed, 1e-5);
        // One second at 50 steps a second gives 50, with one step either way for time left over
        // between frames.
        Assert.InRange(time.PhysicsStepCount - steps, 49, 51);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    [InlineData(1f / 30f)]
    [InlineData(GameTime.PhysicsStep)]
    public void Physics_steps_average_50_a_second_whatever_the_frame_time(float frameTime)
    {
        using var world = new TestWorld(frameTime);
        world.Spawn("P");
        var time = world.Runtime.Time;
        world.Frames(1); // the probe starts after the first frame's physics steps
        world.Journal.Take();
        var start = time.PhysicsStepCount;
        // At 1/30 s a frame holds 1.67 steps of 0.02 s, so the most expected is 2; at 1/60 s it
        // holds 0.83, so 1. The small subtraction in the last assert keeps a ratio a hair over 1
        // from rounding up to 2.
        var mostInOneFrame = 0L;

        for (var i = 0; i < (int)MathF.Round(10f / frameTime); i++)
        {
            var before = time.PhysicsStepCount;
            world.Frames(1);
            mostInOneFrame = Math.Max(mostInOneFrame, time.PhysicsStepCount - before);
        }

        var steps = time.PhysicsStepCount - start;
        Assert.InRange(steps, 499, 501);
        Assert.Equal(steps, world.Journal.Entries.Count(e => e == "P.FixedUpdate"));
        // Steps come evenly: never more in one frame than the frame time holds.
        Assert.Equal((long)MathF.Ceiling((frameTime / GameTime.PhysicsStep) - 1e-4f), mostInOneFrame);
    }

    [Theory]
    [InlineData(0.1f, 5)]
    [InlineData(0.25f, 8)]
    [InlineData(1f, 8)]
    public void A_long_frame_runs_at_most_8_physics_steps_and_counts_only_those(float frameTime, int steps)
    {
        using var world = new TestWorld();
        world.Spawn("P");
        world.Frames(1);
        world.Host.FrameTime = frameTime;
        var before = world.Runtime.Time.PhysicsStepCount;

        world.Frames(1);

        // A frame of 0.1 s holds 5 steps. One of 0.25 s would hold 12 and one of 1 s would hold
        // 50, but both stop at 8.
        Assert.Equal(steps, world.Runtime.Time.PhysicsStepCount - before);
        Assert.Equal(steps, world.Journal.Entries.Count(e => e == "P.FixedUpdate"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void DeltaTime_is_the_physics_step_in_physics_callbacks_and_the_scaled_frame_elsewhere(float timeScale)
    {
        using var world = new TestWorld();
        var probe = world.Spawn("P");
        Time.TimeScale = timeScale;
        // No delta time is negative, so a callback that never ran fails the asserts below.
        var inPhysics = -1f;
        var inUpdate = -1f;
        probe.Once("FixedUpdate", () => inPhysics = Time.DeltaTime);
        probe.Once("Update", () => inUpdate = Time.DeltaTime);

        // At half speed a frame adds only 0.0083 s, so one frame would not fill a 0.02 s step;
        // five add 0.042 s.
        world.Frames(5);

        Assert.Equal(GameTime.PhysicsStep, inPhysics);
        Assert.Equal(timeScale / 60f, inUpdate, 1e-6f);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime);
    }
}
