using System.Numerics;
using Engine.Diagnostics;

namespace Game.Tests.Fighters.Player;

[Collection(AllocationCountCollection.Name)]
public sealed class PlayerAllocationTests : IDisposable
{
    private readonly PlayerArena arena = new();

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Walking with the view open and drawn, then the frames of an attack, each of which starts a
    /// view-off. The overhead bar is switched off: it is measured with the bars.
    /// </summary>
    [Fact]
    public void Walking_and_attacking_frames_allocate_nothing_once_warmed_up()
    {
        arena.Numbers.hpBar!.GameObject.SetActive(false);
        arena.Play();
        arena.BotBody(arena.Position + new Vector3(30f, 0f, 0f));
        arena.Stick(0f, 1f);
        arena.Seconds(1f);
        var walking = Allocated(30);
        Assert.True(arena.Player.fov!.drawFov);
        arena.Player.state = PlayerController.STATE.ATTACKING;
        arena.Frames(30);
        var attacking = Allocated(20);

        Assert.Equal(0L, walking);
        Assert.Equal(0L, attacking);
    }

    /// <summary>
    /// A video in play stops the clock while the fighter is mid-strike: its frames keep starting
    /// view-offs, which must not pile up, and the view still closes once the clock runs again.
    /// </summary>
    [Fact]
    public void A_strike_held_still_by_a_stopped_clock_piles_up_no_view_offs()
    {
        arena.Numbers.hpBar!.GameObject.SetActive(false);
        arena.Play();
        arena.Player.state = PlayerController.STATE.ATTACKING;
        arena.Frames(30);
        arena.Runtime.Time.TimeScale = 0f;
        arena.Frames(2);
        var pending = arena.Runtime.PendingDelayedCalls;

        var allocated = Allocated(600);

        Assert.Equal(0L, allocated);
        Assert.Equal(pending, arena.Runtime.PendingDelayedCalls);
        arena.Runtime.Time.TimeScale = 1f;
        arena.Player.state = PlayerController.STATE.IDLE;
        arena.Seconds(0.5f);
        Assert.False(arena.Player.fov!.drawFov);
        Assert.False(arena.Player.fov.Enabled);
    }

    /// <summary>
    /// Walks that start a view-on and strikes at a bot that comes into view, both begun as
    /// routines, over and over; the log keeps the room its warm-up lines took.
    /// </summary>
    [Fact]
    public void Walking_up_to_a_bot_and_striking_it_again_and_again_allocates_nothing_once_warmed_up()
    {
        arena.Numbers.hpBar!.GameObject.SetActive(false);
        arena.Play();
        arena.BotBody(arena.Position + new Vector3(0f, 0f, 4f));
        // Past the start-up's ten-second wait for the analytics check, which logs once when it gives up.
        WalkAndStrike(6);
        arena.LogLines.Clear();

        var before = GC.GetAllocatedBytesForCurrentThread();
        WalkAndStrike(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.True(arena.LogLines.Count(LogLevel.Info, "FOV on") >= 2, "no view-on ran");
        Assert.True(arena.LogLines.Count(LogLevel.Info, "isAttackCo") >= 2, "no strike at a seen bot ran");
    }

    private void WalkAndStrike(int times)
    {
        var start = arena.Position;
        for (var i = 0; i < times; i++)
        {
            arena.Player.Transform.Position = start;
            arena.Stick(0f, 1f);
            arena.Seconds(0.6f);
            arena.ReleaseStick();
            arena.Seconds(1.5f);
        }
    }

    private long Allocated(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        arena.Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
