using System.Numerics;

namespace Game.Tests.Fighters.Bots;

public sealed class BotStrikeReachTests : IDisposable
{
    private readonly BotArena arena = new();

    public void Dispose() => arena.Dispose();

    /// <summary>A bot stops to fight as soon as its target is within the view's reach; its fists must reach that far.</summary>
    [Theory]
    [InlineData(0.9f)]
    [InlineData(1f)]
    public void A_strike_from_where_the_bot_stops_lands_on_a_body_standing_still(float shareOfReach)
    {
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));
        var controller = bot.enemyController!;
        var distance = controller.FOV!.interactRadius * shareOfReach;
        var target = arena.Bot(new Vector3(-8f, 0f, -8f + distance), yaw: 180f, name: "target");
        target.enemyController!.Enabled = false;
        bot.enemyData.minRate = bot.enemyData.maxRate = 0.1f;
        controller.RefreshFightRate();
        arena.Frames(1);
        arena.Play();

        var landed = arena.RunUntil(() => Array.Exists(controller.fists, f => f.hit && f.isBot), 3f);

        Assert.True(landed, $"a bot {distance:0.00} away swung at the air");
    }
}
