/*
 * Covers how a bot wanders when it has nobody to follow. The first test samples SearchPoint
 * directly for the spread of its points and for its answer on whether a point counts. The second
 * follows a whole round on the clock: walking to a point, resting for relaxTime, then setting out
 * for another.
 */
using System.Numerics;

namespace Game.Tests.Fighters.Bots;

public sealed class BotPatrolTests : IDisposable
{
    private readonly BotArena arena = new();

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(4f)]
    [InlineData(10f)]
    [InlineData(30f)]
    public void Patrol_points_lie_in_a_diagonal_quadrant_at_least_half_the_range_away_and_count_only_over_the_floor(float range)
    {
        // From the origin a point's coordinates are also its offsets from the bot, which the range
        // checks rely on.
        var bot = arena.Bot(Vector3.Zero);
        var quadrants = new HashSet<(int, int)>();

        // Over 400 even draws, the chance that a quadrant never comes up is negligible.
        for (var i = 0; i < 400; i++)
        {
            var set = bot.enemyController!.SearchPoint(range, out var point);

            Assert.InRange(MathF.Abs(point.X), range / 2f, range);
            Assert.InRange(MathF.Abs(point.Z), range / 2f, range);
            var overFloor = MathF.Abs(point.X) < BotArena.FloorSize / 2f && MathF.Abs(point.Z) < BotArena.FloorSize / 2f;
            // A point off the floor is still handed out, but with false, so the caller must look
            // at the result before using it.
            Assert.Equal(overFloor, set);
            quadrants.Add((MathF.Sign(point.X), MathF.Sign(point.Z)));
        }
        Assert.Equal(4, quadrants.Count);
    }

    [Fact]
    public void A_bot_that_sees_nobody_walks_to_its_point_rests_there_then_picks_the_next()
    {
        var start = new Vector3(-6f, 0f, -6f);
        var bot = arena.Bot(start);
        var controller = bot.enemyController!;
        arena.Play();

        Assert.True(arena.RunUntil(() => controller.state == EnemyController.STATE.RELAXING, 10f));
        var first = controller.walkPoint;
        // The minimum holds on each axis by itself, so the walk is at least about 0.71 of
        // walkPointRange long.
        Assert.True(MathF.Abs(first.X - start.X) >= controller.walkPointRange / 2f);
        Assert.True(MathF.Abs(first.Z - start.Z) >= controller.walkPointRange / 2f);
        Assert.True(Vector3.Distance(bot.Transform.Position, first) < EnemyController.ArriveDistance);
        var restedAt = bot.Transform.Position;

        arena.Seconds(controller.relaxTime - 0.1f);
        Assert.Equal(EnemyController.STATE.RELAXING, controller.state);
        Assert.Equal(restedAt, bot.Transform.Position);

        // Goes 0.2 seconds past the end of the rest, leaving time to pick a point and start the
        // walk clip.
        arena.Seconds(0.3f);
        Assert.Equal(EnemyController.STATE.PATROLING, controller.state);
        Assert.NotEqual(first, controller.walkPoint);
        Assert.Equal("Walk", bot.enemyModelling!.modelAnimator!.CurrentStateName);
    }
}
