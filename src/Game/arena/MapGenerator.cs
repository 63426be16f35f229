using System.Numerics;

/// <summary>
/// Scatters obstacles over a grid of tiles centred on the world origin, keeping every free tile
/// reachable from the centre tile by edge steps. The grid lives only in memory.
/// </summary>
public sealed class MapGenerator : Behaviour
{
    public const string HolderName = "Generated Map";

    private const int TutorialLevel = 1;
    private const int SeedMin = -100;
    private const int SeedMaxExclusive = 100;
    private const float LoopFirstDelay = 5f;
    private const float LoopRate = 1f;

    private static readonly Coord[] EdgeSteps = [new(-1, 0), new(0, -1), new(0, 1), new(1, 0)];

    private Coord[] floodQueue = [];
    private bool[,] visited = new bool[0, 0];

    public Coord mapSize;
    public float weaponPercent;
    public Template[] weaponTemplates = [];
    public float tileSize = 1f;
    public bool Loop;
    public int seed;
    public List<Coord> allTileCoords = [];
    public Queue<Coord> shuffledTileCoords = new();

    /// <summary>A tile of the grid: column and row.</summary>
    public readonly record struct Coord(int x, int y);

    public Coord mapCentre => new(mapSize.x / 2, mapSize.y / 2);

    public void GenerateMap()
    {
        seed = Rng.Range(SeedMin, SeedMaxExclusive);
        FillTileCoords();
        shuffledTileCoords = new Queue<Coord>(Utility.ShuffleArray(allTileCoords.ToArray(), seed));
        var holder = ReplaceHolder();
        var obstacleMap = new bool[mapSize.x, mapSize.y];
        var obstacleCount = weaponTemplates.Length == 0 ? 0 : ObstacleCount(mapSize, weaponPercent);
        var currentObstacleCount = 0;
        for (var i = 0; i < obstacleCount; i++)
        {
            var candidate = shuffledTileCoords.Dequeue();
            shuffledTileCoords.Enqueue(candidate);
            obstacleMap[candidate.x, candidate.y] = true;
            if (candidate != mapCentre && MapIsFullyAccessible(obstacleMap, currentObstacleCount + 1))
            {
                currentObstacleCount++;
                PlaceObstacle(candidate, holder);
            }
            else
            {
                obstacleMap[candidate.x, candidate.y] = false;
            }
        }
    }

    /// <summary>Centre of a tile in world space, whatever the generator's own position.</summary>
    public Vector3 CoordToPosition(int x, int y) =>
        new(((-mapSize.x * 0.5f) + 0.5f + x) * tileSize, 0f, ((-mapSize.y * 0.5f) + 0.5f + y) * tileSize);

    /// <summary>
    /// Candidates to try: the share of the tile count, truncated. The share is held to 0..1: above 1
    /// the cycling queue would offer a filled tile again and its rejection would clear its mark.
    /// </summary>
    internal static int ObstacleCount(Coord mapSize, float weaponPercent) =>
        (int)(Math.Clamp(weaponPercent, 0f, 1f) * (mapSize.x * mapSize.y));

    protected override void Awake()
    {
        // The tutorial arena stays bare.
        if (DataManager.Instance.userData.CurrentLevel == TutorialLevel)
        {
            return;
        }
        if (Loop)
        {
            InvokeRepeating(nameof(GenerateMap), LoopFirstDelay, LoopRate);
        }
        else
        {
            GenerateMap();
        }
    }

    private void FillTileCoords()
    {
        allTileCoords.Clear();
        for (var x = 0; x < mapSize.x; x++)
        {
            for (var y = 0; y < mapSize.y; y++)
            {
                allTileCoords.Add(new Coord(x, y));
            }
        }
    }

    /// <summary>The old layout goes at once, so the new one is never mixed with it.</summary>
    private Transform ReplaceHolder()
    {
        GameObject.DestroyImmediate(Transform.Find(HolderName)?.GameObject);
        var holder = new GameObject(HolderName).Transform;
        holder.SetParent(Transform, worldPositionStays: false);
        return holder;
    }

    private void PlaceObstacle(Coord tile, Transform holder)
    {
        var template = weaponTemplates[Rng.Range(0, weaponTemplates.Length)];
        var obstacle = template.Instantiate().Transform;
        var yaw = Rng.Range(-360, 360);
        obstacle.SetPositionAndRotation(CoordToPosition(tile.x, tile.y) + Vector3.UnitY, MathUtil.Euler(0f, yaw, 0f));
        obstacle.SetParent(holder, worldPositionStays: true);
    }

    /// <summary>Breadth-first fill from the centre: does it reach every tile not marked?</summary>
    private bool MapIsFullyAccessible(bool[,] obstacleMap, int currentObstacleCount)
    {
        ResetFloodBuffers();
        var centre = mapCentre;
        visited[centre.x, centre.y] = true;
        floodQueue[0] = centre;
        var queued = 1;
        for (var head = 0; head < queued; head++)
        {
            queued = VisitNeighbours(floodQueue[head], obstacleMap, queued);
        }
        return queued == (mapSize.x * mapSize.y) - currentObstacleCount;
    }

    /// <summary>Queues the free, unvisited edge neighbours; every tile is queued at most once.</summary>
    private int VisitNeighbours(Coord tile, bool[,] obstacleMap, int queued)
    {
        foreach (var step in EdgeSteps)
        {
            var x = tile.x + step.x;
            var y = tile.y + step.y;
            if ((uint)x >= (uint)mapSize.x || (uint)y >= (uint)mapSize.y || visited[x, y] || obstacleMap[x, y])
            {
                continue;
            }
            visited[x, y] = true;
            floodQueue[queued++] = new Coord(x, y);
        }
        return queued;
    }

    private void ResetFloodBuffers()
    {
        if (visited.GetLength(0) != mapSize.x || visited.GetLength(1) != mapSize.y)
        {
            visited = new bool[mapSize.x, mapSize.y];
            floodQueue = new Coord[mapSize.x * mapSize.y];
            return;
        }
        Array.Clear(visited);
    }
}
