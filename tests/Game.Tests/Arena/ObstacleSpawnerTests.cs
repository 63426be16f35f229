/*
 * Checks the spawner that scatters obstacles over a square ring between an outer and an inner box,
 * both centred on the world origin. `Spawner` configures one on an active object, and running a
 * frame makes it place its obstacles, which the tests then find by name. A separate theory calls
 * the inner-box check directly, without frames, to pin down its edges.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.Fixtures;

namespace Game.Tests.Arena;

public sealed class ObstacleSpawnerTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly Template rock;

    public ObstacleSpawnerTests()
    {
        rock = ArenaProps.Register(game.Runtime, "Rock");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Ring_obstacles_lie_in_the_outer_square_outside_the_inner_one_in_world_space()
    {
        // The vectors are full side lengths, so 20 and 10 mean an outer edge at 10 and an inner
        // edge at 5 from the origin.
        var spawner = Spawner(new Vector3(20f, 0f, 20f), new Vector3(10f, 0f, 10f), 300);
        // The offset would push obstacles out of the ranges below if they were placed relative to
        // the spawner.
        spawner.Transform.Position = new Vector3(40f, 3f, -40f);

        game.Frames(1);

        var placed = ArenaProps.Named(game.Runtime, "Rock");
        Assert.Equal(300, placed.Count);
        Assert.All(placed, o =>
        {
            var p = o.Transform.Position;
            Assert.InRange(p.X, -10f, 10f);
            Assert.InRange(p.Z, -10f, 10f);
            Assert.Equal(0f, p.Y);
            // Being beyond the inner edge on one axis is enough, so (0, 9) is in the ring although
            // its X is central.
            Assert.True(MathF.Abs(p.X) > 5f || MathF.Abs(p.Z) > 5f, $"{p} is inside the inner box");
            Assert.Equal(Quaternion.Identity, o.Transform.Rotation);
        });
        // Kept under the spawner: its world place survives the parent's offset up to rounding.
        Assert.True(Vector3.Distance(placed[^1].Transform.Position, spawner.randomPos) < 1e-4f);
    }

    /// <summary>
    /// The inner edge is at 5 and belongs to the inner box, so 5 is rejected and 5.01 accepted.
    /// Height is ignored: a point 8 up over the middle is still inside.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f, false)]
    [InlineData(-5f, 0f, 5f, false)]
    [InlineData(4.99f, 0f, -4.99f, false)]
    [InlineData(0f, 8f, 0f, false)]
    [InlineData(5.01f, 0f, 0f, true)]
    [InlineData(0f, 0f, -5.5f, true)]
    [InlineData(-9f, 0f, 9f, true)]
    public void Only_a_point_strictly_beyond_the_inner_edge_on_either_axis_is_in_the_ring(float x, float y, float z, bool outside)
    {
        var spawner = Spawner(new Vector3(20f, 0f, 20f), new Vector3(10f, 0f, 10f), 0);

        Assert.Equal(outside, spawner.IsOutsideInnerBox(new Vector3(x, y, z)));
    }

    [Theory]
    [InlineData(true, 12)]
    [InlineData(false, 0)]
    public void Obstacles_come_in_the_first_frame_only_while_the_spawner_is_switched_on(bool switchedOn, int expected)
    {
        // Switched before any frame runs, so the disabled case never gets the chance to place its
        // twelve.
        Spawner(new Vector3(30f, 0f, 30f), new Vector3(6f, 0f, 6f), 12).GameObject.SetActive(switchedOn);

        Assert.Empty(ArenaProps.Named(game.Runtime, "Rock"));
        game.Frames(3);

        Assert.Equal(expected, ArenaProps.Named(game.Runtime, "Rock").Count);
    }

    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(8f, 12f)]
    public void An_inner_box_that_leaves_no_ring_places_nothing_instead_of_drawing_forever(float rangeSide, float innerSide)
    {
        // With the outer box no larger than the inner one on both axes, no draw could land in a
        // ring. The spawner has to give up with one warning, or the frame below wouldn't return.
        Spawner(new Vector3(rangeSide, 0f, rangeSide), new Vector3(innerSide, 0f, innerSide), 5);

        game.Frames(1);

        Assert.Empty(ArenaProps.Named(game.Runtime, "Rock"));
        Assert.Equal(1, game.LogLines.Count(LogLevel.Warning, "no obstacles placed"));
    }

    [Fact]
    public void A_ring_along_one_axis_is_enough()
    {
        // Both boxes end at 5 on X, so a valid point has to come from Z, between 5 and 15 on
        // either side.
        Spawner(new Vector3(10f, 0f, 30f), new Vector3(10f, 0f, 10f), 40);

        game.Frames(1);

        Assert.All(ArenaProps.Named(game.Runtime, "Rock"), o => Assert.True(MathF.Abs(o.Transform.Position.Z) > 5f));
    }

    private ObstacleSpawner Spawner(Vector3 range, Vector3 outRange, int number)
    {
        // Setting the fields after adding the component is early enough, because placing waits for
        // the first frame.
        var spawner = new GameObject("Obstacle Spawner").AddComponent<ObstacleSpawner>();
        spawner.obstacles = [rock];
        spawner.range = range;
        spawner.outRange = outRange;
        spawner.number = number;
        return spawner;
    }
}
