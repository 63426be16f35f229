/*
 * Follows behaviours through waking, enabling, starting and failing. Probes journal each callback,
 * and the tests compare the entries after changing the enabled or active state, or after a
 * callback throws. Both flags act at once, outside any frame, while Start waits for the next frame
 * in which the behaviour is enabled.
 */
using Engine.Diagnostics;
using Engine.Tests.Core.Fixtures;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Start_waits_until_the_behaviour_is_enabled_and_runs_once()
    {
        using var world = new TestWorld();
        var probe = world.Spawn("P");
        probe.Enabled = false;
        world.Frames(2);
        Assert.Equal(["P.Awake", "P.OnEnable", "P.OnDisable"], world.Journal.Take());

        probe.Enabled = true;
        world.Frames(2);
        // Start and the first Update share a frame. Physics steps come earlier in a frame than
        // Start, so FixedUpdate appears only in the second one.
        Assert.Equal(
            ["P.OnEnable", "P.Start", "P.Update", "P.LateUpdate", "P.FixedUpdate", "P.Update", "P.LateUpdate"],
            world.Journal.Take());
    }

    [Fact]
    public void An_object_under_an_inactive_parent_wakes_when_the_parent_is_activated()
    {
        using var world = new TestWorld();
        var parent = world.Spawn("Parent");
        parent.GameObject.SetActive(false);
        // Under an inactive parent even Awake is held back; the journal below has no entry for the
        // child.
        var child = world.Spawn("Child", parent.Transform);
        world.Frames(1);
        Assert.Equal(["Parent.Awake", "Parent.OnEnable", "Parent.OnDisable"], world.Journal.Take());

        parent.GameObject.SetActive(true);
        Assert.Equal(["Parent.OnEnable", "Child.Awake", "Child.OnEnable"], world.Journal.Take());
        world.Frames(1);
        Assert.Equal(
            ["Parent.Start", "Child.Start", "Parent.Update", "Child.Update", "Parent.LateUpdate", "Child.LateUpdate"],
            world.Journal.Take());
        Assert.True(child.IsActiveAndEnabled);
    }

    [Fact]
    public void Deactivating_a_parent_reaches_active_children_only()
    {
        using var world = new TestWorld();
        var parent = world.Spawn("Parent");
        var shown = world.Spawn("Shown", parent.Transform);
        var hidden = world.Spawn("Hidden", parent.Transform);
        hidden.GameObject.SetActive(false);
        world.Journal.Take();

        parent.GameObject.SetActive(false);
        Assert.Equal(["Parent.OnDisable", "Shown.OnDisable"], world.Journal.Take());
        Assert.False(shown.GameObject.ActiveInHierarchy);
        // Deactivating the parent leaves the child's own flag set, and that flag decides who
        // returns: Shown is enabled again, while Hidden, switched off by itself, stays off.
        Assert.True(shown.GameObject.ActiveSelf);

        parent.GameObject.SetActive(true);
        Assert.Equal(["Parent.OnEnable", "Shown.OnEnable"], world.Journal.Take());
        Assert.False(hidden.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("Start", 1)]
    [InlineData("Update", 1)]
    [InlineData("LateUpdate", 1)]
    [InlineData("FixedUpdate", 2)] // the first 1/60 s frame has no physics step
    public void A_throwing_callback_is_logged_and_the_frame_goes_on(string callback, int frames)
    {
        using var world = new TestWorld();
        var thrower = world.Spawn("A");
        world.Spawn("B");
        // The probe records the callback and removes the action before running it, so the entry is
        // journalled and the exception comes only once, even if the callback runs again.
        thrower.Once(callback, () => throw new InvalidOperationException("boom"));

        world.Frames(frames);

        var entries = world.Journal.Take();
        // B comes after A in each stage, so its entry shows that the loop went on past the
        // exception.
        Assert.Contains($"B.{callback}", entries);
        Assert.Contains("A.LateUpdate", entries);
        Assert.Equal(1, world.Runtime.Log.ExceptionCount);
        // The log line names the type, the callback and the object.
        Assert.Equal(1, world.LogLines.Count(LogLevel.Error, $"Probe.{callback} on A"));
        // A throw does not disable the behaviour: A is updated again in the next frame.
        world.Frames(1);
        Assert.Contains("A.Update", world.Journal.Take());
    }
}
