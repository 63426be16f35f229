using System.Numerics;
using Engine.Physics;

namespace Game.Tests.Fighters.Bots;

public sealed class BotStrikeReachTests : IDisposable
{
    private readonly BotArena arena = new();

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// A bot stops to fight as soon as its eye is within the view's reach of the target's feet, so it
    /// may stand anywhere up to that edge; its fists must land from all of it on the slimmest body it
    /// fights, or it swings at the air for as long as the target keeps still. A bot grown by one
    /// knock-out sees from higher up, so it stands closer.
    /// </summary>
    [Theory]
    [InlineData(true, 0.9f, 1f)]
    [InlineData(true, 0.999f, 1f)]
    [InlineData(false, 0.9f, 1f)]
    [InlineData(false, 0.999f, 1f)]
    [InlineData(true, 0.999f, 1f + EnemyManager.GrowthScale)]
    [InlineData(false, 0.999f, 1f + EnemyManager.GrowthScale)]
    public void A_strike_from_anywhere_the_bot_stops_lands_on_a_body_standing_still(bool player, float shareOfStandingEdge, float growth)
    {
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));
        bot.Transform.LocalScale = new Vector3(growth);
        var controller = bot.enemyController!;
        var view = controller.FOV!;
        var across = StandingEdge(view.interactRadius, BotTemplate.EyeHeight * growth) * shareOfStandingEdge;
        var at = new Vector3(-8f, 0f, -8f + across);
        if (player)
        {
            arena.Player(at, drivingCar: false).GetComponent<CapsuleCollider>()!.Radius = PlayerTemplate.BodyRadius;
        }
        else
        {
            arena.Bot(at, yaw: 180f, name: "target").enemyController!.Enabled = false;
        }
        bot.enemyData.minRate = bot.enemyData.maxRate = 0.1f;
        controller.RefreshFightRate();
        arena.Frames(1);
        arena.Play();

        var landed = arena.RunUntil(() => Array.Exists(controller.fists, f => f.hit && (f.isPlayer || f.isBot)), 3f);

        Assert.True(landed, $"a bot {across:0.00} across swung at the air");
        Assert.Equal(-8f, controller.Transform.Position.Z, 3);
    }

    // The view measures from the eye to the feet: the bot stands once it is this far across or closer.
    private static float StandingEdge(float interactRadius, float eyeHeight) =>
        MathF.Sqrt((interactRadius * interactRadius) - (eyeHeight * eyeHeight));
}
