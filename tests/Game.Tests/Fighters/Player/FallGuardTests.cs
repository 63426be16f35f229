/*
 * Checks that a player who drops far below the floor is brought back, while a shallow drop is left
 * to go on. Each test first lets the player stand somewhere for a frame or more, then teleports
 * the rigidbody down and reads the position one frame later.
 */
using System.Numerics;

namespace Game.Tests.Fighters.Player;

public sealed class FallGuardTests : IDisposable
{
    private readonly PlayerArena arena = new();

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(-3f, false)]
    [InlineData(-50000f, true)]
    public void A_player_far_below_the_floor_is_put_back_on_the_arena(float depth, bool putBack)
    {
        var standing = new Vector3(3f, 0f, -2f);
        arena.Player.agent!.Warp(standing);
        arena.Frames(2);
        var body = arena.Player.GameObject.GetComponent<Engine.Physics.Rigidbody>()!;

        body.Teleport(new Vector3(3f, depth, -2f));
        arena.Frames(1);

        var y = arena.Position.Y;
        Assert.True(putBack ? MathF.Abs(y) < 0.6f : y < -1f, $"at {arena.Position}");
    }

    [Fact]
    public void A_player_that_last_stood_past_the_arena_edge_comes_back_onto_the_arena()
    {
        // The floor is 60 wide and centred on the origin, so it ends at x = 30 and x = 45 has no
        // ground to return to.
        var body = arena.Player.GameObject.GetComponent<Engine.Physics.Rigidbody>()!;
        body.Teleport(new Vector3(45f, 0f, 0f));
        arena.Frames(1);

        body.Teleport(new Vector3(45f, -20f, 0f));
        arena.Frames(1);

        Assert.True(arena.Position.X <= 30f && MathF.Abs(arena.Position.Y) < 0.6f, $"at {arena.Position}");
    }
}
