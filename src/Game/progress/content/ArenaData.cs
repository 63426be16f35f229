using System.Numerics;

/// <summary>Everything one arena adds to a match besides its bots' numbers.</summary>
public sealed class ArenaData
{
    public string name = "";

    public ArenaTheme theme;

    /// <summary>Extent of the floor; also the size of the secret-box spawn area.</summary>
    public Vector3 mapSize;

    public SpawnPointData tutorialBotPos = new();

    public List<SpawnPointData> spawnPoints = [];

    public GeneratorData generator = new();

    public ObstacleRingData obstacleRing = new();

    public List<WaterLavaVolume> waterLava = [];

    public List<PickupData> pickups = [];

    public ThrowablesData throwables = new();

    public SecretBoxData secretBox = new();
}
