/*
 * Checks which copy each of three singleton bases hands out and which copies it destroys, using a
 * small component per base nested at the end of the class. xUnit builds a new instance of the
 * class for each test, so each test starts with its own GameTestHost, which Dispose releases.
 * Components are created at once, while destruction and scene switches are checked only after
 * game.Frames has stepped the host, so asserts before and after a step look at different moments.
 */
using Engine.Core;
using Game.Tests.Fixtures;
using TekoSDK.Singleton;

namespace Game.Tests.Framework;

public sealed class SingletonTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Scene_singleton_follows_the_copy_created_last_and_keeps_both()
    {
        var first = new GameObject("a").AddComponent<SceneThing>();
        var second = new GameObject("b").AddComponent<SceneThing>();
        game.Frames(1);

        Assert.Same(second, SceneThing.Instance);
        Assert.True(first.IsAlive());
        Assert.True(second.IsAlive());
    }

    [Fact]
    public void Persistent_duplicate_removes_its_whole_holder_at_frame_end_after_its_own_creation_work()
    {
        var first = new GameObject("first").AddComponent<RunThing>();
        var holder = new GameObject("second");
        var sibling = holder.AddComponent<Sibling>();
        // The duplicate joins a holder that already carries another component, so the test can
        // tell removal of the whole object from removal of the component alone.
        var duplicate = holder.AddComponent<RunThing>();

        Assert.Same(first, RunThing.Instance);
        Assert.True(duplicate.OwnWorkRan);
        // Removal waits for the end of the frame, so the holder is still alive here although
        // Instance already ignores the duplicate.
        Assert.True(holder.IsAlive());

        game.Frames(1);

        Assert.False(holder.IsAlive());
        Assert.False(sibling.IsAlive());
        Assert.Same(first, RunThing.Instance);
    }

    [Fact]
    public void Persistent_singleton_survives_the_arrival_of_a_scene_copy()
    {
        // The scene's own builder makes the copy, so it wakes while the kept instance already
        // exists and must give way to it.
        game.Runtime.Scenes.Register("with-copy", _ => new GameObject("copy").AddComponent<RunThing>());
        var first = new GameObject("first").AddComponent<RunThing>();
        GameObject.DontDestroyOnLoad(first.GameObject);

        game.Runtime.Scenes.Load("with-copy");
        game.Frames(2);

        Assert.Same(first, RunThing.Instance);
        Assert.Null(GameObject.Find("copy"));
    }

    [Fact]
    public void Instance_creates_a_default_holder_once_when_none_exists()
    {
        var created = SceneThing.Instance;

        Assert.True(created.IsAlive());
        Assert.Equal("GameObject", created.GameObject.Name);
        Assert.Same(created, SceneThing.Instance);
    }

    [Fact]
    public void Only_a_humble_holder_made_on_demand_is_hidden_and_transient_and_it_outlives_a_scene_switch()
    {
        game.Runtime.Scenes.Register("next", _ => { });

        var humble = HumbleThing.Instance;
        game.Runtime.Scenes.Load("next");
        game.Frames(2);

        Assert.Equal(HideFlags.HideAndDontSave, humble.GameObject.HideFlags);
        Assert.Same(humble, HumbleThing.Instance);
        // Neither type has an instance yet, so these reads create both holders on demand, just as
        // the humble one was, and only the flags differ.
        Assert.Equal((HideFlags.None, HideFlags.None), (SceneThing.Instance.GameObject.HideFlags, RunThing.Instance.GameObject.HideFlags));
    }

    [Fact]
    public void Instance_finds_a_new_copy_after_the_old_one_was_destroyed()
    {
        var old = SceneThing.Instance;
        GameObject.Destroy(old.GameObject);
        game.Frames(1);
        var replacement = new GameObject("new").AddComponent<SceneThing>();

        Assert.Same(replacement, SceneThing.Instance);
    }

    [Fact]
    public void Humble_singleton_keeps_the_newest_copy_and_copies_of_one_instant_all_stay()
    {
        var sameInstantA = new GameObject("a").AddComponent<HumbleThing>();
        var sameInstantB = new GameObject("b").AddComponent<HumbleThing>();
        // These frames put c at a later time than a and b. Those two share one instant, so neither
        // outranks the other and both go only when c arrives.
        game.Frames(3);
        var newer = new GameObject("c").AddComponent<HumbleThing>();
        game.Frames(1);

        Assert.True(newer.IsAlive());
        Assert.False(sameInstantA.IsAlive());
        Assert.False(sameInstantB.IsAlive());
        Assert.Same(newer, HumbleThing.Instance);
    }

    [Fact]
    public void Humble_copies_created_in_the_same_frame_both_survive()
    {
        var a = new GameObject("a").AddComponent<HumbleThing>();
        var b = new GameObject("b").AddComponent<HumbleThing>();
        game.Frames(1);

        Assert.True(a.IsAlive());
        Assert.True(b.IsAlive());
    }

    public sealed class SceneThing : Teko_Singleton<SceneThing>
    {
    }

    public sealed class RunThing : Teko_PersistentSingleton<RunThing>
    {
        public bool OwnWorkRan;

        /// <summary>
        /// The flag is set after the base call, so it also shows that base.Awake returns normally
        /// to a duplicate and lets the rest of the override run.
        /// </summary>
        protected override void Awake()
        {
            base.Awake();
            OwnWorkRan = true;
        }
    }

    public sealed class HumbleThing : Teko_PersistentHumbleSingleton<HumbleThing>
    {
    }

    public sealed class Sibling : Behaviour
    {
    }
}
