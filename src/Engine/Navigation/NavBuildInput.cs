using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// What a surface is baked from: walkable floor rectangles and obstacle footprints on the
/// ground plane. Plain geometry, so the arena can gather it from whatever it is made of.
/// </summary>
public sealed class NavBuildInput
{
    public List<NavBox> Floors { get; } = [];

    public List<NavBox> BoxObstacles { get; } = [];

    public List<NavCircle> CircleObstacles { get; } = [];

    /// <summary>Agents keep this far from obstacles and floor edges.</summary>
    public float AgentRadius { get; set; } = 0.5f;

    /// <summary>Smaller cells fit narrower gaps and cost more to search; 0.25 to 0.5 suits the arena.</summary>
    public float CellSize { get; set; } = 0.5f;

    /// <summary>Height of the floor; path corners lie at it.</summary>
    public float FloorHeight { get; set; }

    /// <summary>Adds the footprint of every active obstacle component under a root (the arena's static props).</summary>
    public void AddObstaclesUnder(GameObject root)
    {
        var obstacles = new List<INavObstacle>();
        root.GetComponentsInChildren(obstacles);
        foreach (var obstacle in obstacles)
        {
            obstacle.AddFootprint(this);
        }
    }
}
