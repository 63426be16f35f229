/*
 * Verifies that 240 frames of a fighter started in a given animation state, power-bar labels
 * included, allocate no managed memory on the test's thread.
 */
namespace Game.Tests.Fighters.Player.Stats;

[Collection(AllocationCountCollection.Name)]
public sealed class PlayerFrameAllocationTests : IDisposable
{
    private readonly PlayerRig rig = new PlayerRig().Start();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("_Fight1")]
    [InlineData("Idle")]
    [InlineData("Walk")]
    public void Frames_of_a_standing_or_walking_fighter_with_its_labels_refreshed_allocate_nothing(string state)
    {
        rig.Model.Play(state);
        // Warm-up, so that one-time allocations from first use fall before the measured stretch.
        Frames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(240);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // The controller refreshes the combo labels every frame; growth changes them now and then.
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            rig.Manager.UpdatePowerBar();
            rig.Game.Frames(1);
        }
    }
}
