/*
 * Covers when destruction takes effect, which callbacks it makes and what it cancels. Destroy
 * waits for the end of the frame while DestroyImmediate acts inside the call, so tests of the
 * former run a frame before they check. Probes write their callbacks to the world's journal, and
 * actions hooked on with Once trigger destruction, or new work, from within a callback.
 */
using Engine.Core;
using Engine.Tests.Core.Fixtures;

namespace Engine.Tests.Core;

public sealed class DestroyTests
{
    /// <summary>
    /// OnDisable is expected only if the behaviour was enabled and active at that moment, OnDestroy
    /// only if it ever woke. A disabled or deactivated probe has had its OnDisable already, so it
    /// gets no second one.
    /// </summary>
    public static TheoryData<string, string[]> StatesAtDestruction => new()
    {
        { "enabled", ["P.OnDisable", "P.OnDestroy"] },
        { "disabled", ["P.OnDestroy"] },
        { "deactivated", ["P.OnDestroy"] },
        { "never active", [] },
    };

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_the_object_then_reads_as_missing()
    {
        using var world = new TestWorld();
        var victim = world.Spawn("Victim"); // first in creation order, so finding must skip it
        var killer = world.Spawn("Killer");
        world.Frames(1);
        var aliveDuringFrame = new List<bool>();
        killer.Once("Update", () => GameObject.Destroy(victim.GameObject));
        // LateUpdate follows Update in the same frame, so this looks at the victim after Destroy
        // was called but before it takes effect.
        victim.Once("LateUpdate", () => aliveDuringFrame.Add(victim.IsAlive()));

        world.Frames(1);

        Assert.Equal([true], aliveDuringFrame);
        Assert.True(victim.IsMissing());
        Assert.True(victim.GameObject.IsMissing());
        Assert.Null(victim.GameObject.GetComponent<Probe>());
        Assert.Null(GameObject.Find("Victim"));
        Assert.DoesNotContain(victim.GameObject, world.Runtime.Scenes.ActiveScene.RootObjects);
        Assert.Same(killer, GameObject.FindObjectOfType<Probe>());
        world.Journal.Take();
        world.Frames(1);
        // One more frame shows that the destroyed probe has also left the update loop.
        Assert.DoesNotContain(world.Journal.Take(), e => e.StartsWith("Victim.", StringComparison.Ordinal));
    }

    [Fact]
    public void DestroyImmediate_takes_effect_at_once()
    {
        using var world = new TestWorld();
        var killer = world.Spawn("Killer");
        var victim = world.Spawn("Victim");
        world.Frames(1);
        world.Journal.Take();
        killer.Once("Update", () => GameObject.DestroyImmediate(victim.GameObject));

        world.Frames(1);

        // Killer was spawned first and so updates first. Victim is gone before its turn, which is
        // why it has a FixedUpdate but neither Update nor LateUpdate.
        Assert.Equal(
            ["Killer.FixedUpdate", "Victim.FixedUpdate", "Killer.Update", "Victim.OnDisable", "Victim.OnDestroy", "Killer.LateUpdate"],
            world.Journal.Take());
        Assert.True(victim.IsMissing());
    }

    [Fact]
    public void Destroying_a_parent_disables_then_destroys_the_whole_tree()
    {
        using var world = new TestWorld();
        var parent = world.Spawn("Parent");
        var child = world.Spawn("Child", parent.Transform);
        var grandchild = world.Spawn("Grandchild", child.Transform);
        world.Journal.Take();

        GameObject.Destroy(parent.GameObject);
        world.Frames(1);

        var entries = world.Journal.Take();
        // The frame first journals its ordinary callbacks, so only the last six entries count. The
        // whole tree is disabled, parents first, before any part of it is destroyed.
        Assert.Equal(
            ["Parent.OnDisable", "Child.OnDisable", "Grandchild.OnDisable", "Parent.OnDestroy", "Child.OnDestroy", "Grandchild.OnDestroy"],
            entries[^6..]);
        Assert.All([parent, child, grandchild], p => Assert.True(p.IsMissing()));
        Assert.Equal(0, world.Runtime.CountLiveObjects());
    }

    [Theory]
    [MemberData(nameof(StatesAtDestruction))]
    public void Destruction_calls_only_what_the_state_of_the_behaviour_calls_for(string state, string[] expected)
    {
        using var world = new TestWorld();
        // A bystander that must survive. Spawning it also makes this world's runtime current
        // before SpawnAsleep creates an object directly.
        var holder = world.Spawn("Holder");
        var probe = state == "never active" ? SpawnAsleep(world) : world.Spawn("P");
        switch (state)
        {
            case "disabled": probe.Enabled = false; break;
            case "deactivated": probe.GameObject.SetActive(false); break;
        }
        world.Journal.Take();

        // No frame runs here, so the journal holds the calls of destruction and nothing else.
        GameObject.DestroyImmediate(probe.GameObject);

        Assert.Equal(expected, world.Journal.Take());
        Assert.True(probe.IsMissing());
        Assert.True(holder.IsAlive());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_cancels_routines_and_delayed_calls(bool immediately)
    {
        using var world = new TestWorld();
        var probe = world.Spawn("P");
        probe.StartRoutine(ProbeRoutines.Repeat(probe, "routine"));
        // Still pending when the probe is destroyed one frame later: Ping is due after 0.5 s and
        // Pong every 0.1 s.
        probe.Invoke(nameof(Probe.Ping), 0.5f);
        probe.InvokeRepeating(nameof(Probe.Pong), 0.1f, 0.1f);
        world.Frames(1);

        if (immediately)
        {
            GameObject.DestroyImmediate(probe.GameObject);
        }
        else
        {
            GameObject.Destroy(probe.GameObject);
        }
        // Destroy needs this frame to take effect, and the probe may still be called during it, so
        // the journal is emptied only afterwards.
        world.Frames(1);
        world.Journal.Take();
        // 120 frames of 1/60 s are 2 s, long enough for both delayed calls to show up had they
        // survived.
        world.Frames(120);

        Assert.Empty(world.Journal.Take());
        Assert.Equal(0, world.Runtime.RunningRoutines);
        Assert.Equal(0, world.Runtime.PendingDelayedCalls);
    }

    [Fact]
    public void Work_started_while_being_destroyed_does_not_outlive_the_object()
    {
        using var world = new TestWorld();
        var probe = world.Spawn("P");
        // Work that starts this late would be missed if cancelling happened only before OnDestroy
        // is called.
        probe.Once("OnDestroy", () =>
        {
            probe.Invoke(nameof(Probe.Ping), 0.1f);
            probe.StartRoutine(ProbeRoutines.Repeat(probe, "routine"));
        });

        GameObject.Destroy(probe.GameObject);
        // One second, well past the 0.1 s delay of the Ping.
        world.Frames(60);

        Assert.DoesNotContain("P.Ping", world.Journal.Entries);
        Assert.Equal(0, world.Runtime.RunningRoutines);
        Assert.Equal(0, world.Runtime.PendingDelayedCalls);
    }

    /// <summary>
    /// The parent carries no probe, so it adds nothing to the journal. It is inactive before the
    /// child is attached, so the child's Awake never runs.
    /// </summary>
    private static Probe SpawnAsleep(TestWorld world)
    {
        var parent = new GameObject("Inactive");
        parent.SetActive(false);
        return world.Spawn("P", parent.Transform);
    }
}
