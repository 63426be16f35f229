/*
 * Covers how bots end a lost match and how a revive brings one back. CallLose switches controller
 * and agent off at once, then cheers and reports the loss on timers, so the tests step the clock
 * to either side of each moment. A listener on the manager counts how often the game over is
 * announced.
 */
using System.Numerics;
using Game.Tests.Match;

namespace Game.Tests.Fighters.Bots;

public sealed class BotLoseTests : IDisposable
{
    private readonly BotArena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void Three_bots_cheer_after_a_second_and_ask_for_the_loss_at_two_and_a_half_which_is_taken_once()
    {
        var heard = new HeardLog();
        arena.Manager.AddSubcriber(Listener.Create("listener", heard));
        var bots = new[] { -8f, 0f, 8f }.Select(x => arena.Bot(new Vector3(x, 0f, -8f))).ToList();
        arena.Play();
        arena.Frames(1);

        bots.ForEach(b => b.CallLose());
        Assert.All(bots, b => Assert.False(b.enemyController!.Enabled || b.enemyController.agent!.Enabled));
        arena.Seconds(1.05f);
        Assert.All(bots, b => Assert.Contains(b.enemyModelling!.modelAnimator!.CurrentStateName, new[] { "Win1", "Win2" }));
        // Brings the clock to 2.4 seconds, with the match still on; the next 0.2 pass the 2.5 at
        // which the loss is asked for.
        arena.Seconds(1.35f);
        Assert.True(arena.Manager.IsPlaying);

        arena.Seconds(0.2f);

        Assert.True(arena.Manager.IsGameOver);
        // Three bots ask, and one announcement is heard.
        Assert.Equal(1, heard.Count("GameOver"));
        Assert.All(bots, b => Assert.False(b.hpBar!.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_revive_switches_the_bot_back_on_standing_with_what_it_had()
    {
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));
        // An unusual value, so a revive that refilled the health would show.
        bot.enemyData.health = 12f;
        bot.CallLose();
        // Runs past the 2.5 seconds, so the revive comes after the loss has been taken.
        arena.Seconds(3f);

        bot.PlayerRevive();

        var controller = bot.enemyController!;
        Assert.True(controller.Enabled && controller.agent!.Enabled);
        Assert.Equal(EnemyController.STATE.IDLE, controller.state);
        Assert.Equal("_Fight1", bot.enemyModelling!.modelAnimator!.CurrentStateName);
        Assert.Equal(12f, bot.enemyData.health);
    }
}
