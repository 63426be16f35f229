/*
 * Turns one ArenaData into a tree of game objects under a single root and returns it as a
 * MapInGame. Build creates the inactive root, picks the look from the theme, then lets each Add
 * method hang its part below the root through Child. Generator, ring, throwables and pickups also
 * need the runtime, to resolve or instantiate templates. Positions from the data are local to the
 * arena, because the holders between it and the placed objects keep their default transform.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// Builds one arena of the match scene from its data: floor, walls, surroundings, liquid pools, the generator,
/// the obstacle ring, the throwables and the pickups. The root is built switched off, so nothing in it wakes
/// before the match core switches on the arena of the level.
/// </summary>
public static class ArenaBuilder
{
    public const string FloorName = "Floor";
    public const string WallName = "Wall";
    public const string GeneratorName = "Map Generator";
    public const string RingName = "Obstacle Spawner";
    public const string ThrowablesName = "Spawn Objects";
    public const string PoolName = "Pool";
    public const string PickupsName = "Pickups";

    private const float WallHeight = 1.4f;
    private const float WallThickness = 1f;
    private const float FloorThickness = 0.2f;

    /// <summary>
    /// The index goes only into the root's name. The same root serves as both map and navmesh in
    /// the result, and the ring's object is handed over as the obstacle spawner.
    /// </summary>
    public static MapInGame Build(GameRuntime runtime, ArenaData data, int index)
    {
        var root = new GameObject($"Arena {index} {data.name}");
        // Has to come before the Add calls: they set fields after AddComponent, so under an active
        // root components could wake with those fields still unset.
        root.SetActive(false);
        var look = ArenaLook.Of(data.theme);
        AddFloor(root.Transform, data.mapSize, look);
        AddWalls(root.Transform, data.mapSize, look);
        ArenaSurroundings.Add(root.Transform, data.mapSize, look);
        foreach (var volume in data.waterLava)
        {
            LiquidPool.Add(root.Transform, volume);
        }
        AddGenerator(runtime, root.Transform, data.generator);
        var ring = AddRing(runtime, root.Transform, data.obstacleRing);
        AddThrowables(runtime, root.Transform, data.throwables);
        AddPickups(runtime, root.Transform, data);
        return new MapInGame { map = root, mapSize = data.mapSize, navmesh = root, obstacleSpawner = ring.GameObject };
    }

    /// <summary>A child of the (switched-off) arena, so what is added to it waits for the switch.</summary>
    internal static GameObject Child(Transform parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent, worldPositionStays: false);
        return child;
    }

    private static void AddFloor(Transform root, Vector3 size, ArenaLook look)
    {
        var floor = Child(root, FloorName);
        floor.Tag = USER_DATA.TagBackGround;
        var mesh = floor.AddComponent<MeshRenderer>();
        mesh.Shape = MeshShape.Plane;
        mesh.Texture = look.Floor;
        // Tiling is the number of repeats, floor size divided by tile size: a floor 20 wide with
        // tiles of 2 repeats the texture 10 times.
        mesh.TextureTiling = new Vector2(size.X, size.Z) / look.FloorTileSize;
        floor.Transform.LocalScale = new Vector3(size.X, 1f, size.Z);
        // Under the plane, so fighters stand on its top face.
        var ground = floor.AddComponent<BoxCollider>();
        // Width and depth are 1 because the object's scale stretches the collider to the floor's
        // size; the Y scale of 1 keeps its thickness at 0.2.
        ground.Size = new Vector3(1f, FloorThickness, 1f);
        // A centre at -0.1 with a thickness of 0.2 puts the top face at exactly 0, level with the
        // plane.
        ground.Center = new Vector3(0f, -FloorThickness / 2f, 0f);
    }

    private static void AddWalls(Transform root, Vector3 size, ArenaLook look)
    {
        // Half a thickness beyond the floor's edge keeps the inner faces flush with it: for a
        // width of 20 the wall's centre is at 10.5 and it spans 10 to 11.
        var halfX = (size.X + WallThickness) / 2f;
        var halfZ = (size.Z + WallThickness) / 2f;
        // Two thicknesses longer than the floor, so this pair closes the corners while the other
        // pair fits between them without overlapping.
        var along = new Vector3(size.X + (2f * WallThickness), WallHeight, WallThickness);
        var across = new Vector3(WallThickness, WallHeight, size.Z);
        AddWall(root, new Vector3(0f, 0f, halfZ), along, look);
        AddWall(root, new Vector3(0f, 0f, -halfZ), along, look);
        AddWall(root, new Vector3(halfX, 0f, 0f), across, look);
        AddWall(root, new Vector3(-halfX, 0f, 0f), across, look);
    }

    private static void AddWall(Transform root, Vector3 foot, Vector3 size, ArenaLook look)
    {
        var wall = Child(root, WallName);
        wall.Tag = GAME_TAG.Wall;
        // The foot is on the ground, so the centre is raised by half the height, 0.7 for a wall of
        // 1.4.
        wall.Transform.LocalPosition = foot + new Vector3(0f, size.Y / 2f, 0f);
        wall.Transform.LocalScale = size;
        var mesh = wall.AddComponent<MeshRenderer>();
        mesh.Color = look.Wall;
        wall.AddComponent<BoxCollider>();
        var cap = Child(wall.Transform, "Cap").AddComponent<MeshRenderer>();
        cap.Color = look.WallTop;
        // The cap inherits the wall's scale, so its numbers are shares of the wall: 0.5 is the top
        // face, and 0.12 of a height of 1.4 is about 0.17.
        cap.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        cap.Transform.LocalScale = new Vector3(1.02f, 0.12f, 1.08f);
    }

    private static void AddGenerator(GameRuntime runtime, Transform root, GeneratorData data)
    {
        var generator = Child(root, GeneratorName).AddComponent<MapGenerator>();
        generator.mapSize = new MapGenerator.Coord(data.width, data.depth);
        generator.tileSize = data.tileSize;
        generator.weaponPercent = data.weaponPercent;
        generator.weaponTemplates = ArenaTemplates.Resolve(runtime, data.weaponTemplates);
    }

    private static ObstacleSpawner AddRing(GameRuntime runtime, Transform root, ObstacleRingData data)
    {
        var ring = Child(root, RingName).AddComponent<ObstacleSpawner>();
        ring.obstacles = ArenaTemplates.Resolve(runtime, data.obstacles);
        ring.range = data.range;
        ring.outRange = data.outRange;
        ring.number = data.number;
        return ring;
    }

    private static void AddThrowables(GameRuntime runtime, Transform root, ThrowablesData data)
    {
        var spawner = Child(root, ThrowablesName).AddComponent<SpawnObjects>();
        spawner.objTemplates = ArenaTemplates.Resolve(runtime, data.objTemplates);
        // The points get their own holder beside the spawner's object; the spawner keeps their
        // transforms, not the raw positions.
        var points = Child(root, "Throwable Points").Transform;
        foreach (var position in data.spawnPoint)
        {
            var point = Child(points, "Point");
            point.Transform.LocalPosition = position;
            spawner.spawnPoint.Add(point.Transform);
        }
    }

    /// <summary>
    /// A bad entry is logged and skipped, so one broken pickup doesn't keep the others from being
    /// placed.
    /// </summary>
    private static void AddPickups(GameRuntime runtime, Transform root, ArenaData data)
    {
        var holder = Child(root, PickupsName).Transform;
        foreach (var pickup in data.pickups)
        {
            var kind = (InGameItem.TypeItem)pickup.kind;
            // The cast above accepts any number, hence the check for a defined kind. The finite
            // check is needed too, since NaN and positive infinity both pass a plain "not above
            // zero" test.
            if (!Enum.IsDefined(kind) || !float.IsFinite(pickup.value) || pickup.value <= 0f)
            {
                runtime.Log.Warning($"arena \"{data.name}\": pickup {pickup.kind} worth {pickup.value} at {pickup.position} left out: its kind or value makes no sense");
                continue;
            }
            if (runtime.Templates.Instantiate(ItemTemplates.PickupPath(kind), holder) is not { } placed)
            {
                runtime.Log.Warning($"arena \"{data.name}\": pickup {kind} has no template");
                continue;
            }
            placed.Transform.LocalPosition = pickup.position;
            // Replaces the template's own value with the arena's. Each pickup template must carry
            // an InGameItem for this to work.
            placed.GetComponent<InGameItem>()!.value = pickup.value;
        }
    }
}
