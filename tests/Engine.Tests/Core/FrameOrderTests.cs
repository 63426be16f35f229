/*
 * Checks the complete call order of three consecutive frames in one world. StageRecorder journals
 * the engine's stages and the probes their callbacks, both into one list, and each Take empties it
 * so that every frame is compared alone. The frames build on each other: work started in the first
 * shows in the second, and what the second creates or destroys shows in the third.
 */
using Engine.Core;
using Engine.Tests.Core.Fixtures;
using Engine.Timing;

namespace Engine.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_its_stages_in_order_with_objects_made_and_destroyed_mid_frame()
    {
        // Two physics steps per frame, so the order inside each step shows.
        using var world = new TestWorld(frameTime: 2 * GameTime.PhysicsStep);
        StageRecorder.Install(world.Runtime);
        var a = world.Spawn("A");
        var b = world.Spawn("B");
        Assert.Equal(["A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable"], world.Journal.Take());

        a.Once("Start", () =>
        {
            a.StartRoutine(ProbeRoutines.Repeat(a, "physicsRoutine", WaitForPhysicsStep.Instance));
            a.StartRoutine(ProbeRoutines.Repeat(a, "frameRoutine"));
            // With no delay the call is still made in this frame, after all Updates, whereas both
            // routines first resume in the next one.
            a.Invoke(nameof(Probe.Ping), 0f);
        });
        world.Frames(1);
        Assert.Equal(
        [
            "input",
            "physics", "physics", // nobody has started yet, so no physics-step callbacks
            "A.Start", "B.Start",
            "A.Update", "B.Update",
            "A.Ping",
            "tweens",
            "A.LateUpdate", "B.LateUpdate",
            "draw",
        ], world.Journal.Take());

        Probe? c = null;
        a.Once("Update", () =>
        {
            // C wakes at once but gets no Start, Update or LateUpdate until the next frame. B,
            // already marked for destruction, keeps its callbacks until after drawing.
            c = world.Spawn("C");
            GameObject.Destroy(b.GameObject);
        });
        world.Frames(1);
        Assert.Equal(
        [
            "input",
            "A.FixedUpdate", "B.FixedUpdate", "physics", "A.physicsRoutine",
            "A.FixedUpdate", "B.FixedUpdate", "physics", "A.physicsRoutine",
            "A.Update", "C.Awake", "C.OnEnable", "B.Update",
            "A.frameRoutine",
            "tweens",
            "A.LateUpdate", "B.LateUpdate",
            "draw",
            "B.OnDisable", "B.OnDestroy",
        ], world.Journal.Take());
        Assert.False(b.IsAlive());
        Assert.False(b.GameObject.IsAlive());
        Assert.True(c.IsAlive());

        world.Frames(1);
        // Start comes after the physics steps, so C has no FixedUpdate in its first full frame.
        Assert.Equal(
        [
            "input",
            "A.FixedUpdate", "physics", "A.physicsRoutine",
            "A.FixedUpdate", "physics", "A.physicsRoutine",
            "C.Start",
            "A.Update", "C.Update",
            "A.frameRoutine",
            "tweens",
            "A.LateUpdate", "C.LateUpdate",
            "draw",
        ], world.Journal.Take());
    }
}
