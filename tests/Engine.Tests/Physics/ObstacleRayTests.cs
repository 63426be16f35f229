/*
 * Compares two ways of casting the same ray, Raycast and RaycastObstacles, with the first as the
 * reference. The constructor fills a scene with turned, round, long and trigger shapes, and
 * CompareFan sweeps a level circle of rays through it. xUnit builds a new instance for each case,
 * so shapes moved by one test do not reach another.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Rays through the obstacle grid meet what the world's own rays meet, as the world changes.</summary>
public sealed class ObstacleRayTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public ObstacleRayTests()
    {
        scene.Ground();
        scene.Box("turned crate", new Vector3(3f, 0.5f, 1f), new Vector3(1.4f, 1f, 0.6f)).Transform.Rotation = MathUtil.Euler(0f, 37f, 0f);
        scene.Box("tipped crate", new Vector3(-3f, 0.5f, 2f), Vector3.One).Transform.Rotation = MathUtil.Euler(30f, 20f, 10f);
        scene.Sphere("ball", new Vector3(0f, 0.5f, 4f), 0.6f);
        scene.Fighter("fighter", new Vector3(-2f, 0f, -3f));
        scene.Box("long wall", new Vector3(0f, 1f, -7f), new Vector3(20f, 2f, 0.5f));
        // The trigger stands within the fan's reach, so both searches have to treat triggers
        // alike.
        scene.Box("trigger", new Vector3(2f, 0.5f, -2f), Vector3.One).IsTrigger = true;
        scene.Steps(1);
    }

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.2f)]
    [InlineData(0.05f)]
    public void A_fan_of_rays_at_any_height_meets_the_same_shapes_at_the_same_distances(float height) =>
        CompareFan(new Vector3(0.2f, height, -0.3f), 12f);

    [Fact]
    public void Shapes_that_move_leave_or_join_are_followed()
    {
        var crate = scene.Box("pushed crate", new Vector3(1f, 0.5f, 2f), Vector3.One, dynamic: true);
        scene.Steps(1);
        CompareFan(Vector3.UnitY * 0.5f, 12f);

        crate.Transform.Position = new Vector3(-1f, 0.5f, -1.5f);
        scene.Steps(1);
        CompareFan(Vector3.UnitY * 0.5f, 12f);

        // Compared without a step in between, so switching a collider off has to show in both
        // searches at once.
        crate.Enabled = false;
        CompareFan(Vector3.UnitY * 0.5f, 12f);
    }

    [Fact]
    public void Rays_starting_inside_a_shape_or_outside_the_grid_agree_too()
    {
        CompareFan(new Vector3(3f, 0.5f, 1f), 5f);
        // The origin is 50 from the middle of the scene (40 and 30 across), so a reach of 60 gets
        // into it.
        CompareFan(new Vector3(40f, 0.5f, 30f), 60f);
    }

    private void CompareFan(Vector3 origin, float reach)
    {
        // Steps of 0.7 degrees give about 515 rays, starting along +Z and turning towards +X.
        for (var degrees = 0f; degrees < 360f; degrees += 0.7f)
        {
            var direction = new Vector3(MathF.Sin(degrees * MathUtil.Deg2Rad), 0f, MathF.Cos(degrees * MathUtil.Deg2Rad));
            var byTree = scene.World.Raycast(origin, direction, reach, PhysicsLayers.AllLayers, out var expected);
            var byGrid = scene.World.RaycastObstacles(origin, direction, reach, PhysicsLayers.AllLayers, out var actual);
            Assert.True(byTree == byGrid, $"at {degrees}° the tree says {(byTree ? expected.Collider.Name : "nothing")}, the grid {(byGrid ? actual.Collider.Name : "nothing")}");
            // The hits are compared only after both searches agree that there is one; on a miss
            // there is no collider to read.
            if (byTree)
            {
                Assert.Same(expected.Collider, actual.Collider);
                Assert.Equal(expected.Distance, actual.Distance, 2e-3f);
            }
        }
    }
}
