/*
 * Checks when the objects built by a template factory are woken, relative to the building itself.
 * Each test makes its own TestWorld, registers factories by path on the world's Templates and
 * calls Instantiate. It then compares the journal, where probes leave "name.message" entries in
 * the order they ran. Taking the journal also empties it, so a second take shows only what came
 * after the first.
 */
using Engine.Core;
using Engine.Tests.Core.Fixtures;

namespace Engine.Tests.Core;

public sealed class TemplateTests
{
    [Fact]
    public void Instantiate_wakes_the_whole_tree_in_tree_order_before_returning()
    {
        using var world = new TestWorld();
        var templates = world.Runtime.Templates;
        // Starts at -1 so that the later check for 0 also proves the factory ran and reached its
        // count.
        var entriesWhileBuilding = -1;
        templates.Register("Weapons/Sword", () => Probed("Sword"));
        templates.Register("Fighters/Brawler", () =>
        {
            var fist = Probed("Fist"); // built before its parent
            var root = Probed("Brawler");
            var arm = Probed("Arm");
            arm.Transform.SetParent(root.Transform);
            fist.Transform.SetParent(arm.Transform);
            // A nested Instantiate must not wake the sword on its own, because the outer tree is
            // still being built. Its place under the arm, after the fist, decides its turn.
            templates.Instantiate("Weapons/Sword", arm.Transform);
            Probed("Head").Transform.SetParent(root.Transform);
            entriesWhileBuilding = world.Journal.Entries.Count;
            return root;
        });

        var brawler = templates.Instantiate("Fighters/Brawler");

        Assert.Equal(0, entriesWhileBuilding);
        // Parents come before children and siblings go in attach order, so Fist wakes third
        // although it was made first. Each object finishes Awake and OnEnable before the next one
        // begins.
        Assert.Equal(
        [
            "Brawler.Awake", "Brawler.OnEnable",
            "Arm.Awake", "Arm.OnEnable",
            "Fist.Awake", "Fist.OnEnable",
            "Sword.Awake", "Sword.OnEnable",
            "Head.Awake", "Head.OnEnable",
        ], world.Journal.Take());
        Assert.NotNull(brawler);
        Assert.Equal(["Arm", "Head"], brawler.Transform.Children.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void Fields_set_by_the_factory_and_the_built_tree_are_there_in_Awake()
    {
        using var world = new TestWorld();
        world.Runtime.Templates.Register("Fighters/Tank", () =>
        {
            var root = new GameObject("Tank");
            // Power is set only after AddComponent has returned, so reading 7 in Awake means that
            // Awake was held back until the factory had finished.
            root.AddComponent<Configured>().Power = 7;
            new GameObject("Turret").Transform.SetParent(root.Transform);
            return root;
        });

        var configured = world.Runtime.Templates.Instantiate("Fighters/Tank")!.GetComponent<Configured>()!;

        Assert.Equal(7, configured.PowerAtAwake);
        Assert.Equal(1, configured.ChildCountAtAwake);
    }

    [Fact]
    public void An_unknown_path_gives_null()
    {
        using var world = new TestWorld();
        var parent = world.Spawn("Parent");

        Assert.Null(world.Runtime.Templates.Load("Popups/Missing"));
        Assert.Null(world.Runtime.Templates.Instantiate("Popups/Missing"));
        Assert.Null(world.Runtime.Templates.Instantiate("Popups/Missing", parent.Transform));
        // A failed Instantiate must leave nothing behind under the parent it was given.
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void Instantiated_under_an_inactive_parent_the_tree_sleeps_until_it_is_activated()
    {
        using var world = new TestWorld();
        world.Runtime.Templates.Register("Pickups/Coin", () => Probed("Coin"));
        var parent = new GameObject("Shelf");
        // Switched off before the coin is made, so the coin is attached at once but has no active
        // parent chain to wake in.
        parent.SetActive(false);

        var coin = world.Runtime.Templates.Instantiate("Pickups/Coin", parent.Transform)!;

        Assert.Same(parent.Transform, coin.Transform.Parent);
        Assert.Empty(world.Journal.Take());
        parent.SetActive(true);
        Assert.Equal(["Coin.Awake", "Coin.OnEnable"], world.Journal.Take());
    }

    [Fact]
    public void Instantiated_during_a_frame_the_tree_wakes_at_once_and_starts_next_frame()
    {
        using var world = new TestWorld();
        world.Runtime.Templates.Register("Pickups/Coin", () => Probed("Coin"));
        var spawner = world.Spawn("Spawner");
        // One frame gets the spawner's own first-frame messages over, and the take below drops
        // them from the comparison.
        world.Frames(1);
        world.Journal.Take();
        spawner.Once("Update", () => world.Runtime.Templates.Instantiate("Pickups/Coin"));

        world.Frames(2);

        // The coin wakes inside the spawner's Update but gets no Update or LateUpdate in that
        // frame. In the next one its Start falls after FixedUpdate and before the first Update.
        Assert.Equal(
        [
            "Spawner.FixedUpdate", "Spawner.Update", "Coin.Awake", "Coin.OnEnable", "Spawner.LateUpdate",
            "Spawner.FixedUpdate", "Coin.Start", "Spawner.Update", "Coin.Update", "Spawner.LateUpdate", "Coin.LateUpdate",
        ], world.Journal.Take());
    }

    private static GameObject Probed(string name)
    {
        var gameObject = new GameObject(name);
        gameObject.AddComponent<Probe>();
        return gameObject;
    }
}
