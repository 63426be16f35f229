/*
 * Checks the match scene that the headless run builds against the shipped arena and level tables.
 * The content is loaded once into a static property, while xUnit creates the class anew for every
 * case, so each case has its own run and disposes it. The arena theories take an index, look up a
 * level that plays on that arena, load the scene with that level stored and then read the built
 * objects back by name, tag and collider. Expected counts come from the content rather than from
 * literals where they differ by arena, so edited content moves the expectations with it.
 */
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Tests.Content;

namespace Game.Tests.Scenes;

/// <summary>The match scene built from the shipped content, one arena at a time.</summary>
public sealed class GameSceneTests : IDisposable
{
    private readonly MatchSceneRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Rows are positions in the shipped list, so a newly shipped arena is covered without touching
    /// the tests. An arena that no level from 5 on uses makes its cases fail in the level lookup.
    /// </summary>
    public static TheoryData<int> ArenaIndexes() => [.. Enumerable.Range(0, Shipped.Arenas.Count)];

    private static GameContent Shipped { get; } = GameContent.Load(ContentFolder.ShippedFolder);

    [Theory]
    [MemberData(nameof(ArenaIndexes))]
    public void Each_arena_is_built_and_only_the_one_of_the_level_is_switched_on(int arena)
    {
        // The search starts at level 5 because the levels before it leave the obstacle ring empty.
        run.Load(SCENE_NAME.Game, FirstLevelFrom(5, arena));

        var maps = run.Manager.Maps;
        Assert.Equal(Shipped.Arenas.Count, maps.Length);
        Assert.Equal(arena, run.Manager.mapIndex);
        // Compares the whole on/off pattern: with three arenas and arena 1, the expected list is
        // false, true, false.
        Assert.Equal([.. Enumerable.Range(0, maps.Length).Select(i => i == arena)], maps.Select(m => m.map!.ActiveSelf));
        Assert.Equal(Shipped.Arenas[arena].mapSize, maps[arena].mapSize);
    }

    [Theory]
    [MemberData(nameof(ArenaIndexes))]
    public void A_switched_on_arena_has_its_floor_walls_pools_layout_ring_and_throwables(int arena)
    {
        var data = Shipped.Arenas[arena];
        run.Load(SCENE_NAME.Game, FirstLevelFrom(5, arena));

        var root = run.Manager.Maps[arena].map!.Transform;
        var floor = root.Find(ArenaBuilder.FloorName)!.GameObject;
        Assert.True(floor.CompareTag("BackGround") && floor.GetComponent<BoxCollider>() is not null);
        Assert.Equal(4, Children(root, ArenaBuilder.WallName).Count(w => w.CompareTag(GAME_TAG.Wall) && w.GetComponent<BoxCollider>() is not null));
        // A pool object lacking a box collider ends the test with a null reference instead of
        // lowering the count.
        Assert.Equal(data.waterLava.Count, Children(root, ArenaBuilder.PoolName).Count(p => p.GetComponent<BoxCollider>()!.IsTrigger));
        Assert.True(root.Find(ArenaBuilder.GeneratorName)!.Find(MapGenerator.HolderName)!.ChildCount > 0);
        var ring = root.Find(ArenaBuilder.RingName)!;
        // Children with names outside the arena's obstacle list are not counted, so helper objects
        // under the ring would not disturb the number.
        Assert.Equal(data.obstacleRing.number, ring.Children.Count(c => data.obstacleRing.obstacles.Contains(c.GameObject.Name)));
        var throwables = root.Find(ArenaBuilder.ThrowablesName)!;
        Assert.Equal(data.throwables.objTemplates.Count, throwables.Children.Count(c => c.GameObject.CompareTag(GAME_TAG.Obj)));
    }

    [Fact]
    public void The_first_four_levels_keep_the_ring_off()
    {
        // Levels count from 1 and the list from 0, so index 3 holds level 4, the last one without
        // a ring.
        var arena = Shipped.Levels[3].map;
        run.Load(SCENE_NAME.Game, 4);

        Assert.Equal(0, run.Manager.Maps[arena].map!.Transform.Find(ArenaBuilder.RingName)!.ChildCount);
    }

    [Fact]
    public void The_scene_holds_the_players_place_the_match_camera_the_screens_and_the_tutorial_marker()
    {
        run.Load(SCENE_NAME.Game, 1);

        var spawn = GameObject.Find(GameScene.PlayerSpawnName)!.Transform;
        var camera = GameObject.FindObjectOfType<CameraController>()!;
        var player = GameObject.FindObjectOfType<PlayerController>()!.Transform;
        Assert.Same(player, camera.Player);
        // Only X and Z are compared, to three decimals; the player's height may differ from the
        // spawn point's.
        Assert.Equal(spawn.Position.X, player.Position.X, 3);
        Assert.Equal(spawn.Position.Z, player.Position.Z, 3);
        // The camera sits above the player and towards negative Z, so this is its pitch in
        // degrees. At 50 degrees Y is about 1.19 times the distance along Z.
        Assert.Equal(50f, MathF.Atan2(camera.offset.Y, -camera.offset.Z) * 180f / MathF.PI, 3);
        Assert.Same(GameObject.Find(GameScene.HudName)!.GetComponent<Canvas>(), run.Manager.MainCanvas);
        Assert.NotNull(GameObject.Find(GameScene.TopBarName));
        Assert.NotNull(GameObject.Find("Popups"));
        Assert.True(GameObject.FindObjectOfType<TutorialManager>()!.Enabled);
    }

    [Fact]
    public void Entering_the_match_directly_fills_the_bot_look_pool_and_prepares_the_match()
    {
        // Runs 30 frames instead of the usual 3, and does so without visiting the home scene
        // first.
        run.Load(SCENE_NAME.Game, 5, frames: 30);

        Assert.Equal(Shipped.BotLooks.Count, GlobalConfig.Instance.enemySkinMeshTemp.Count);
        Assert.Contains(LOG_ONGAME.game_prepare, run.SentEvents());
    }

    [Fact]
    public void Every_prop_the_arenas_name_has_a_template()
    {
        var names = Shipped.Arenas.SelectMany(a => a.generator.weaponTemplates.Concat(a.obstacleRing.obstacles).Concat(a.throwables.objTemplates));

        Assert.All(names, name => Assert.NotNull(run.Runtime.Templates.Load(name)));
    }

    /// <summary>
    /// Turns an arena index into a playable level number. With 20 levels and a start of 5, the
    /// range has 16 entries, 5 to 20, and level 20 reads index 19. Throws when no level in the
    /// range uses the arena.
    /// </summary>
    private static int FirstLevelFrom(int first, int arena) =>
        Enumerable.Range(first, Shipped.Levels.Count - first + 1).First(level => Shipped.Levels[level - 1].map == arena);

    /// <summary>
    /// Looks at direct children only and returns all that share the name, which walls and pools
    /// need because Find yields a single object.
    /// </summary>
    private static IEnumerable<GameObject> Children(Transform root, string name) =>
        root.Children.Select(c => c.GameObject).Where(o => o.Name == name);
}
