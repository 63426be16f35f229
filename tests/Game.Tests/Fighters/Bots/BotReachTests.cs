/*
 * Covers how a player's size changes whether a bot chases or stops to fight. Bot and player stand
 * a set distance apart, and the bot's state two frames later tells which it chose.
 */
using System.Numerics;

namespace Game.Tests.Fighters.Bots;

public sealed class BotReachTests : IDisposable
{
    private readonly BotArena arena = new();

    public void Dispose() => arena.Dispose();

    // The player's body is 0.5 wide before growth; the bot's reach is 1.7.
    [Theory]
    [InlineData(1f, 2.1f, true)]
    [InlineData(2.6f, 2.1f, false)]
    [InlineData(2.6f, 3f, true)]
    public void A_grown_player_is_in_reach_from_further_away_by_its_grown_body(float scale, float apart, bool chases)
    {
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));
        var player = arena.Player(new Vector3(-8f, 0f, -8f + apart), drivingCar: false);
        // Scaling moves the body's near side, not its centre. At 2.6 the half width is 0.65, so
        // from 2.1 away the near side is 1.45 off, within 1.7; from 3 it is 2.35 off, and at scale
        // 1 from 2.1 it is 1.85.
        player.Transform.LocalScale = new Vector3(scale);
        arena.Frames(1);
        arena.Play();

        arena.Frames(2);

        var state = bot.enemyController!.state;
        Assert.Equal(chases, state == EnemyController.STATE.CHASING);
        if (!chases)
        {
            // The first swing may already have begun, so either state counts as in reach.
            Assert.Contains(state, new[] { EnemyController.STATE.IDLE, EnemyController.STATE.ATTACKING });
        }
    }
}
