/*
 * Checks how bots react to a player in a kart: they flee on sight, are pushed back on contact and
 * lose health at a limited rate. The first test lets a bot see a real arena player, while the
 * others use Kart, a trigger volume over the whole floor, so contact does not depend on steering
 * or on where the bot is pushed.
 */
using System.Numerics;
using Engine.Physics;

namespace Game.Tests.Fighters.Bots;

public sealed class BotKartTests : IDisposable
{
    private readonly BotArena arena = new();

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(true, EnemyController.STATE.RETREAT)]
    [InlineData(false, EnemyController.STATE.CHASING)]
    public void A_bot_flees_the_kart_it_sees_and_chases_the_player_on_foot(bool drivingCar, EnemyController.STATE expected)
    {
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));
        arena.Player(new Vector3(-8f, 0f, -3f), drivingCar);
        arena.Frames(1);
        arena.Play();

        arena.Seconds(0.5f);

        var controller = bot.enemyController!;
        Assert.Equal(drivingCar, controller.isRetreating);
        Assert.Equal(expected, controller.state);
        Assert.Equal(drivingCar ? controller.retreatSpeed : controller.moveSpeed, controller.agent!.Speed);
    }

    /// <summary>
    /// The kart's damage of 4 leaves the first bot at 96 and it is pushed 10. The second has just 4
    /// health, so the same hit knocks it out and the push grows to 14.
    /// </summary>
    [Theory]
    [InlineData(100f, 10f)]
    [InlineData(4f, 14f)]
    public void The_kart_knocks_a_weaker_bot_back_in_every_step_of_contact_harder_on_the_knock_out(float health, float push)
    {
        var bot = arena.Bot(new Vector3(0f, 0f, -17f));
        bot.enemyData.health = health;
        Kart(damage: 4f);

        Assert.True(arena.RunUntil(() => bot.enemyData.health < health, 0.2f));

        var agent = bot.enemyController!.agent!;
        // The bot may already have covered part of the way when this is read, so the remaining
        // distance can fall up to 1.5 short of the full push.
        Assert.InRange(agent.Destination.Z - bot.Transform.Position.Z, push - 1.5f, push);
        Assert.Equal(0f, agent.AngularSpeed);
    }

    /// <summary>Also on a bot that stood idle until its body went to sleep, the kart arriving on it while nothing moves.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_kart_staying_on_a_bot_hurts_it_once_per_immunity_window(bool idleFirst)
    {
        var bot = arena.Bot(new Vector3(0f, 0f, -17f));
        bot.enemyData.health = 100f;
        if (idleFirst)
        {
            // The kart has to be added after this wait, so that contact begins with a body already
            // asleep.
            Assert.True(arena.RunUntil(() => bot.enemyController!.myRB!.IsAtRest, 5f), "the idle bot never came to rest");
        }
        Kart(damage: 4f);
        var health = new List<float>();

        // Health is noted only when it changes, so each entry is one hit that counted. Exactly
        // three in 1.2 s of unbroken contact means the immunity neither lapses at each step nor
        // outlasts the contact: 100 falls to 96, 92 and 88.
        for (var t = 0f; t < 1.2f; t += arena.FrameTime)
        {
            arena.Frames(1);
            if (health.Count == 0 || health[^1] != bot.enemyData.health)
            {
                health.Add(bot.enemyData.health);
            }
        }

        Assert.Equal([96f, 92f, 88f], health);
        Assert.Equal(EnemyController.STATE.HURT, bot.enemyController!.state);
    }

    /// <summary>A kart volume over the whole floor, ridden by the player facing +Z.</summary>
    private static HitBox Kart(float damage)
    {
        var kart = BotArena.Striker(GAME_TAG.Player, damage, hitState: 1, power: 5, lastHit: true);
        kart.Car = true;
        var volume = kart.GameObject.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(BotArena.FloorSize, 4f, BotArena.FloorSize);
        return kart;
    }
}
