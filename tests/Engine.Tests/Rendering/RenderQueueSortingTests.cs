/*
 * Checks what the render queue holds after a frame's steps, which run in the order Collect,
 * CullOpaque, SortTransparent. The tests place simple objects along Z and view them from the
 * origin looking along +Z, so an object's Z is its depth. The runtime is created before the
 * objects and supplies the scenes that Collect walks. Besides the drawing order, the tests cover
 * world matrices, the filtering of idle effects and the allocations of a repeated frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Rendering.Effects;

namespace Engine.Tests.Rendering;

public sealed class RenderQueueSortingTests : IDisposable
{
    private readonly GameRuntime runtime = new();
    private readonly RenderQueue queue = new();

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Transparent_things_are_drawn_farthest_first_and_opaque_ones_are_not_among_them()
    {
        Glass("Near", 2f);
        Glass("Far", 9f);
        // This object also carries an effect that has no particles, so it must appear once, for
        // its mesh, and not a second time for the effect.
        Glass("Middle", 5f).GameObject.AddComponent<ParticleEffect>().Burst = 0;
        Solid("Wall", 20f);

        queue.Collect(runtime.Scenes);
        queue.SortTransparent(Vector3.Zero, Vector3.UnitZ);

        Assert.Equal(["Far", "Middle", "Near"], queue.Transparent.Select(t => t.Source.Name));
        Assert.Equal(["Wall"], queue.Opaque.Select(m => m.Renderer.Name));
    }

    [Fact]
    public void Depth_is_measured_along_the_view_not_as_straight_distance()
    {
        // Beside is about 20.2 units away in a straight line but just 3 deep, while Ahead is 6
        // deep. Sorting by distance would put Beside first; sorting by depth puts it last.
        Glass("Beside", 3f).Transform.Position = new Vector3(20f, 0f, 3f);
        Glass("Ahead", 6f);

        queue.Collect(runtime.Scenes);
        queue.SortTransparent(Vector3.Zero, Vector3.UnitZ);

        Assert.Equal(["Ahead", "Beside"], queue.Transparent.Select(t => t.Source.Name));
    }

    [Fact]
    public void Only_effects_with_live_particles_are_queued()
    {
        var effect = new GameObject("Sparks").AddComponent<ParticleEffect>();
        var idle = new GameObject("Idle").AddComponent<ParticleEffect>();
        // Play emits its burst at once, so the effect has live particles without a frame being
        // run.
        effect.Play();

        queue.Collect(runtime.Scenes);

        Assert.Equal(["Sparks"], queue.Transparent.Select(t => t.Source.Name));
        Assert.False(idle.IsPlaying);
    }

    [Fact]
    public void World_matrices_compose_down_the_tree_like_transforms_do()
    {
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(1f, 2f, 3f);
        parent.Rotation = MathUtil.Euler(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f);
        var child = Solid("Child", 0f);
        // Keeping the local values lets the child take on the parent's rotation and scale. Its
        // local offset of 1 along Z becomes 2 units along X in the world.
        child.Transform.SetParent(parent, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);

        queue.Collect(runtime.Scenes);

        var world = queue.Opaque.Single().World;
        Assert.Equal(child.Transform.Position.X, world.Translation.X, 4);
        Assert.Equal(child.Transform.Position.Z, world.Translation.Z, 4);
        // A uniform scale of 2 gives a radius of 2, which encloses a unit cube of that scale,
        // whose half diagonal is about 1.73.
        Assert.Equal(2f, RenderQueue.BoundingRadius(world), 4);
    }

    [Fact]
    public void Collecting_culling_and_sorting_a_frame_allocates_nothing_once_warm()
    {
        for (var i = 0; i < 20; i++)
        {
            Glass("Glass", i);
            Solid("Wall", i).GameObject.AddComponent<WorldBar>();
        }
        var view = new ScreenProjection(Vector3.Zero, Quaternion.Identity, 60f, new Vector2(540f, 960f));
        // One unmeasured pass with the same scene lets one-time costs, such as lists growing to
        // their needed size, fall outside the measurement.
        queue.Collect(runtime.Scenes);
        queue.CullOpaque(view);
        queue.SortTransparent(Vector3.Zero, Vector3.UnitZ);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            // Repeats the whole sequence, because Collect starts the lists afresh and the culling
            // and sorting must then be done again.
            queue.Collect(runtime.Scenes);
            queue.CullOpaque(view);
            queue.SortTransparent(Vector3.Zero, Vector3.UnitZ);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Differs from a solid just by the flag that moves it from the opaque list to the transparent
    /// one.
    /// </summary>
    private static MeshRenderer Glass(string name, float z)
    {
        var glass = Solid(name, z);
        glass.Transparent = true;
        return glass;
    }

    private static MeshRenderer Solid(string name, float z)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Transform.Position = new Vector3(0f, 0f, z);
        return renderer;
    }
}
