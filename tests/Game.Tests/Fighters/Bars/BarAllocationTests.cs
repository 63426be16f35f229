/*
 * Checks that the health bar, damage numbers and power bar stop allocating once warmed up. The
 * same fight runs twice: the first fills whatever is created on demand, and the second is measured
 * on the current thread.
 */
namespace Game.Tests.Fighters.Bars;

[Collection(AllocationCountCollection.Name)]
public sealed class BarAllocationTests : IDisposable
{
    private readonly BarRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Steady_fighting_allocates_nothing_once_the_numbers_exist()
    {
        var power = PowerBarTemplate.Build(Engine.UI.UiFactory.Canvas("GamePanel").Transform);
        // Each run lands 16 hits of 3, so two runs take 96 and the bar stays far above zero.
        rig.Bar.SetMaxHealth(1000f);
        Fight(power, 240);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Fight(power, 240);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // A hit every quarter second with a repeating damage, the power bar sweeping its tiers.
    private void Fight(PowerBar power, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (i % 15 == 0)
            {
                rig.Bar.SetHealth(rig.Bar.slider!.Value - 3f);
                // Only two damages alternate, so the second run needs no new number text.
                rig.Bar.ShowDmgPopup(i % 30 == 0 ? 15f : 7.5f);
            }
            power.powerBar!.Value = i % 101;
            power.Seek(15f, 30f, 45f);
            rig.Game.Frames(1);
        }
    }
}
