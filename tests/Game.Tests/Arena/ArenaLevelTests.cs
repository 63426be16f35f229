/*
 * Builds a small arena with a map generator, an obstacle ring and an object spawner, then checks
 * which of them produce anything at a given level. `Arena` assembles the parts under a
 * switched-off root, so nothing is created until the test has set the level and switches the root
 * on. The ring is then switched on or off by level before frames run, and the results are read
 * from the scene tree.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Fixtures;

namespace Game.Tests.Arena;

/// <summary>One arena switched on the way the match core does it for a level, then its first frames.</summary>
public sealed class ArenaLevelTests : IDisposable
{
    private const int RingObstacles = 10;

    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(4, true, false)]
    [InlineData(5, true, true)]
    [InlineData(12, true, true)]
    public void A_level_gets_its_layout_its_ring_from_level_five_and_its_objects_always(int level, bool generated, bool ring)
    {
        // Set before the arena goes on, because the generator decides by this level at creation
        // whether to lay anything out.
        DataManager.Instance.userData.CurrentLevel = level;
        var arena = Arena();

        arena.SetActive(true);
        // The match core keeps the ring off on the first four levels.
        arena.Transform.Find("Obstacle Spawner")!.GameObject.SetActive(level > 4);
        // The ring places its obstacles in the first frame, so its switch above has to be set
        // before this call.
        game.Frames(2);

        var layout = arena.Transform.Find("Map Generator")!.Find(MapGenerator.HolderName);
        // When no holder exists, `layout?.ChildCount` is null and the comparison gives false, so
        // level 1 counts as not generated.
        Assert.Equal(generated, layout?.ChildCount > 0);
        Assert.Equal(ring ? RingObstacles : 0, ArenaProps.Named(game.Runtime, "Tyre").Count);
        Assert.Equal(2, arena.Transform.Find("Spawn Objects")!.ChildCount);
    }

    private GameObject Arena()
    {
        var arena = new GameObject("Arena");
        arena.SetActive(false);
        var generator = ArenaProps.Inactive<MapGenerator>("Map Generator", arena.Transform);
        generator.mapSize = new MapGenerator.Coord(15, 11);
        generator.weaponPercent = 0.3f;
        generator.weaponTemplates = [ArenaProps.Register(game.Runtime, "Crate")];
        var ring = ArenaProps.Inactive<ObstacleSpawner>("Obstacle Spawner", arena.Transform);
        ring.obstacles = [ArenaProps.Register(game.Runtime, "Tyre")];
        ring.range = new Vector3(30f, 0f, 24f);
        ring.outRange = new Vector3(16f, 0f, 12f);
        ring.number = RingObstacles;
        var objects = ArenaProps.Inactive<SpawnObjects>("Spawn Objects", arena.Transform);
        objects.objTemplates = [ArenaProps.Register(game.Runtime, "Ball"), ArenaProps.Register(game.Runtime, "Chair")];
        objects.spawnPoint = [new GameObject("Point A").Transform, new GameObject("Point B").Transform];
        // The children are switched on while their parent is still off, so they stay dormant and
        // come alive together when the test activates the arena.
        foreach (var child in arena.Transform.Children)
        {
            child.GameObject.SetActive(true);
        }
        return arena;
    }
}
