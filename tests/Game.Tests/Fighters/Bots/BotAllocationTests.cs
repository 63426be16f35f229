using System.Numerics;

namespace Game.Tests.Fighters.Bots;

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
        arena.Play();
        Run(bots, 240);

        var allocated = Run(bots, 240);

        Assert.Equal(0L, allocated);
        Assert.Contains(bots, b => b.state == EnemyController.STATE.PATROLING || b.state == EnemyController.STATE.RELAXING);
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
