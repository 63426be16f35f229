/*
 * Checks that a view searching for targets and building its cone allocates no managed memory once
 * it has warmed up. The scene is filled with bodies and walls, swung round once to settle, then
 * swung round again between two readings of the thread's allocation counter.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Game.Tests.Fighters;

[Collection(AllocationCountCollection.Name)]
public sealed class FieldOfViewAllocationTests : IDisposable
{
    private readonly FieldOfViewScene scene = new(Vector3.Zero);

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_drawn_view_among_bots_and_walls_allocates_nothing_per_frame()
    {
        for (var i = 0; i < 12; i++)
        {
            var angle = i * 30f * MathUtil.Deg2Rad;
            // The distances cycle through 1.5, 2.5, 3.5 and 4.5, all inside the scene's view
            // radius of 5, with a body every 30°.
            scene.Body($"bot {i}", new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (1.5f + (i % 4)));
        }
        for (var i = 0; i < 60; i++)
        {
            var x = -12f + ((i % 10) * 2.6f);
            var z = -9f + ((i / 10) * 3.1f);
            scene.Wall(x, x + 0.8f, z, z + 0.5f);
        }
        scene.Drawn();
        scene.View.drawFov = true;
        scene.View.meshResolution = 0.5f;
        scene.Frames(1);
        // This pass absorbs one-time costs such as first calls and growing buffers. The measured
        // pass repeats the same headings, so it meets no view that is new.
        Turn(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Turn(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // Zero bytes would also come from a view that did nothing, so these two checks prove that
        // it searched and built a cone.
        Assert.NotNull(scene.View.currentTarget);
        Assert.True(scene.View.viewMesh!.TriangleCount > scene.View.StepCount);
    }

    /// <summary>
    /// The view's own frame steps with it swinging round, so rays, edges and targets keep
    /// changing; the engine's frame loop around them is not this test's business.
    /// </summary>
    private void Turn(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            scene.View.Transform.Rotation = MathUtil.Euler(0f, i * 7f, 0f);
            scene.View.FrameStep();
        }
    }
}
