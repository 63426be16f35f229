/*
 * Checks how scene loads replace, rebuild or spare objects. Scenes are registered under a name
 * with a builder that spawns a probe, and a requested load takes effect at the end of a frame, so
 * each test runs frames before it looks. The journal shows the order of teardown and building, and
 * the live, routine and delayed-call counts show that nothing of the old scene is left.
 */
using Engine.Core;
using Engine.Tests.Core.Fixtures;

namespace Engine.Tests.Core;

public sealed class SceneTests
{
    [Fact]
    public void A_held_load_stops_at_0_9_and_once_allowed_replaces_the_scene_at_the_end_of_a_frame()
    {
        using var world = new TestWorld();
        world.Runtime.Scenes.Register("Arena", _ => world.Spawn("Fighter"));
        var old = world.Spawn("Old");
        old.StartRoutine(ProbeRoutines.Repeat(old, "routine"));
        // First due after 1 s, far more than the seven frames up to the switch, so the call is
        // still pending when the scene goes and has to be cancelled.
        old.InvokeRepeating(nameof(Probe.Ping), 1f, 1f);
        var completed = 0;

        var load = world.Runtime.Scenes.LoadAsync("Arena", allowActivation: false);
        load.Completed += _ => completed++;
        var progress = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            world.Frames(1);
            progress.Add(load.Progress);
        }

        // Progress grows by 0.3 a frame and then holds at 0.9. The tolerance absorbs float
        // rounding.
        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f, 0.9f, 0.9f], progress, new FloatTolerance(1e-6f));
        Assert.False(load.IsDone);
        Assert.True(old.IsAlive());
        Assert.Equal("Untitled", world.Runtime.Scenes.ActiveScene.Name);

        // Takes effect at the end of the next frame, so Old still gets a full last frame before it
        // is destroyed and Fighter wakes.
        load.AllowSceneActivation = true;
        world.Journal.Take();
        world.Frames(1);

        // Whether a frame holds a physics step depends on the time built up so far, so FixedUpdate
        // is left out of the comparison.
        Assert.Equal(
            ["Old.Update", "Old.routine", "Old.LateUpdate", "Old.OnDisable", "Old.OnDestroy", "Fighter.Awake", "Fighter.OnEnable"],
            world.Journal.Take().Where(e => !e.EndsWith(".FixedUpdate", StringComparison.Ordinal)));
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(1, completed);
        Assert.Equal("Arena", world.Runtime.Scenes.ActiveScene.Name);
        Assert.True(old.IsMissing());
        Assert.Equal(0, world.Runtime.RunningRoutines);
        Assert.Equal(0, world.Runtime.PendingDelayedCalls);
        world.Frames(1);
        Assert.Contains("Fighter.Start", world.Journal.Take());
    }

    [Fact]
    public void Reloading_the_active_scene_builds_it_anew()
    {
        using var world = new TestWorld();
        var built = new List<Probe>();
        // The builder keeps each probe it makes, so the test can tell the two builds apart by
        // reference.
        world.Runtime.Scenes.Register("Arena", _ => built.Add(world.Spawn("Fighter")));
        world.Runtime.Scenes.Load("Arena");
        world.Frames(1);
        world.Journal.Take();

        world.Runtime.Scenes.Load("Arena");
        world.Frames(1);

        Assert.Equal(2, built.Count);
        Assert.NotSame(built[0], built[1]);
        Assert.True(built[0].IsMissing());
        Assert.True(built[1].IsAlive());
        // Ordinary callbacks of the frame come first, so only the last four entries matter: the
        // old copy is gone before the new one wakes.
        Assert.Equal(["Fighter.OnDisable", "Fighter.OnDestroy", "Fighter.Awake", "Fighter.OnEnable"], world.Journal.Take()[^4..]);
        Assert.Equal(1, world.Runtime.CountLiveObjects());
    }

    [Fact]
    public void Kept_objects_survive_loads_and_finding_searches_every_loaded_scene_but_skips_the_destroyed()
    {
        using var world = new TestWorld();
        world.Runtime.Scenes.Register("Arena", _ => world.Spawn("Fighter"));
        var doomed = world.Spawn("Doomed");
        var music = world.Spawn("Music");
        var speaker = world.Spawn("Speaker", music.Transform);
        // Called on the child, yet the root Music moves to the kept scene and takes Speaker along.
        GameObject.DontDestroyOnLoad(speaker.GameObject); // keeps its root

        world.Runtime.Scenes.Load("Arena");
        world.Frames(1);

        Assert.True(doomed.IsMissing());
        Assert.True(music.IsAlive());
        Assert.True(speaker.IsAlive());
        Assert.DoesNotContain("Music.OnDestroy", world.Journal.Entries);
        Assert.Same(world.Runtime.Scenes.KeptScene, music.GameObject.Scene);
        var found = new List<Probe>();
        GameObject.FindObjectsOfType(found);
        // Objects of the kept scene are found before those of the active one, which is why the
        // single search below returns Music.
        Assert.Equal(["Music", "Speaker", "Fighter"], found.Select(p => p.Name));
        Assert.Same(music, GameObject.FindObjectOfType<Probe>());
        Assert.Same(speaker.GameObject, GameObject.Find("Speaker"));

        world.Runtime.Scenes.Load("Arena");
        world.Frames(1);
        Assert.True(music.IsAlive());

        // Kept objects can still be destroyed by hand. Speaker goes with its parent, which leaves
        // Fighter as the only probe to find.
        GameObject.Destroy(music.GameObject);
        world.Frames(1);
        var fighter = GameObject.FindObjectOfType<Probe>();
        Assert.Equal("Fighter", fighter?.Name);
        fighter!.GameObject.SetActive(false);
        // Inactive objects are skipped unless the caller asks for them.
        Assert.Null(GameObject.FindObjectOfType<Probe>());
        Assert.Same(fighter, GameObject.FindObjectOfType<Probe>(includeInactive: true));
    }
}
