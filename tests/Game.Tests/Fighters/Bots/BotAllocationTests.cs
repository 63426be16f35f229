using System.Numerics;

namespace Game.Tests.Fighters.Bots;

[Collection(AllocationCountCollection.Name)]
public sealed class BotAllocationTests : IDisposable
{
    private readonly BotArena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void Patrolling_chasing_and_fighting_bots_allocate_nothing_in_their_frame_steps()
    {
        arena.Player(new Vector3(0f, 0f, 6f), drivingCar: false);
        var bots = new[]
        {
            arena.Bot(new Vector3(0f, 0f, 4.8f)).enemyController!,
            arena.Bot(new Vector3(-1.5f, 0f, 1f), yaw: 20f).enemyController!,
            arena.Bot(new Vector3(-12f, 0f, -12f), yaw: 180f).enemyController!,
        };
        // Short-sighted, far off and patrolling close to home, the third keeps patrolling.
        bots[2].FOV!.viewRadius = 4f;
        bots[2].walkPointRange = 6f;
        arena.Play();
        // Long enough for the bots' first blows to land, which grow the pools they use.
        Run(bots, 720);

        var allocated = Run(bots, 240);

        Assert.Equal(0L, allocated);
        Assert.Contains(bots, b => b.state == EnemyController.STATE.PATROLING || b.state == EnemyController.STATE.RELAXING);
    }

    /// <summary>
    /// Each hit shows a damage number, the hurt effect and its switch-off, plays the punch (which
    /// reads the sound setting) and staggers the bot; after the first hits have filled the pools,
    /// none of it allocates.
    /// </summary>
    [Fact]
    public void A_bot_hit_again_and_again_allocates_nothing_once_its_first_hits_are_past()
    {
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));
        bot.enemyData.health = bot.enemyData.maxHealth = 1_000_000f;
        var strike = BotArena.Striker(GAME_TAG.Enemy, 10f);
        // Four hits three seconds apart: past the start-up's ten-second wait, which logs once.
        Hit(bot, strike, 4);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Hit(bot, strike, 3);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.Equal(1_000_000f - (7 * 5f), bot.enemyData.health);
    }

    /// <summary>
    /// A knock-out by a bot: the victim's death (clip, sound, colliders off) and the striker's
    /// growth (power-up effect, new size for every collider). The first ones fill the pools.
    /// </summary>
    [Fact]
    public void A_knock_out_allocates_nothing_once_the_first_few_are_past()
    {
        var striker = arena.Bot(new Vector3(-12f, 0f, -12f), name: "striker");
        var victims = Enumerable.Range(0, 12).Select(i => arena.Bot(new Vector3(-16f + (2.8f * i), 0f, 10f), name: "victim " + i)).ToArray();
        var blow = BotArena.Striker(GAME_TAG.Enemy, 1_000f);
        blow.from = striker.Transform;
        // As in a match, every bot has stood a few frames and taken a hit (its bar made a number) before.
        arena.Frames(3);
        var graze = BotArena.Striker(GAME_TAG.Enemy, 2f);
        foreach (var victim in victims)
        {
            victim.enemyController!.HurtBy(graze);
        }
        arena.Seconds(1f);
        // Knock-outs six seconds apart: past the start-up's ten-second wait, which logs once, and
        // the pools of delayed calls and routines grown to what a knock-out needs.
        for (var i = 0; i < 10; i++)
        {
            KnockOut(victims[i], blow);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        KnockOut(victims[10], blow);
        KnockOut(victims[11], blow);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.All(victims, v => Assert.Equal(EnemyController.STATE.DIE, v.enemyController!.state));
        Assert.Equal(13, striker.enemyController!.myPower);
    }

    private void KnockOut(EnemyManager victim, HitBox blow)
    {
        victim.enemyController!.HurtBy(blow);
        arena.Seconds(6f);
    }

    private void Hit(EnemyManager bot, HitBox strike, int times)
    {
        for (var i = 0; i < times; i++)
        {
            bot.enemyController!.HurtBy(strike);
            arena.Seconds(3f);
        }
    }

    /// <summary>The bots' own steps between engine frames; the frame loop around them is not this test's business.</summary>
    private long Run(EnemyController[] bots, int frames)
    {
        foreach (var bot in bots)
        {
            bot.Enabled = false;
        }
        var allocated = 0L;
        for (var i = 0; i < frames; i++)
        {
            arena.Frames(1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var bot in bots)
            {
                bot.FrameStep();
            }
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return allocated;
    }
}
