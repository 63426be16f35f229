using System.Numerics;

namespace Game.Tests.Fighters.Player;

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

    private long Allocated(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        arena.Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
