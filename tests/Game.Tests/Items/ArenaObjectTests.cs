/*
 * Drives throwable crates and a ring obstacle through simulated physics and checks when they are
 * armed and when they may move. Each test opens its own ItemsMatch, lays a floor, creates the
 * object from a template and lets match time pass before reading any state. Throwable supplies the
 * crate, and Punch launches a moving hitbox ball that carries an owner and a damage value for the
 * crate to take over. The short wait before a punch matters, because it lets the crate settle and
 * shows it unarmed first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Items;

public sealed class ArenaObjectTests
{
    private const float FistDamage = 7f;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_punched_object_flies_armed_with_the_punch_until_it_reaches_another_fighter(bool reachesThrower, bool staysArmed)
    {
        using var match = new ItemsMatch();
        ItemsMatch.Floor();
        // The thrower has no collider yet, so only the fist and the floor can touch the crate
        // during the first half of the test.
        var thrower = new GameObject("Thrower") { Tag = GAME_TAG.Player };
        var crate = Throwable(match, new Vector3(0f, 0f, 0f));
        match.Seconds(0.1);
        Assert.False(crate.canAttack);
        Assert.False(crate.objHitBox!.IsLive);

        // The fist starts 1.2 units to the left at 30 units per second, so it could cover 3 units
        // in the 0.1 seconds that follow and is sure to reach the crate at the origin.
        Punch(thrower.Transform, new Vector3(-1.2f, 0.5f, 0f), new Vector3(30f, 0f, 0f));
        match.Seconds(0.1);

        Assert.True(crate.canAttack);
        Assert.False(crate.canGetHit);
        Assert.True(crate.objHitBox.IsLive);
        Assert.Same(thrower.Transform, crate.objHitBox.from);
        Assert.Equal((ObjectsInGame.ThrownHitState, FistDamage, 0, false), (crate.objHitBox.hitState, crate.objHitBox.dmg, crate.objHitBox.power, crate.objHitBox.lastHit));

        // Only the owner of the body differs between the two cases: the thrower's own body leaves
        // the crate armed, while a bot's body disarms it and makes it hittable again.
        var fighter = reachesThrower ? thrower.Transform : new GameObject("Bot") { Tag = GAME_TAG.Enemy }.Transform;
        // The body is put on the crate's current position, wherever it has flown, so the overlap
        // does not depend on the flight path.
        ItemsMatch.Ball("Body", fighter.GameObject.Tag, crate.Transform.Position + new Vector3(0f, 0.5f, 0f), radius: 0.6f, trigger: true, parent: fighter);
        match.Seconds(0.05);

        Assert.Equal(staysArmed, crate.canAttack);
        Assert.Equal(!staysArmed, crate.canGetHit);
    }

    [Fact]
    public void A_thrown_object_that_comes_to_rest_disarms()
    {
        using var match = new ItemsMatch();
        ItemsMatch.Floor();
        var crate = Throwable(match, Vector3.Zero);
        match.Seconds(0.1);
        Punch(new GameObject("Thrower").Transform, new Vector3(-1.2f, 0.5f, 0f), new Vector3(30f, 0f, 0f));
        match.Seconds(0.1);
        Assert.True(crate.canAttack);

        // Six seconds leave room for the flight, the slide and the body falling asleep; the rest
        // check below confirms that this was enough.
        match.Seconds(6);

        Assert.True(crate.body!.IsAtRest);
        Assert.False(crate.canAttack);
        Assert.Equal(0f, crate.objHitBox!.dmg);
    }

    [Fact]
    public void A_ring_obstacle_moves_only_while_it_is_pushed()
    {
        using var match = new ItemsMatch();
        ItemsMatch.Floor();
        var obstacle = match.Runtime.Templates.Instantiate("Obstacle_HayBale")!;
        ArenaPlacement.Put(obstacle, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        var body = obstacle.GetComponent<Rigidbody>()!;
        var pusher = ItemsMatch.Ball("Player", GAME_TAG.Player, new Vector3(0f, 0.5f, 0f), radius: 0.5f).GetComponent<Rigidbody>()!;
        match.Seconds(0.1);
        Assert.True(body.IsKinematic);

        // The velocity is set again on each frame because contact with the heavy obstacle would
        // otherwise slow the pusher. The 120-frame limit ends the loop if the obstacle never
        // leaves its kinematic state.
        for (var i = 0; i < 120 && body.IsKinematic; i++)
        {
            pusher.Velocity = new Vector3(5f, 0f, 0f);
            match.Host.Game.Frames(1);
        }
        Assert.False(body.IsKinematic, "never turned physical");
        for (var i = 0; i < 20; i++)
        {
            pusher.Velocity = new Vector3(5f, 0f, 0f);
            match.Host.Game.Frames(1);
        }
        // Moving the pusher to x = -10 breaks the contact at once, so the obstacle should turn
        // kinematic again within the next 0.2 seconds.
        pusher.Teleport(new Vector3(-10f, 0.5f, 0f));
        pusher.Velocity = Vector3.Zero;
        match.Seconds(0.2);

        Assert.True(body.IsKinematic);
        // The obstacle started at x = 3, so it must have travelled more than 0.05 units, which
        // rules out mere contact jitter.
        Assert.True(obstacle.Transform.Position.X > 3.05f, $"not pushed: {obstacle.Transform.Position}");
    }

    private static ObjectsInGame Throwable(ItemsMatch match, Vector3 at)
    {
        var crate = match.Runtime.Templates.Instantiate("Throw_Crate")!;
        ArenaPlacement.Put(crate, at, Quaternion.Identity);
        return crate.GetComponent<ObjectsInGame>()!;
    }

    /// <summary>A solid fist of <paramref name="owner"/> thrown at the object.</summary>
    private static void Punch(Transform owner, Vector3 from, Vector3 velocity)
    {
        var fist = ItemsMatch.Ball("Fist", GAME_TAG.HitBox, from, radius: 0.25f);
        var strike = fist.GameObject.AddComponent<HitBox>();
        strike.from = owner;
        strike.dmg = FistDamage;
        fist.GetComponent<Rigidbody>()!.Velocity = velocity;
    }
}
