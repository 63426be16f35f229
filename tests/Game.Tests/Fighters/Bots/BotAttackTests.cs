/*
 * Covers when a bot swings and which of its two attacks it picks. The first test puts a player 1.2
 * in front of a bot and samples the controller's state frame by frame; the second calls Attack
 * directly, with no frames in between, to sample the draw. xUnit builds the class anew for every
 * case, so the arena is fresh each time and Dispose ends it.
 */
using System.Numerics;

namespace Game.Tests.Fighters.Bots;

public sealed class BotAttackTests : IDisposable
{
    private readonly BotArena arena = new();

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.2f)]
    public void A_bot_in_reach_stands_through_its_drawn_pause_then_attacks_and_draws_a_new_one(float pause)
    {
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));
        arena.Player(new Vector3(-8f, 0f, -6.8f), drivingCar: false);
        var controller = bot.enemyController!;
        // Equal bounds leave the draw one outcome, and RefreshFightRate must follow so that the
        // pause is drawn from them.
        bot.enemyData.minRate = bot.enemyData.maxRate = pause;
        controller.RefreshFightRate();
        arena.Frames(1);
        arena.Play();

        // Sampling ends two frames short of the pause and the wait below allows four, so frame
        // rounding cannot tip either check.
        var before = StandingFor(controller, pause - (2f * arena.FrameTime));
        Assert.All(before, s => Assert.Equal(EnemyController.STATE.IDLE, s));
        Assert.True(arena.RunUntil(() => controller.state == EnemyController.STATE.ATTACKING, 4f * arena.FrameTime));
        Assert.Contains(bot.enemyModelling!.modelAnimator!.CurrentStateName, new[] { "Combat11", "Combat12" });

        // Changed while the attack still runs; a range of 3 to 4 cannot be mistaken for the old
        // 0.5 or 1.2.
        bot.enemyData.minRate = 3f;
        bot.enemyData.maxRate = 4f;
        Assert.True(arena.RunUntil(() => controller.state != EnemyController.STATE.ATTACKING, 3f));
        Assert.InRange(controller.fightRate, 3f, 4f);
        // The countdown may have lost a frame by the time it is read.
        Assert.InRange(controller.fightCD, 3f - arena.FrameTime, 4f);
    }

    [Fact]
    public void Both_attacks_come_at_equal_odds_and_arm_the_reaction_of_their_clip()
    {
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));
        var controller = bot.enemyController!;
        const int draws = 4000;
        var first = 0;
        for (var i = 0; i < draws; i++)
        {
            controller.state = EnemyController.STATE.IDLE;
            controller.Attack();
            var clip = bot.enemyModelling!.modelAnimator!.CurrentStateName;
            Assert.Equal(controller.attackState == 1 ? "Combat11" : "Combat12", clip);
            first += controller.attackState == 1 ? 1 : 0;
        }

        // For 4000 fair draws the share's standard deviation is about 0.008, so 0.03 either way is
        // nearly four of them.
        Assert.InRange(first / (float)draws, 0.47f, 0.53f);
    }

    private List<EnemyController.STATE> StandingFor(EnemyController controller, float seconds)
    {
        var seen = new List<EnemyController.STATE>();
        for (var t = 0f; t < seconds; t += arena.FrameTime)
        {
            arena.Frames(1);
            seen.Add(controller.state);
        }
        return seen;
    }
}
