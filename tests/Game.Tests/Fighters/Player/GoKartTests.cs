/*
 * Checks the kart ride: how its run-over box is armed, what it shoves, and that starting it leaves
 * the player on the floor and free of an earlier target. The constructor puts the shared arena's
 * player in the kart before each test. Tests that need something in place before the ride build a
 * second arena and start the ride themselves.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Fighters.Player;

public sealed class GoKartTests : IDisposable
{
    private readonly PlayerArena arena = new();

    public GoKartTests()
    {
        arena.Play();
        // GoKartCD is set before EnableGoCart at each ride started here; keep that order.
        arena.Player.GoKartCD = 10f;
        arena.Player.EnableGoCart();
    }

    public void Dispose() => arena.Dispose();

    [Fact]
    public void The_ride_arms_the_run_over_box_as_the_players_last_hit_of_power_five()
    {
        var box = arena.Player.Car!.carHitBox!;

        Assert.Same(arena.Player.Transform, box.from);
        Assert.Equal(GoKart.Damage, box.dmg);
        Assert.Equal(GoKart.RunOverState, box.hitState);
        Assert.Equal(GoKart.RunOverPower, box.power);
        Assert.True(box.lastHit && box.Car);
        // Being armed is not being live: the box carries its damage and power while IsLive stays
        // false.
        Assert.False(box.IsLive);
    }

    [Theory]
    [InlineData(GAME_TAG.Obj, true)]
    [InlineData(GAME_TAG.Box, true)]
    [InlineData(GAME_TAG.Wall, false)]
    public void Driving_into_a_loose_box_or_object_shoves_it_away(string tag, bool shoved)
    {
        var thing = new GameObject("thing") { Tag = tag };
        // The near face stands 1.9 to the right, straight in the path of the stick held along +X.
        thing.Transform.Position = arena.Position + new Vector3(2.2f, 0.5f, 0f);
        thing.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1f, 0.6f);
        var body = thing.AddComponent<Rigidbody>();
        body.Mass = 5f;
        arena.Frames(2);

        arena.Stick(1f, 0f);
        // The three cases differ by tag alone. For the wall tag the box must record no hit for the
        // whole run, even though the same loose body stands in the way.
        Assert.True(arena.RunUntil(() => arena.Player.Car!.carHitBox!.to is not null, 60) == shoved);

        if (shoved)
        {
            Assert.True(body.Velocity.X > 5f, $"pushed at {body.Velocity}");
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.6f)]
    [InlineData(5f)]
    public void A_ride_taken_against_a_wall_keeps_a_grown_rider_on_the_floor(float size)
    {
        using var grown = new PlayerArena();
        grown.Play();
        grown.Player.Transform.LocalScale = new Vector3(size);
        var wall = new GameObject("wall") { Tag = GAME_TAG.Wall, Layer = GameLayers.Ground };
        // The wall is 4 deep, so its near face lies at z 0.8, close to the rider whatever the
        // size. Starting the ride there must neither lift the rider nor press it through the
        // floor.
        wall.Transform.Position = new Vector3(0f, 1.5f, 0.8f + 2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 3f, 4f);
        grown.Frames(5);

        grown.Player.GoKartCD = 10f;
        grown.Player.EnableGoCart();
        grown.Seconds(1f);

        Assert.True(MathF.Abs(grown.Position.Y) < 0.05f, $"at {grown.Position}");
    }

    [Fact]
    public void A_bot_seen_before_the_ride_neither_steers_the_kart_nor_draws_an_attack()
    {
        using var walk = new PlayerArena();
        walk.Play();
        walk.BotBody(walk.Position + new Vector3(0f, 0f, 3f));
        // The player walks mostly towards the bot until its view has picked it as target, so the
        // ride starts with a target already held.
        walk.Stick(0.2f, 1f);
        Assert.True(walk.RunUntil(() => walk.Player.fov!.currentTarget is not null, 60));

        walk.Player.GoKartCD = 10f;
        walk.Player.EnableGoCart();
        walk.Stick(1f, 0f);
        walk.Seconds(0.5f);

        Assert.Equal(PlayerController.STATE.MOVING, walk.Player.state);
        // The stick points along +X, which is a yaw of 90°. A target still in charge would pull
        // the heading back towards the bot on +Z.
        Assert.Equal(90f, walk.Player.Transform.EulerAngles.Y, 0);
        Assert.Null(walk.Player.fov!.currentTarget);
    }
}
