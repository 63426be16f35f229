using System.Numerics;

namespace Game.Tests.Fighters.Bots;

public sealed class BotReachTests : IDisposable
{
    private readonly BotArena arena = new();

    public void Dispose() => arena.Dispose();

    // The bot's reach is its view's 1.7, whatever the target's size: a grown player's solid body
    // stays slim enough to come that close to.
    [Theory]
    [InlineData(1f, 2.1f, true)]
    [InlineData(2.6f, 2.1f, true)]
    [InlineData(2.6f, 1.5f, false)]
    public void A_bot_fights_a_player_within_its_reach_whatever_the_players_size(float scale, float apart, bool chases)
    {
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));
        var player = arena.Player(new Vector3(-8f, 0f, -8f + apart), drivingCar: false);
        player.Transform.LocalScale = new Vector3(scale);
        arena.Frames(1);
        arena.Play();

        arena.Frames(2);

        var state = bot.enemyController!.state;
        Assert.Equal(chases, state == EnemyController.STATE.CHASING);
        if (!chases)
        {
            Assert.Contains(state, new[] { EnemyController.STATE.IDLE, EnemyController.STATE.ATTACKING });
        }
    }
}
