using System.Numerics;

/// <summary>One arena placed in the match scene; only the arena of the level is switched on.</summary>
public sealed class MapInGame
{
    public GameObject? map;

    /// <summary>Extent of the floor: the walkable area of the bake and the secret-box spawn area.</summary>
    public Vector3 mapSize;

    /// <summary>The root whose obstacle footprints the navigation bake gathers; the floor is centred on it.</summary>
    public GameObject? navmesh;

    public GameObject? obstacleSpawner;
}
