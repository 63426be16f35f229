/*
 * Pins down what switching objects and behaviours on and off does to their routines and callbacks.
 * Each test builds its own TestWorld, changes the active state and then reads the journal that the
 * probes write, along with the routine handles.
 */
using Engine.Tests.Core.Fixtures;

namespace Engine.Tests.Core;

public sealed class ActivationTests
{
    [Theory]
    [InlineData("deactivate the object", false)]
    [InlineData("deactivate the parent", false)]
    [InlineData("disable the behaviour", true)]
    public void Only_deactivation_stops_routines(string change, bool keepsRunning)
    {
        using var world = new TestWorld();
        var parent = world.Spawn("Parent");
        var probe = world.Spawn("P", parent.Transform);
        var handle = probe.StartRoutine(ProbeRoutines.Repeat(probe, "tick"));
        world.Frames(2);

        switch (change)
        {
            case "deactivate the object": probe.GameObject.SetActive(false); break;
            case "deactivate the parent": parent.GameObject.SetActive(false); break;
            default: probe.Enabled = false; break;
        }
        // Drops the ticks from before the change, so a routine that still runs adds one per frame,
        // three in all.
        world.Journal.Take();
        world.Frames(3);

        Assert.Equal(keepsRunning, handle.IsRunning);
        Assert.Equal(keepsRunning ? 3 : 0, world.Journal.Take().Count(e => e == "P.tick"));

        // Coming back does not restart a stopped routine.
        probe.GameObject.SetActive(true);
        parent.GameObject.SetActive(true);
        probe.Enabled = true;
        world.Frames(1);
        // The count above emptied the journal, so a tick found here comes from after the
        // reactivation.
        Assert.Equal(keepsRunning, world.Journal.Entries.Contains("P.tick"));
    }

    [Theory]
    [InlineData("component")]
    [InlineData("child")]
    public void What_OnEnable_adds_while_the_object_is_activated_is_enabled_once(string added)
    {
        using var world = new TestWorld();
        var pooled = world.Spawn("Pooled");
        pooled.GameObject.SetActive(false);
        world.Journal.Take();
        // Runs in the middle of the activation, right after Pooled.OnEnable is recorded. The
        // newcomer could be enabled both on being added and by the activation still under way,
        // which the exact list below rules out.
        pooled.Once("OnEnable", () =>
        {
            if (added == "component")
            {
                pooled.GameObject.AddComponent<Probe>();
            }
            else
            {
                world.Spawn("Child", pooled.Transform);
            }
        });

        pooled.GameObject.SetActive(true);

        // An added probe records under the name of its object, so its entries start with Pooled as
        // well.
        var name = added == "component" ? "Pooled" : "Child";
        Assert.Equal(["Pooled.OnEnable", $"{name}.Awake", $"{name}.OnEnable"], world.Journal.Take());
    }

    [Fact]
    public void A_routine_is_not_started_on_an_inactive_object()
    {
        using var world = new TestWorld();
        var probe = world.Spawn("P");
        probe.GameObject.SetActive(false);

        var handle = probe.StartRoutine(ProbeRoutines.Repeat(probe, "tick"));
        world.Frames(2);

        // Refusal does not throw: the caller gets a handle that is not running, and the log gets
        // one warning.
        Assert.False(handle.IsRunning);
        Assert.Equal(0, world.Runtime.RunningRoutines);
        Assert.Equal(1, world.Runtime.Log.WarningCount);
    }
}
