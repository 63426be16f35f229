/*
 * Checks how a scripted fighter steers a player towards a bot, around a rock or in the open. Each
 * test places a player and a bot in the arena, calls WalkAtNearestBot or Fight, and reads the
 * answer from the fighter's GamepadStick, whose X and Y stand for world X and Z. The walking test
 * moves the player by that stick itself and runs one arena frame before it asks again. Release
 * drops the current push, so the next call plans anew.
 */
using System.Numerics;
using Game.Tests.Fighters.Bots;
using Game.Tests.Match;

namespace Game.Tests.Autoplay;

[Collection(AllocationCountCollection.Name)]
public sealed class MatchFighterPathTests : IDisposable
{
    private readonly BotArena arena = new();
    private readonly MatchFighter fighter = new();

    public void Dispose() => arena.Dispose();

    // The arena's rock covers x and z from 1 to 3.
    [Theory]
    [InlineData(2f, -3f, 2f, 7f, false)]
    [InlineData(-6f, -3f, -6f, 7f, true)]
    [InlineData(-3f, 2f, 8f, 2f, false)]
    public void The_stick_points_along_a_path_around_the_rock_and_straight_at_a_bot_in_plain_sight(
        float fromX, float fromZ, float botX, float botZ, bool straight)
    {
        var player = arena.Player(new Vector3(fromX, 0f, fromZ), drivingCar: false);
        arena.Bot(new Vector3(botX, 0f, botZ));

        fighter.WalkAtNearestBot(arena.Manager, player, arena.Runtime);

        var stick = fighter.Input.GamepadStick;
        var direct = Vector2.Normalize(new Vector2(botX - fromX, botZ - fromZ));
        Assert.Equal(1f, stick.Length(), 3);
        // Both vectors have length 1, so their dot product is the cosine of the angle between
        // them: above 0.99 is within about 8 degrees, below 0.98 is more than 11 degrees off. From
        // (2, -3) to (2, 7) the direct line is (0, 1), which runs through the rock at x = 2.
        if (straight)
        {
            Assert.True(Vector2.Dot(stick, direct) > 0.99f, $"pushed {stick}, the bot lies along {direct}");
        }
        else
        {
            Assert.True(Vector2.Dot(stick, direct) < 0.98f, $"pushed {stick} straight into the rock");
            var ahead = new Vector3(fromX + (stick.X * 0.8f), 0f, fromZ + (stick.Y * 0.8f));
            Assert.False(InRock(ahead), $"the first step {ahead} goes into the rock");
        }
    }

    [Fact]
    public void Walking_the_path_reaches_the_far_side_of_the_rock_without_touching_it()
    {
        var player = arena.Player(new Vector3(2f, 0f, -3f), drivingCar: false);
        arena.Bot(new Vector3(2f, 0f, 7f));
        // Five units a second, cut to one frame.
        var step = arena.FrameTime * 5f;

        for (var frame = 0; frame < 600 && player.Transform.Position.Z < 5f; frame++)
        {
            fighter.WalkAtNearestBot(arena.Manager, player, arena.Runtime);
            var stick = fighter.Input.GamepadStick;
            player.Transform.Position += new Vector3(stick.X, 0f, stick.Y) * step;
            // Checked before the arena frame runs, so the position judged is exactly where the
            // stick led.
            Assert.False(InRock(player.Transform.Position), $"walked into the rock at {player.Transform.Position}");
            arena.Frames(1);
        }

        Assert.True(player.Transform.Position.Z >= 5f, $"stopped at {player.Transform.Position}");
    }

    [Fact]
    public void Steering_along_the_path_allocates_nothing_once_planned()
    {
        var player = arena.Player(new Vector3(2f, 0f, -3f), drivingCar: false);
        arena.Bot(new Vector3(2f, 0f, 7f));
        // Warm-up rounds: whatever the first plans allocate must be in place before the count
        // starts.
        for (var i = 0; i < 3; i++)
        {
            fighter.WalkAtNearestBot(arena.Manager, player, arena.Runtime);
            fighter.Release();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            // Letting go makes the next push plan afresh, so every push here plans a path.
            fighter.WalkAtNearestBot(arena.Manager, player, arena.Runtime);
            fighter.Release();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Punching_in_reach_without_landing_a_blow_ends_in_a_wander()
    {
        var player = arena.Player(new Vector3(-6f, 0f, -3f), drivingCar: false);
        arena.Bot(new Vector3(-6f, 0f, -1f));
        // Set again after every Fight below, so each frame starts from a moving player whatever
        // the last punch did to the state.
        player.state = PlayerController.STATE.MOVING;
        var releasedFirst = false;
        var pushedAfter = -1;

        for (var frame = 0; frame < 1200 && pushedAfter < 0; frame++)
        {
            fighter.Fight(arena.Manager, player, arena.Runtime);
            var pushed = fighter.Input.GamepadStick != Vector2.Zero;
            releasedFirst |= frame == 0 && !pushed;
            // Stays -1 until the first frame with a push, which also ends the loop. A push on
            // frame 0 gives 0, which the last assertion rejects just as it rejects -1.
            pushedAfter = pushed ? frame : -1;
            player.state = PlayerController.STATE.MOVING;
            arena.Frames(1);
        }

        Assert.True(releasedFirst, "a bot in reach is punched first");
        Assert.True(pushedAfter > 0, "blows that never land keep the fighter punching the air for ever");
    }

    /// <summary>
    /// Strictly inside on both axes: a point on the rock's edge, such as x = 1 with the centre at
    /// 2, still counts as outside.
    /// </summary>
    private static bool InRock(Vector3 at) =>
        MathF.Abs(at.X - MatchScene.ObstacleAt.X) < 1f && MathF.Abs(at.Z - MatchScene.ObstacleAt.Z) < 1f;
}
